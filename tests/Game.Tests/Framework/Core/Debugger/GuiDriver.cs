using System.Numerics;
using Engine;

namespace Game.Tests.Framework.Core.Debugger;

/// <summary>A headless host whose GUI draw calls are recorded, with clicks aimed at what was drawn.</summary>
public sealed class GuiDriver : IDisposable
{
    public GuiDriver(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
        Recorder = Host.RecordGui();
    }

    public HeadlessHost Host { get; }

    public RecordingGuiBackend Recorder { get; }

    /// <summary>Clicks the middle of the first element drawn with the text, then draws a frame more.</summary>
    public void Click(string text)
    {
        var rect = Recorder.Find(text).Rect;
        Host.Click(new Vector2(rect.center.X, Screen.height - rect.center.Y));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
