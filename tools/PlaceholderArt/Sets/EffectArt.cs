namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The parts of the pick and use effects, under "Art/UI/Effects/", drawn white-rimmed on clear so
/// the skeleton "Skeletons/ClickEffect" fades them through its slot colours: a golden ring (the pick
/// opens it), a four-pointed golden spark (four fly out of the ring), and a teal burst of eight rays
/// round a bright core (the use).
/// </summary>
internal sealed class EffectArt : IArtSet
{
    private const string Folder = "Art/UI/Effects/";
    private static readonly Rgba Gold = new(255, 214, 90);
    private static readonly Rgba PaleGold = new(255, 244, 200);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "ring_gold", RingGold());
        yield return (Folder + "spark", Spark());
        yield return (Folder + "burst_teal", BurstTeal());
    }

    /// <summary>A 160-pixel ring with a pale inner edge.</summary>
    private static Canvas RingGold()
    {
        var canvas = new Canvas(160, 160);
        canvas.Ring(80, 80, 78, 62, Gold.Darker(0.8f));
        canvas.Ring(80, 80, 74, 64, Gold);
        canvas.Ring(80, 80, 67, 64, PaleGold);
        return canvas;
    }

    /// <summary>A 40-pixel spark: two crossed strokes over a small disc.</summary>
    private static Canvas Spark()
    {
        var canvas = new Canvas(40, 40);
        canvas.Line(20, 3, 20, 37, 6, Gold);
        canvas.Line(3, 20, 37, 20, 6, Gold);
        canvas.Disc(20, 20, 7, PaleGold);
        return canvas;
    }

    /// <summary>A 200-pixel burst: eight teal rays round a pale teal core inside a thin ring.</summary>
    private static Canvas BurstTeal()
    {
        var canvas = new Canvas(200, 200);
        var teal = KitArt.Teal;
        var paleTeal = new Rgba(150, 230, 220);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            canvas.Line(100 + 34 * MathF.Cos(angle), 100 + 34 * MathF.Sin(angle), 100 + 94 * MathF.Cos(angle), 100 + 94 * MathF.Sin(angle), 10, teal);
        }

        canvas.Ring(100, 100, 60, 52, teal);
        canvas.Disc(100, 100, 28, paleTeal);
        return canvas;
    }
}
