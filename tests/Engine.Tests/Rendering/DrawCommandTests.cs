/*
 * Checks the contents of the sprite and text commands that a frame puts in the draw list. Each
 * test sets up a camera and one renderer, steps the host, and picks its command out by type,
 * because the list also holds the camera's own pass. Corners and positions are screen pixels, at
 * 100 per world unit with the origin at (960, 540).
 */
using System.Numerics;
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class DrawCommandTests : HostFixture
{
    /// <summary>
    /// The pivot at world (1, 0) is screen point (1060, 540). A quarter of 200 lies left of it, so
    /// x runs from 1060 - 50 = 1010 to 1060 + 150 = 1210. Flipping in x swaps the sides to 1110 and
    /// 910, while the corner order still follows the texture, so the first corner is then on the
    /// right.
    /// </summary>
    public static TheoryData<bool, bool, Vector2[]> Flips => new()
    {
        // a 200 x 100 sprite with its pivot a quarter in from the left, at (1, 0): corners from the texture's bottom-left
        { false, false, [new(1010f, 490f), new(1210f, 490f), new(1210f, 590f), new(1010f, 590f)] },
        { true, false, [new(1110f, 490f), new(910f, 490f), new(910f, 590f), new(1110f, 590f)] },
        { false, true, [new(1010f, 590f), new(1210f, 590f), new(1210f, 490f), new(1010f, 490f)] },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void SpriteQuadsSitAroundThePivotAndMirrorAroundIt(bool flipX, bool flipY, Vector2[] corners)
    {
        Camera("Main");
        var sprite = Sprite("s", new Vector3(1f, 0f, 0f), width: 200, height: 100, pivot: new Vector2(0.25f, 0.5f));
        sprite.flipX = flipX;
        sprite.flipY = flipY;

        Host.Step();

        var command = Assert.Single(Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>());
        AssertClose(corners, command.Corners);
    }

    [Fact]
    public void SpriteCommandsCarryTheSpriteRectangleAsTextureCoordinatesAndTheTint()
    {
        Camera("Main");
        var renderer = new SceneObject("s").AddComponent<SpriteRenderer>()!;
        var texture = new Texture2D(256, 128);
        // The rectangle becomes fractions of the 256 x 128 texture: 64 / 256 and 32 / 128 are both
        // 0.25, and the far edges 192 / 256 and 96 / 128 are both 0.75. Engine.Sprite is written
        // in full because plain Sprite is the helper method.
        renderer.sprite = Engine.Sprite.Create(texture, new Rect(64, 32, 128, 64), new Vector2(0.5f, 0.5f));
        renderer.color = new Color(1f, 0.5f, 0.25f, 0.5f);
        renderer.transform.localScale = new Vector3(2f, 1f, 1f);
        // Scaling comes before the turn. The bottom left corner is (-128, -32) from the centre
        // after scaling, and a quarter turn makes it (32, -128), which is screen point (992, 412).
        renderer.transform.eulerAngles = new Vector3(0f, 0f, 90f);

        Host.Step();

        var command = Assert.Single(Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>());
        Assert.Same(texture, command.Texture);
        Assert.Equal((new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f)), (command.UvMin, command.UvMax));
        Assert.Equal(renderer.color, command.Color);
        // 128 x 64 pixels, doubled in x, then turned a quarter: 256 wide becomes 256 tall
        AssertClose([new(992f, 412f), new(992f, 668f), new(928f, 668f), new(928f, 412f)], command.Corners);
    }

    /// <summary>
    /// The scale acts on each axis of the em size by itself, 96 x 2 = 192 and 96 x 0.5 = 48, and a
    /// negative scale keeps its sign, so mirrored text is told by a negative em size and not by the
    /// rotation.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector2> TextFrames => new()
    {
        // transform turn, transform scale, expected rotation, expected em pixels (48 pt at character size 0.2: 96 px)
        { Vector3.Zero, Vector3.One, 0f, new Vector2(96f, 96f) },
        { new Vector3(0f, 0f, 30f), Vector3.One, 30f, new Vector2(96f, 96f) },
        { Vector3.Zero, new Vector3(2f, 0.5f, 1f), 0f, new Vector2(192f, 48f) },
        { Vector3.Zero, new Vector3(1f, -1f, 1f), 0f, new Vector2(96f, -96f) },
    };

    [Theory]
    [MemberData(nameof(TextFrames))]
    public void WorldTextCommandsGiveTheTextFrameOnScreen(Vector3 turn, Vector3 scale, float rotation, Vector2 emPixels)
    {
        Camera("Main");
        var text = new SceneObject("t").AddComponent<WorldText>()!;
        text.text = "Tarn 塔恩";
        text.fontSize = 48;
        text.characterSize = 0.2f;
        text.alignment = TextAlignment.Center;
        text.transform.position = new Vector3(-1f, 2f, 0f);
        text.transform.eulerAngles = turn;
        text.transform.localScale = scale;

        Host.Step();

        var command = Assert.Single(Host.Context.DrawList.Commands.OfType<TextDrawCommand>());
        Assert.Equal(("Tarn 塔恩", TextAlignment.Center), (command.Text, command.Alignment));
        // World (-1, 2) is 960 - 100 = 860 and 540 + 200 = 740 on the screen. Position and em size
        // go in as one list so that the corner comparison serves for both.
        AssertClose([new Vector2(860f, 740f), emPixels], [command.Position, command.EmPixels]);
        Assert.Equal(rotation, command.Rotation, 3);
    }

    [Fact]
    public void A_recorded_sprite_command_keeps_what_it_drew_while_later_frames_draw_anew()
    {
        Camera("Main");
        var sprite = Sprite("s");
        Host.Step();
        var first = Assert.Single(Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>());
        // Copied out, so that a later write into the command's own corners would show in the
        // comparison.
        var firstCorners = first.Corners.ToArray();

        Host.Step();
        // With nothing changed, the next frame reuses the same command object. Once the sprite has
        // moved or changed colour, a new command is needed, because whoever kept the first one
        // still relies on its corners and tint.
        Assert.Same(first, Assert.Single(Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>()));
        sprite.transform.position = new Vector3(1f, 0f, 0f);
        sprite.color = Color.red;
        Host.Step();

        var moved = Assert.Single(Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>());
        Assert.NotSame(first, moved);
        Assert.Equal(firstCorners, first.Corners);
        Assert.Equal(Color.white, first.Color);
        // One world unit to the right is 100 pixels in x.
        Assert.Equal(firstCorners[0] + new Vector2(100f, 0f), moved.Corners[0]);
    }

    [Fact]
    public void AnEmptyWorldTextDrawsNothing()
    {
        Camera("Main");
        new SceneObject("t").AddComponent<WorldText>();

        Host.Step();

        Assert.Empty(Host.Context.DrawList.Commands.OfType<TextDrawCommand>());
    }

    /// <summary>
    /// Compares points pairwise, so the order of corners counts. The counts are checked first,
    /// because the loop would not notice extra points in the actual list.
    /// </summary>
    private static void AssertClose(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-2f, $"point {i}: expected {expected[i]}, got {actual[i]}");
    }
}
