/*
 * Pins down in which frame reported input can be seen through Engine.Input. Host calls such as
 * PressKey or Scroll show nothing until the next Host.Step, which opens a new frame. Down, up,
 * scroll and typed text then last for that frame, while the held state, the composition and the
 * mouse position stay until something changes them. Press, Release and Read turn a control's name
 * into calls for the Space key or a mouse button, so one test body covers both kinds.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class InputFrameTests : HostFixture
{
    /// <summary>A key or a mouse button, pressed, released and read through the same facade calls.</summary>
    public static TheoryData<string> Controls => new() { "key", "left button", "right button", "middle button" };

    [Theory]
    [MemberData(nameof(Controls))]
    public void APressAndReleaseInOneFrameCountAsBothDownAndUpInThatFrameOnly(string control)
    {
        Press(control);
        Release(control);
        // Both events are still waiting for a step, so all three readings are false.
        Assert.Equal((false, false, false), Read(control));

        Host.Step();
        // Held is true although the control is already up again; code that only polls the held
        // state would otherwise miss a quick tap.
        Assert.Equal((true, true, true), Read(control));

        Host.Step();
        Assert.Equal((false, false, false), Read(control));
    }

    [Theory]
    [MemberData(nameof(Controls))]
    public void DownIsTrueForExactlyOneFrameWhileHeldAndUpForOneFrameAfterTheRelease(string control)
    {
        Press(control);
        var frames = new List<(bool, bool, bool)>();
        for (var i = 0; i < 3; i++)
        {
            Host.Step();
            frames.Add(Read(control));
        }

        Release(control);
        Host.Step();
        frames.Add(Read(control));
        Host.Step();
        frames.Add(Read(control));

        // Frame 1 is the press, 2 and 3 the hold, 4 the release and 5 rest. Held is already false
        // in the release frame, unlike when press and release share a frame.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false) }, frames);
    }

    [Fact]
    public void ButtonsOtherThanTheThreeAndKeyNoneAreNeverDown()
    {
        // Button 3 is really reported, while -1 is only asked for; both must read as false and not
        // throw.
        Host.PressMouseButton(3);
        Host.PressKey(KeyCode.None);
        Host.Step();

        Assert.False(Engine.Input.GetMouseButton(3) || Engine.Input.GetMouseButtonDown(-1) || Engine.Input.GetKey(KeyCode.None));
    }

    [Fact]
    public void ScrollAndTypedTextLastOneFrameAndTheCompositionStaysUntilChanged()
    {
        Host.Scroll(new Vector2(0f, 1f));
        Host.Scroll(new Vector2(0f, 1f));
        // The two scrolls add up to 2 and the two texts are joined, with the backspace, carriage
        // return and line feed filtered out.
        Host.TypeText("a\bb\r\n");
        Host.TypeText("中");
        Host.SetComposition("zhong");
        Host.Step();

        Assert.Equal((new Vector2(0f, 2f), "ab中", "zhong"), (Engine.Input.mouseScrollDelta, Engine.Input.inputString, Engine.Input.compositionString));

        Host.Step();
        Assert.Equal((Vector2.Zero, "", "zhong"), (Engine.Input.mouseScrollDelta, Engine.Input.inputString, Engine.Input.compositionString));

        Host.SetComposition("");
        Host.Step();
        Assert.Equal("", Engine.Input.compositionString);
    }

    [Fact]
    public void TheMousePositionChangesAtTheNextFrameAndKeepsItsLastValue()
    {
        Host.MoveMouse(10f, 20f);
        Assert.Equal(Vector3.Zero, Engine.Input.mousePosition);

        // The second step brings no new move, which shows that the position is not reset each
        // frame as the scroll delta is.
        Host.Step();
        Host.Step();

        Assert.Equal(new Vector3(10f, 20f, 0f), Engine.Input.mousePosition);
    }

    private void Press(string control)
    {
        if (control == "key")
        {
            Host.PressKey(KeyCode.Space);
        }
        else
        {
            Host.PressMouseButton(Button(control));
        }
    }

    private void Release(string control)
    {
        if (control == "key")
        {
            Host.ReleaseKey(KeyCode.Space);
        }
        else
        {
            Host.ReleaseMouseButton(Button(control));
        }
    }

    /// <summary>
    /// The order down, held, up matters, since the expected tuples are compared by position.
    /// </summary>
    private static (bool Down, bool Held, bool Up) Read(string control) => control == "key"
        ? (Engine.Input.GetKeyDown(KeyCode.Space), Engine.Input.GetKey(KeyCode.Space), Engine.Input.GetKeyUp(KeyCode.Space))
        : (Engine.Input.GetMouseButtonDown(Button(control)), Engine.Input.GetMouseButton(Button(control)), Engine.Input.GetMouseButtonUp(Button(control)));

    /// <summary>
    /// Every other name, "key" included, gives 2, so callers must deal with "key" first.
    /// </summary>
    private static int Button(string control) => control switch
    {
        "left button" => 0,
        "right button" => 1,
        _ => 2,
    };
}
