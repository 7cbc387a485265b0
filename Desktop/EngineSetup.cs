using Desktop.Platform;
using Engine;

namespace Desktop;

/// <summary>Puts the desktop's services into the engine context before the first frame (the console log is already there).</summary>
internal static class EngineSetup
{
    public static void Configure(EngineContext context, HostOptions options, HostedProgram program)
    {
        if (options.DataDirectory is { } dataDirectory)
            context.Application.PersistentDataPath = dataDirectory;

        context.UseContent(options.ContentDirectory is { } content
            ? new FolderContentProvider(content)
            : ContentOf(program));

        var dataPath = context.Application.PersistentDataPath;
        try
        {
            context.LogSinks.Add(FileLogSink.InFolder(dataPath));
            context.Preferences = FilePreferenceStore.InFolder(dataPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The game stays playable: preferences live in memory and the log goes to the console.
            Log.Error($"The data folder \"{dataPath}\" cannot be written ({exception.Message}); saving is off and the log goes to the console only.");
            context.Preferences = new MemoryPreferenceStore();
        }
        context.Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        context.Screen.FullScreen = options.FullScreen;
        context.Application.Clipboard = new SdlClipboard();
        context.Application.IsDevelopmentBuild = IsDevelopmentBuild;
    }

    /// <summary>Debug builds of the host are development builds.</summary>
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    /// <summary>The program's content folders beside the executable (or where they say), one root; a single folder is read as it is.</summary>
    private static IContentProvider ContentOf(HostedProgram program)
    {
        var folders = program.ContentFolders
            .Select(folder => new FolderContentProvider(Path.Combine(AppContext.BaseDirectory, folder)))
            .ToArray();
        return folders.Length == 1 ? folders[0] : new LayeredContentProvider(folders);
    }
}
