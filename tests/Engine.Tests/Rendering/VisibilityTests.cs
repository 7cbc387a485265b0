/*
 * Checks which renderers and cameras are left out of a frame's draw list, and how culling masks
 * share renderers between cameras. The theory data pairs a label with an action that hides a
 * renderer or silences a camera; the test builds the scene, runs the action, steps the host and
 * compares what remains. The visible sprite or working camera beside it shows that the frame still
 * drew something.
 */
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class VisibilityTests : HostFixture
{
    public static TheoryData<string, Action<SpriteRenderer, Camera>> HiddenCases => new()
    {
        { "renderer disabled", (r, _) => r.enabled = false },
        { "object inactive", (r, _) => r.sceneObject.SetActive(false) },
        { "parent inactive", (r, _) => ParentInactive(r) },
        { "layer not in the mask", (r, c) => { r.sceneObject.layer = 8; c.cullingMask = ~(1 << 8); } },
        { "no sprite", (r, _) => r.sprite = null },
        { "destroyed", (r, _) => EngineObject.Destroy(r.sceneObject) },
    };

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void HiddenRenderersAreLeftOutOfTheDrawList(string why, Action<SpriteRenderer, Camera> hide)
    {
        var camera = Camera("Main");
        Sprite("shown");
        var hidden = Sprite("hidden");

        hide(hidden, camera);
        // The list is read after the second step, so a change has a full frame to take effect and
        // must still hold in the next.
        Host.Step();
        Host.Step();

        // Assert.True is used for its message: a failure names the case through its label.
        Assert.True(new[] { "shown" }.SequenceEqual(Names(Host.Context.DrawList.Renderers)), why);
    }

    /// <summary>
    /// The silenced camera must lose its whole pass, not just its sprites, so the test compares the
    /// CameraDrawCommand entries.
    /// </summary>
    public static TheoryData<string, Action<Camera>> SilentCameras => new()
    {
        { "camera disabled", c => c.enabled = false },
        { "camera object inactive", c => c.sceneObject.SetActive(false) },
        { "zero size", c => c.orthographicSize = 0f },
        { "destroyed", c => EngineObject.Destroy(c) },
    };

    [Theory]
    [MemberData(nameof(SilentCameras))]
    public void CamerasThatCannotDrawHaveNoPass(string why, Action<Camera> silence)
    {
        var silent = Camera("Silent");
        var drawing = Camera("Drawing");
        Sprite("s");

        silence(silent);
        Host.Step();
        Host.Step();

        var passes = Host.Context.DrawList.Commands.OfType<CameraDrawCommand>().Select(p => p.Camera).ToList();
        Assert.True(passes.SequenceEqual(new[] { drawing }), why);
        Assert.Equal(new[] { "s" }, Names(Host.Context.DrawList.RenderersOf(drawing)));
    }

    [Fact]
    public void ARendererSeenByTwoCamerasIsDrawnOncePerCamera()
    {
        var first = Camera("First");
        var second = Camera("Second", depth: 1f);
        var world = Sprite("world");
        var ui = Sprite("ui");
        ui.sceneObject.layer = 5;
        // All layers but 5, so the first camera leaves out the ui sprite.
        first.cullingMask = ~(1 << 5);
        // The shift binds tighter than the or, which gives layers 5 and 0.
        second.cullingMask = 1 << 5 | 1;

        Host.Step();

        Assert.Equal(new[] { "world" }, Names(Host.Context.DrawList.RenderersOf(first)));
        Assert.Equal(new[] { "world", "ui" }, Names(Host.Context.DrawList.RenderersOf(second)));
        // Passes follow camera depth, so the list holds the first camera's renderers and then the
        // second's, with world in both.
        Assert.Equal(new Renderer[] { world, world, ui }, Host.Context.DrawList.Renderers);
    }

    /// <summary>
    /// The renderer's own object stays switched on; it becomes inactive through its parent alone.
    /// </summary>
    private static void ParentInactive(SpriteRenderer renderer)
    {
        var parent = new SceneObject("parent");
        renderer.transform.SetParent(parent.transform);
        parent.SetActive(false);
    }
}
