using System.Numerics;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Placement;

/// <summary>The frame rule and the overlap test of the toy box's props, on small scenes of their own.</summary>
[Collection("Engine")]
public sealed class PlacementFrameTests : KitScene
{
    /// <summary>A frame 4 wide and 2 high around (1, 2), and a prop 1 x 1 at (1, 2) inside it, standing on the finger while dragged.</summary>
    private const string Frame = """
        {"name": "Frame", "transform": {"localPosition": {"x": 0.5, "y": 2}}, "components": [
          {"type": "D1SaveAreaBorder", "id": "frame", "fields": {"saveArea": {"x": 4, "y": 2}, "saveAreaOffset": {"x": 0.5, "y": 0}}}]},
        {"name": "Prop", "layer": "MiniGameItem", "transform": {"localPosition": {"x": 1, "y": 2}}, "components": [
          {"type": "BoxCollider2D", "id": "box"},
          {"type": "D1Item", "fields": {"useOffset": false, "movement": "Any", "_collider2D": {"ref": "box"}, "saveArea": {"x": 1, "y": 1}, "saveAreaBorder": {"ref": "frame"}}}]}
        """;

    public static TheoryData<float, float, float, float, bool, ED1SaveAreaAxis> Areas => new()
    {
        // target centre x, y and size x, y; fits; axes out
        { 1f, 2f, 1f, 1f, true, ED1SaveAreaAxis.None },
        { 3f, 2f, 1f, 1f, false, ED1SaveAreaAxis.X },
        { 1f, 2.8f, 1f, 1f, false, ED1SaveAreaAxis.Y },
        { -1f, 1f, 1f, 1f, false, ED1SaveAreaAxis.Both },
        { 1f, 2f, 5f, 1f, false, ED1SaveAreaAxis.X },
        { 2.5f, 2.5f, 1f, 1f, true, ED1SaveAreaAxis.None },
        { -0.5f, 1.5f, 1f, 1f, true, ED1SaveAreaAxis.None },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void ARectangleFitsWhenItsHalfSizeAndDistanceStayWithinTheFramesHalfSize_TheEdgeIncluded(float x, float y, float width, float height, bool fits, ED1SaveAreaAxis axis)
    {
        Load(Frame);
        var frame = Get<D1SaveAreaBorder>("Frame");

        var result = frame.IsInSaveArea(new D1SaveAreaTemplate { Center = new Vector3(x, y, 0f), SaveArea = new Vector2(width, height) }, out var outAxis);

        Assert.Equal((fits, axis), (result, outAxis));
    }

    [Theory]
    [InlineData(4f, 2.3f, 2.5f, 2.3f)]
    [InlineData(4f, 4f, 2.5f, 2.5f)]
    [InlineData(1.6f, 2.4f, 1.6f, 2.4f)]
    public void ADragPastTheRightEdgeStopsXAndFollowsY_AndInACornerBothStop(float toX, float toY, float endX, float endY)
    {
        Load(Frame);
        var prop = Get<D1Item>("Prop");
        var path = Enumerable.Range(1, 60).Select(i => Vector2.Lerp(new Vector2(1f, 2f), new Vector2(toX, toY), i / 60f)).ToArray();

        DragThrough(new Vector2(1f, 2f), path);

        // The finger moves 0.05 a frame at most, so a stopped axis rests within a step of the edge.
        Assert.InRange(prop.transform.position.X, endX - 0.051f, endX + 0.001f);
        Assert.InRange(prop.transform.position.Y, endY - 0.051f, endY + 0.001f);
    }

    [Theory]
    [InlineData("MiniGameItem", true, true)]
    [InlineData("MiniGameItem", false, true)]
    [InlineData("Default", true, false)]
    public void OtherCollidersCountAsOverlapOnlyOnTheItemLayer_TriggerCollidersIncluded(string layer, bool trigger, bool overlaps)
    {
        var isTrigger = trigger ? "true" : "false";
        Load(Frame + $$$"""
            , {"name": "Other", "layer": "{{{layer}}}", "transform": {"localPosition": {"x": 1.5, "y": 2.2}}, "components": [
                {"type": "BoxCollider2D", "fields": {"isTrigger": {{{isTrigger}}}}}]}
            """);
        Get<BoxCollider2D>("Prop").isTrigger = trigger;

        Assert.Equal(overlaps, Get<D1Item>("Prop").IsOverlapItems());
    }

    /// <summary>The project's layers, so "MiniGameItem" is layer 9 as in the game.</summary>
    protected override void AddContent(MemoryContentProvider content) =>
        content.Add("ProjectSettings.json", """{"layers": ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "PropUse", "MiniGameItem"]}""");
}
