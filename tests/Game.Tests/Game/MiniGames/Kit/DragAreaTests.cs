/*
 * Runs one drag over a draggable piece for each mix of movement axis, grab offset and bounds, and
 * compares where the piece stands at the begin and at the end. The scene is built from the table
 * row, with the bounds given as references to marker objects. PlacedAtBegin derives from DragArea
 * and records through its hooks what the final position can no longer show.
 */
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

[Collection("Engine")]
public sealed class DragAreaTests : KitScene
{
    /// <summary>
    /// Makes the nested type known by name before the scene text below uses it.
    /// </summary>
    public DragAreaTests() => TypeRegistry.Register<PlacedAtBegin>();

    /// <summary>
    /// With the offset, the end is the finger plus the grab distance: 2.3 - 1.3 = 1 and 1.2 - 0.7 =
    /// 0.5. maxPos then cuts this to 0.8 and 0.4. With crossed bounds the minimum wins over the
    /// maximum, which gives 1.5 and 0.9. An axis that is not free stays at 0 and ignores its
    /// bounds.
    /// </summary>
    public static TheoryData<Movement, bool, string, float, float, float, float> Drags => new()
    {
        // The piece stands at (0, 0, 0.5); pressed at (0.3, 0.2), the drag begins at (1.3, 0.7) and ends at (2.3, 1.2).
        // maxPos stands at (0.8, 0.4); "crossed" adds minPos at (1.5, 0.9), right of and above maxPos.
        // movement, useOffset, bounds, begin x, begin y, end x, end y
        { Movement.Horizontal, false, "none", 1.3f, 0f, 2.3f, 0f },
        { Movement.Horizontal, false, "maxPos", 1.3f, 0f, 0.8f, 0f },
        { Movement.Horizontal, false, "crossed", 1.3f, 0f, 1.5f, 0f },
        { Movement.Vertical, false, "none", 0f, 0.7f, 0f, 1.2f },
        { Movement.Vertical, false, "maxPos", 0f, 0.7f, 0f, 0.4f },
        { Movement.Vertical, false, "crossed", 0f, 0.7f, 0f, 0.9f },
        { Movement.Any, false, "none", 1.3f, 0.7f, 2.3f, 1.2f },
        { Movement.Any, false, "maxPos", 1.3f, 0.7f, 0.8f, 0.4f },
        { Movement.Any, false, "crossed", 1.3f, 0.7f, 1.5f, 0.9f },
        // With the offset the grab distance of the begin, (-1.3, -0.7), is kept: the begin moves nothing.
        { Movement.Horizontal, true, "none", 0f, 0f, 1f, 0f },
        { Movement.Horizontal, true, "maxPos", 0f, 0f, 0.8f, 0f },
        { Movement.Horizontal, true, "crossed", 0f, 0f, 1.5f, 0f },
        { Movement.Vertical, true, "none", 0f, 0f, 0f, 0.5f },
        { Movement.Vertical, true, "maxPos", 0f, 0f, 0f, 0.4f },
        { Movement.Vertical, true, "crossed", 0f, 0f, 0f, 0.9f },
        { Movement.Any, true, "none", 0f, 0f, 1f, 0.5f },
        { Movement.Any, true, "maxPos", 0f, 0f, 0.8f, 0.4f },
        { Movement.Any, true, "crossed", 0f, 0f, 1.5f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void OnlyTheFreeAxesFollowTheFinger_TheBeginIsUnbounded_AndCrossedBoundsRestAtTheLowerOne(
        Movement movement, bool useOffset, string bounds, float beginX, float beginY, float endX, float endY)
    {
        // Either a JSON reference or a bare null, put into the scene unquoted. "crossed" sets both
        // bounds, "maxPos" only the upper one.
        var max = bounds == "none" ? "null" : """{"ref": "Max"}""";
        var min = bounds == "crossed" ? """{"ref": "Min"}""" : "null";
        Load($$"""
            {"name": "Max", "transform": {"localPosition": {"x": 0.8, "y": 0.4} } },
            {"name": "Min", "transform": {"localPosition": {"x": 1.5, "y": 0.9} } },
            {"name": "Piece", "transform": {"localPosition": {"z": 0.5} }, "components": [
              {"type": "BoxCollider2D"},
              {"type": "{{nameof(PlacedAtBegin)}}", "fields": {"movement": "{{movement}}", "useOffset": {{(useOffset ? "true" : "false")}}, "maxPos": {{max}}, "minPos": {{min}} } }
            ]}
            """);
        var piece = Get<PlacedAtBegin>("Piece");

        DragThrough(new Vector2(0.3f, 0.2f), new Vector2(1.3f, 0.7f), new Vector2(2.3f, 1.2f));

        // The begin is compared with the unbounded place: 1.3 stands although maxPos is 0.8, and
        // only the later moves are held back. z has to keep the piece's 0.5 throughout, since the
        // finger gives only x and y.
        Assert.Equal((beginX, beginY, 0.5f), Rounded(piece.AtBegin));
        Assert.Equal((endX, endY, 0.5f), Rounded(piece.transform.position));
        // The order matters as much as the count: no move may come before the begin or after the
        // end.
        Assert.Equal(["begin", "move", "move", "end"], piece.Hooks);
    }

    /// <summary>A drag area that writes down where the begin placed it and which hooks ran.</summary>
    public sealed class PlacedAtBegin : DragArea
    {
        public Vector3 AtBegin { get; private set; }

        public List<string> Hooks { get; } = new();

        /// <summary>
        /// Runs once the begin has placed the piece, so the position is copied here; the next move
        /// overwrites it.
        /// </summary>
        protected override void OnDragBegin()
        {
            AtBegin = transform.position;
            Hooks.Add("begin");
        }

        protected override void OnDragMove() => Hooks.Add("move");

        protected override void OnDragEnd() => Hooks.Add("end");
    }
}
