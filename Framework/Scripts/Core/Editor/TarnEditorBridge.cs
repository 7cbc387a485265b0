using Engine;

namespace Tarn.Framework.Core.Editor;

/// <summary>
/// Hooks through which run-time code reaches editor tooling without depending on it. The tooling
/// adds its handlers; each raising operation calls the handlers present and does nothing without
/// one, so in a player build every call is a no-op.
/// </summary>
public static class TarnEditorBridge
{
    public delegate void DebugClassHandle(object? context);

    public delegate void CSVFileChanged(string filePath);

    public delegate void BuildHandle(string exportPath);

    public delegate void SearchablePopupHandle(Rect activatorRect, IReadOnlyList<string> options, int current, Action<int> onSelectionMade);

    public delegate void ExitedFromPlayMode();

    public delegate void OpenAudioSystemWindow();

    /// <summary>Called by <see cref="DebugObject"/>: the tooling shows the object's state.</summary>
    public static DebugClassHandle? OnDebugObject;

    /// <summary>Called by <see cref="Internal_ShowSearchablePopup"/>: the tooling shows a searchable list of options.</summary>
    public static SearchablePopupHandle? OnSearchablePopupHandle;

    /// <summary>Called by <see cref="Internal_ExitedFromPlayMode"/>.</summary>
    public static ExitedFromPlayMode? OnExitedFromPlayModeHandle;

    /// <summary>Raised by <see cref="Internal_CSVFileReload"/>: a table file was read again.</summary>
    public static event CSVFileChanged? OnCSVFileReloadHandle;

    /// <summary>Raised by <see cref="Internal_CSVFileChanged"/>: a table file changed on disk.</summary>
    public static event CSVFileChanged? OnCSVFileChangedHandle;

    /// <summary>Raised by <see cref="Internal_PreprocessBuild"/>, before a build is exported.</summary>
    public static event BuildHandle? OnPreprocessBuildHandle;

    /// <summary>Raised by <see cref="Internal_PostprocessBuild"/>, after a build is exported.</summary>
    public static event BuildHandle? OnPostprocessBuildHandle;

    /// <summary>Raised by <see cref="Internal_OpenAudioSystemWindow"/>: the tooling opens its audio window.</summary>
    public static event OpenAudioSystemWindow? OnOpenAudioSystemWindowHandle;

    /// <summary>Raised by <see cref="OpenMarrowFileWindow"/> with the skeleton file's name.</summary>
    public static event Action<string>? openMarrowFileWindow;

    public static void DebugObject(object? context) => OnDebugObject?.Invoke(context);

    public static void Internal_CSVFileReload(string filePath) => OnCSVFileReloadHandle?.Invoke(filePath);

    public static void Internal_CSVFileChanged(string filePath) => OnCSVFileChangedHandle?.Invoke(filePath);

    public static void Internal_PreprocessBuild(string path) => OnPreprocessBuildHandle?.Invoke(path);

    public static void Internal_PostprocessBuild(string path) => OnPostprocessBuildHandle?.Invoke(path);

    public static void Internal_ShowSearchablePopup(Rect activatorRect, IReadOnlyList<string> options, int current, Action<int> onSelectionMade) =>
        OnSearchablePopupHandle?.Invoke(activatorRect, options, current, onSelectionMade);

    public static void Internal_ExitedFromPlayMode() => OnExitedFromPlayModeHandle?.Invoke();

    /// <summary>Called by the audio settings asset's window command.</summary>
    public static void Internal_OpenAudioSystemWindow() => OnOpenAudioSystemWindowHandle?.Invoke();

    public static void OpenMarrowFileWindow(string fileName) => openMarrowFileWindow?.Invoke(fileName);
}
