/*
 * Drives drag inputs with two simulated fingers and checks when a drag may begin, whose finger it
 * follows, how it ends, and how finger points map to the world. Input and CanvasInput build probes
 * that record their hooks as text, while Touch and End play the gestures. The recorded points are
 * screen pixels: the origin is at (960, 540) and one unit is 100 pixels, so x = -2.6 and 0.3 up
 * gives (700, 570). The current drag is static and shared by all inputs, which is why tests on one
 * input also look at it.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

[Collection("Engine")]
public sealed class TarnDragInputTests : PointerScene
{
    /// <summary>
    /// Finger ids; they appear as the number after "begin" and "move" in the recorded calls.
    /// </summary>
    private const int First = 1;
    private const int Second = 2;

    public static TheoryData<bool, bool, string, bool, string?> Admissions => new()
    {
        // allowMultiDrag, controlEnable, what finger 1 drags already, whether finger 2 begins on the input, the current drag then
        { false, true, "nothing", true, "Input" },
        { false, false, "nothing", false, null },
        { false, true, "another drag", false, "Other" },
        { false, true, "its own drag", false, "Input" },
        { true, true, "nothing", true, "Input" },
        { true, false, "nothing", false, null },
        { true, true, "another drag", true, "Input" },
        { true, false, "another drag", false, "Other" },
        { true, true, "its own drag", false, "Input" },
    };

    [Theory]
    [MemberData(nameof(Admissions))]
    public void ADragBeginsOnlyWhenControlIsOnAndNoOtherDragRuns_UnlessParallelDragsAreAllowed(bool allowMultiDrag, bool controlEnable, string running, bool begins, string? current)
    {
        var input = Input("Input", -3f);
        Input("Other", 3f);
        // Set on this input alone; "Other" keeps its default.
        input.allowMultiDrag = allowMultiDrag;
        if (running != "nothing")
        {
            // Both -3.4 and -2.6 lie on the input centred at -3, so finger 1 can hold the same
            // input that finger 2 then tries.
            Touch(First, running == "another drag" ? 3f : -3.4f);
        }

        // Set after finger 1 has begun its drag, so that it bears on finger 2 alone.
        input.controlEnable = controlEnable;
        Touch(Second, -2.6f);

        Assert.Equal(begins, input.Calls.Contains("begin 2 (700, 570)"));
        // When a parallel drag is let in, it takes over as the current one: with finger 1 on
        // "Other", the name becomes "Input".
        Assert.Equal(current, TarnDragInput.currentDrag?.name);
    }

    [Fact]
    public void ARefusedGestureStaysRefusedAfterTheRunningDragEnds_AndADragFollowsOnlyItsOwnFinger()
    {
        var input = Input("Input", -3f);
        var other = Input("Other", 3f);
        Touch(First, -3.4f);
        // Finger 2 passes the drag distance while finger 1 holds the current drag, so "Other"
        // refuses it.
        Touch(Second, 3f);

        End(First, -3.4f);
        // By now no drag is running, yet this further move must not let the refused gesture in.
        Host.MoveTouch(Second, ScreenOf(3.5f, 0.6f));
        Host.Step();
        End(Second, 3.5f);

        // One move is recorded, in the step where the drag began. Finger 1 then rests while finger
        // 2 moves, which adds nothing, and it lifts at the same point.
        Assert.Equal(["begin 1 (620, 570)", "move 1 (620, 570)", "end (620, 570)"], input.Calls);
        Assert.Empty(other.Calls);
        Assert.Null(TarnDragInput.currentDrag);
    }

    [Theory]
    [InlineData("disable the component")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void StoppingADraggedInputEndsItsDragAtTheOriginAndFreesTheCurrentDrag(string stop)
    {
        var input = Input("Input", -3f);
        var other = Input("Other", 3f);
        Touch(First, -3f);

        switch (stop)
        {
            case "disable the component":
                input.enabled = false;
                break;
            case "deactivate the object":
                input.sceneObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(input.sceneObject);
                break;
        }

        Host.Step();
        // Read before the finger lifts, so a null here comes from stopping the input and not from
        // the release.
        var afterStop = TarnDragInput.currentDrag;
        // Lifting the finger afterwards must not add a second "end".
        End(First, -3f);
        Touch(Second, 3f);

        // The end point is (0, 0) and not the finger's place, so a handler of the end hook cannot
        // take it for a drop position in this case.
        Assert.Equal(["begin 1 (660, 570)", "move 1 (660, 570)", "end (0, 0)"], input.Calls);
        Assert.Null(afterStop);
        Assert.Same(other.sceneObject, TarnDragInput.currentDrag);
    }

    [Fact]
    public void SwitchingControlTellsTheInputOnlyOnAChange_AndKeepsARunningDrag()
    {
        var input = Input("Input", 0f);
        Touch(First, 0f);

        // Goes through the property, which tells the input of a change; the second assignment
        // repeats the value and must not count.
        input.ControlEnable = false;
        input.ControlEnable = false;
        Host.MoveTouch(First, ScreenOf(0.5f, 0.5f));
        Host.Step();

        Assert.Equal(1, input.ControlChanges);
        // The drag goes on with control off: half a unit right and up of the origin is (1010,
        // 590).
        Assert.Equal("move 1 (1010, 590)", input.Calls[^1]);
        Assert.Equal(First, input.Finger);
    }

    [Fact]
    public void ANewEngineRunStartsWithoutACurrentDrag()
    {
        Input("Input", 0f);
        Touch(First, 0f);
        Assert.NotNull(TarnDragInput.currentDrag);

        // The first host is still there and its finger still down, so the null can only come from
        // starting the second engine run.
        using (new HeadlessHost())
        {
            Assert.Null(TarnDragInput.currentDrag);
        }
    }

    /// <summary>
    /// The z values follow from the set-up: the UI camera at z = -10 with a plane 5 in front of it
    /// gives -5, the world canvas stands at 3, and an input without a canvas uses its own depth of
    /// 0. An overlay canvas uses pixels as world units.
    /// </summary>
    public static TheoryData<string, Vector3> Canvases => new()
    {
        // the finger at the screen point (1060, 640): one unit right and up of the centre
        { "overlay canvas", new Vector3(1060f, 640f, 0f) },
        { "camera canvas seen by the UI camera at x = 50", new Vector3(51f, 1f, -5f) },
        { "world canvas at z = 3", new Vector3(1f, 1f, 3f) },
        { "no canvas", new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Canvases))]
    public void FingerPointsLandOnTheCanvasPlaneThroughItsCamera_AndWorldPointsGoBackToTheScreen(string canvasKind, Vector3 world)
    {
        var input = CanvasInput(canvasKind);
        var finger = new Vector2(1060f, 640f);

        var found = input.GetWorldPos(finger);
        var back = input.ExchangeToScreenPosition(world);

        Assert.True(Vector3.Distance(world, found) < 1e-3f, $"expected {world}, found {found}");
        Assert.True(Vector3.Distance(new Vector3(finger, 0f), back) < 1e-3f, $"back on the screen at {back}");
        // The camera passed in replaces the one found through the canvas: the screen centre gives
        // the world origin for every kind of canvas.
        Assert.Equal(Vector3.Zero, input.GetWorldPos(ScreenOf(0f, 0f), MainCamera));
    }

    private ProbeDrag CanvasInput(string canvasKind)
    {
        var holder = new SceneObject("Input");
        // Kept inactive until the canvas, the parent and the fields are set, so that the input
        // finds its canvas when it starts.
        holder.SetActive(false);
        // The kinds are told apart by the start of their label. "overlay canvas" matches neither
        // branch below and keeps the canvas's default render mode.
        if (canvasKind != "no canvas")
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>()!;
            if (canvasKind.StartsWith("camera"))
            {
                var uiCamera = new SceneObject("UI Camera").AddComponent<Camera>()!;
                uiCamera.transform.position = new Vector3(50f, 0f, -10f);
                (canvas.renderMode, canvas.worldCamera, canvas.planeDistance) = (RenderMode.ScreenSpaceCamera, uiCamera, 5f);
            }
            else if (canvasKind.StartsWith("world"))
            {
                canvas.renderMode = RenderMode.WorldSpace;
                canvas.transform.position = new Vector3(0f, 0f, 3f);
            }

            Host.Step();
            holder.AddComponent<RectTransform>()!.SetParent(canvas.transform, false);
            holder.AddComponent<Image>();
        }

        var input = holder.AddComponent<ProbeDrag>()!;
        input.autoFindCanvas = true;
        Start(holder);
        return input;
    }

    private ProbeDrag Input(string name, float x)
    {
        // Two units wide, so inputs at -3 and 3 do not overlap.
        var made = Inactive(name, x, 0f, size: 2f);
        var input = made.AddComponent<ProbeDrag>()!;
        Start(made);
        return input;
    }

    /// <summary>A finger presses at (x, 0) and moves 30 pixels up: its drag begins there.</summary>
    private void Touch(int finger, float x)
    {
        Host.BeginTouch(finger, ScreenOf(x, 0f));
        Host.Step();
        Host.MoveTouch(finger, ScreenOf(x, 0.3f));
        Host.Step();
    }

    private void End(int finger, float x)
    {
        // Lifts at the height where Touch left the finger, so with the same x the release adds no
        // movement.
        Host.EndTouch(finger, ScreenOf(x, 0.3f));
        Host.Step();
    }
}
