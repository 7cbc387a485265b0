/*
 * Checks the order in which a frame draws: renderers within a camera, and cameras among
 * themselves. Tests create objects in a deliberately mixed order, step the host once or twice, and
 * compare names from the draw list. The last two tests cover how a renderer's sorting layer name
 * and id map to the project's table.
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests : HostFixture
{
    /// <summary>
    /// xUnit runs this before each test, so the table Default 0, Props 1, Front 2 is in place
    /// before any renderer is made.
    /// </summary>
    public DrawOrderTests()
    {
        Host.Context.UseContent(new MemoryContentProvider()
            .Add("ProjectSettings.json", "{\"sortingLayers\": [\"Default\", \"Props\", \"Front\"]}"));
    }

    [Fact]
    public void RenderersDrawBySortingLayerThenOrderThenFartherFirstThenCreation()
    {
        Camera("Main");
        Sprite("front", layer: "Front", order: -50);
        Sprite("order5", order: 5);
        Sprite("near", new Vector3(0f, 0f, 0f));
        Sprite("far", new Vector3(0f, 0f, 2f));
        Sprite("nearLater", new Vector3(3f, 0f, 0f));
        Sprite("props", layer: "Props", order: -10);
        Sprite("behindCamera", new Vector3(0f, 0f, -20f), order: 5);

        Host.Step();

        // The sorting layer outranks the order, so props and front come last despite their
        // negative orders. Among equals the greater depth draws first: far is at z = 2, near and
        // nearLater tie at 0 and keep creation order, their x playing no part. A sprite behind the
        // camera is still listed, with the smallest depth.
        Assert.Equal(
            new[] { "far", "near", "nearLater", "order5", "behindCamera", "props", "front" },
            Names(Host.Context.DrawList.Renderers));
    }

    [Fact]
    public void CamerasDrawByDepthThenCreation_EachStartingWithItsOwnPass()
    {
        Camera("High", depth: 1f);
        Camera("LowFirst");
        var lowSecond = Camera("LowSecond");
        // Clearing only depth keeps the colours drawn by LowFirst, hence the expected "clears
        // False".
        lowSecond.clearFlags = CameraClearFlags.Depth;
        Sprite("s");

        Host.Step();

        var commands = Host.Context.DrawList.Commands.Select(c => c switch
        {
            CameraDrawCommand pass => $"{pass.Camera.name} clears {pass.ClearsColor}",
            SpriteDrawCommand sprite => $"{sprite.Renderer.name} through {sprite.Camera.name}",
            _ => c.ToString(),
        });
        Assert.Equal(
            new[]
            {
                "LowFirst clears True", "s through LowFirst",
                "LowSecond clears False", "s through LowSecond",
                "High clears True", "s through High",
            },
            commands);
    }

    [Fact]
    public void ChangingASortingKeyReordersTheNextFrame()
    {
        Camera("Main");
        var a = Sprite("a");
        Sprite("b");
        Host.Step();
        Assert.Equal(new[] { "a", "b" }, Names(Host.Context.DrawList.Renderers));

        // The two sprites were tied and drew in creation order; a higher order now moves a behind
        // b.
        a.sortingOrder = 1;
        Host.Step();

        Assert.Equal(new[] { "b", "a" }, Names(Host.Context.DrawList.Renderers));
    }

    /// <summary>
    /// An unknown name is not kept: the renderer reports id 0 and Default.
    /// </summary>
    [Theory]
    [InlineData("Front", 2, "Front")]
    [InlineData("NoSuchLayer", 0, "Default")]
    [InlineData("", 0, "Default")]
    public void SortingLayerNamesAndIdsFollowTheProjectTable(string name, int id, string reported)
    {
        var renderer = Sprite("s");

        renderer.sortingLayerName = name;

        Assert.Equal((id, reported), (renderer.sortingLayerID, renderer.sortingLayerName));
    }

    /// <summary>
    /// The table has ids 0 to 2, so 3 is just past its end and -1 just before its start.
    /// </summary>
    [Theory]
    [InlineData(1, "Props")]
    [InlineData(3, "Default")]
    [InlineData(-1, "Default")]
    public void SortingLayerIdsOutsideTheTableFallBackToDefault(int id, string reported)
    {
        var renderer = Sprite("s");

        renderer.sortingLayerID = id;

        Assert.Equal(reported, renderer.sortingLayerName);
    }
}
