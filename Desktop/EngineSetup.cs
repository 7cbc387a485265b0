using Desktop.Platform;
using Engine;

namespace Desktop;

/// <summary>Puts the desktop's services into the engine context before the first frame (the console log is already there).</summary>
internal static class EngineSetup
{
    public static void Configure(EngineContext context, HostOptions options)
    {
        if (options.DataDirectory is { } dataDirectory)
            context.Application.PersistentDataPath = dataDirectory;

        if (options.ContentDirectory is { } content)
            context.UseContent(new FolderContentProvider(content));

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
    }
}
