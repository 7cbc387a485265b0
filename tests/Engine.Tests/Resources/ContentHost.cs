namespace Engine.Tests;

/// <summary>Headless hosts over test content.</summary>
internal static class ContentHost
{
    public static HeadlessHost Over(IContentProvider content) => new(new HeadlessHostOptions { Content = content });

    /// <summary>A host over the shipped content, copied beside the test binaries.</summary>
    public static HeadlessHost OverShippedContent() => new();

    /// <summary>Steps frames until the condition holds, giving background file reads time to finish.</summary>
    public static bool StepUntilRead(this HeadlessHost host, Func<bool> condition) => host.StepUntil(() =>
    {
        Thread.Sleep(2);
        return condition();
    }, maxFrames: 1000);
}
