namespace Tarn.Framework.Core.Editor;

/// <summary>
/// Hooks through which run-time code reaches editor tooling without depending on it. The tooling
/// adds its handlers; each raising operation calls the handlers present and does nothing without
/// one, so in a player build every call is a no-op.
/// </summary>
public static class TarnEditorBridge
{
    public delegate void OpenAudioSystemWindow();

    /// <summary>Raised by <see cref="Internal_OpenAudioSystemWindow"/>: the tooling opens its audio window.</summary>
    public static event OpenAudioSystemWindow? OnOpenAudioSystemWindowHandle;

    /// <summary>Called by the audio settings asset's window command.</summary>
    public static void Internal_OpenAudioSystemWindow() => OnOpenAudioSystemWindowHandle?.Invoke();
}
