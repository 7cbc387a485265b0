/*
 * Guards two costs of the GUI step: redrawing an unchanged window allocates no managed memory, and
 * a scene without GUI components gets neither a GUI callback nor a draw list.
 */
namespace Engine.Tests.Gui;

public sealed class GuiAllocationTests : HostFixture
{
    [Fact]
    public void AStillWindowIsDrawnIntoTheGuiListWithoutAllocating()
    {
        var probe = new SceneObject("probe").AddComponent<GuiProbe>()!;
        var rect = new Rect(0f, 0f, 300f, 200f);
        var scroll = System.Numerics.Vector2.Zero;
        // Created once, outside Draw, because a capturing lambda built on each call would itself
        // allocate and spoil the measurement.
        Action<int> content = _ =>
        {
            GuiLayout.Button("FPS:60");
            scroll = GuiLayout.BeginScrollView(scroll);
            GuiLayout.Label("<color=white>still</color>");
            GuiLayout.EndScrollView();
            Engine.Gui.DragWindow();
        };
        probe.Draw = () => rect = Engine.Gui.Window(0, rect, content, "Window");
        // Warm-up frames keep first-use allocations out of the count that starts below.
        Host.StepFrames(3);
        var drawn = Host.Context.GuiDrawList!.Commands.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 50; frame++)
        {
            Host.Context.Loop.Gui.Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An unchanged command count shows that the window was really redrawn and that commands
        // don't pile up over the 50 runs.
        Assert.Equal(drawn, Host.Context.GuiDrawList.Commands.Count);
        Assert.Contains(Host.Context.GuiDrawList.Commands, command => command is GuiTextDrawCommand { Text: "FPS:60" });
    }

    [Fact]
    public void WithoutGuiComponentsThereIsNoGuiStepAndNoList()
    {
        new SceneObject("plain").AddComponent<Camera>();

        Host.StepFrames(2);

        Assert.Equal(0, Host.Context.Loop.Gui.Count);
        Assert.Null(Host.Context.GuiDrawList);
    }
}
