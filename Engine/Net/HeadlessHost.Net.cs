namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The web handler and the Java bridge the test chose; the native side talks through both.</summary>
    partial void AttachNet()
    {
        if (Options.HttpHandler is { } handler)
            Context.Net.UseHandler(handler);
        Context.Android.Bridge = Options.JavaBridge;
    }
}
