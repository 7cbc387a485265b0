/*
 * Builds raw SDL event records and checks how MouseButtonEvents reads them and reports them to the
 * engine. The mapping tests look at single records, while the last test sends a press and a
 * release through a canvas button to see that a quick click survives.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Input;
using Desktop.Platform;
using Engine;

namespace Desktop.Tests.Input;

/// <summary>Mouse buttons as SDL's event stream reports them, fed to a headless engine.</summary>
public sealed class MouseButtonEventsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>An SDL event record of the given type with the SDL button number (1 left, 2 middle, 3 right).</summary>
    public static byte[] Record(uint type, byte sdlButton)
    {
        // Bytes other than the type at the start and the button number stay zero.
        var record = new byte[Sdl.EventSize];
        MemoryMarshal.Write(record, type);
        record[Sdl.MouseButtonOffset] = sdlButton;
        return record;
    }

    /// <summary>
    /// The numberings differ beyond an offset of one: SDL's 2 (middle) becomes engine button 2, and
    /// SDL's 3 (right) becomes 1.
    /// </summary>
    [Theory]
    [InlineData(Sdl.MouseButtonDownEvent, 1, 0, true)]
    [InlineData(Sdl.MouseButtonUpEvent, 1, 0, false)]
    [InlineData(Sdl.MouseButtonDownEvent, 3, 1, true)]
    [InlineData(Sdl.MouseButtonUpEvent, 2, 2, false)]
    public void ButtonEventsMapToTheEnginesButtons(uint type, byte sdlButton, int button, bool press)
    {
        Assert.True(MouseButtonEvents.TryRead(Record(type, sdlButton), out var read, out var down));
        Assert.Equal((button, press), (read, down));
    }

    [Theory]
    [InlineData(0x400u, 1)] // mouse motion
    [InlineData(0x302u, 1)] // text editing
    [InlineData(Sdl.MouseButtonDownEvent, 4)] // the first side button: no engine button
    public void OtherEventsAndButtonsAreNotReported(uint type, byte sdlButton)
    {
        Assert.False(MouseButtonEvents.Report(host.Context, Record(type, sdlButton)));
    }

    [Fact]
    public void ADownAndUpBetweenTwoFrames_IsOneClickInTheNextFrame()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>()!;
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        var button = new SceneObject("Button").AddComponent<RectTransform>()!;
        button.SetParent(canvas.transform, false);
        button.sizeDelta = new Vector2(200f, 200f);
        button.sceneObject.AddComponent<Image>();
        var clicks = 0;
        button.sceneObject.AddComponent<Button>()!.onClick.AddListener(() => clicks++);
        host.MoveMouse(960f, 540f);
        // A frame runs with the pointer already over the button, before any press arrives.
        host.Step();

        // Both records are reported with no step between them, as when a click is shorter than a
        // frame. If only the final button state were kept, the press would be lost.
        foreach (var record in new[] { Record(Sdl.MouseButtonDownEvent, 1), Record(Sdl.MouseButtonUpEvent, 1) })
        {
            Assert.True(MouseButtonEvents.Report(host.Context, record));
        }

        host.Step();
        // Read before the next step, because the down and up flags describe a single frame.
        var seen = (Engine.Input.GetMouseButtonDown(0), Engine.Input.GetMouseButtonUp(0));
        // One more frame shows that the button isn't left held and that the click isn't counted
        // twice.
        host.Step();

        Assert.Equal((true, true), seen);
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.Equal(1, clicks);
    }

    public void Dispose() => host.Dispose();
}
