namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The first level's planter, at 100 pixels per world unit: a clay pot of soil (180 x 160), the small
/// digit lock on its front (130 x 44, the spot whose tap opens the digit wheels, gone once the code is
/// set) and the flower that grows from it then (140 x 220, its stem's foot behind the pot's rim).
/// </summary>
internal sealed class LevelA1PlanterArt : IArtSet
{
    private static readonly Rgba Clay = new(184, 96, 60);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A1/Planter", Planter());
        yield return ("Sprites/Scenes/A1/PlanterLock", PlanterLock());
        yield return ("Sprites/Scenes/A1/Flower", Flower());
    }

    private static Canvas Planter()
    {
        var canvas = new Canvas(180, 160);
        for (var row = 0; row < 130; row++)
        {
            var inset = row / 5;
            canvas.Block(inset, 30 + row, 180 - inset * 2, 1, row < 8 ? Clay.Darker(0.7f) : Clay);
        }

        canvas.Block(6, 14, 168, 22, new Rgba(70, 48, 34));
        return canvas;
    }

    private static Canvas PlanterLock()
    {
        var canvas = new Canvas(130, 44);
        canvas.Badge(new Rgba(96, 118, 140), new Rgba(58, 70, 84), radius: 8, rimWidth: 4);
        for (var i = 0; i < 4; i++)
        {
            canvas.Paste(ValuePanelsArt.Digit(0).Scaled(0.28f), 9 + i * 29, 8);
        }

        return canvas;
    }

    private static Canvas Flower()
    {
        var canvas = new Canvas(140, 220);
        var stem = new Rgba(70, 160, 70);
        canvas.Line(70f, 220f, 70f, 80f, 10f, stem);
        canvas.Disc(48f, 150f, 16f, stem);
        canvas.Disc(94f, 130f, 16f, stem);
        var petal = new Rgba(236, 96, 160);
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 3f);
            canvas.Disc(70f + sin * 34f, 60f - cos * 34f, 24f, petal);
        }

        canvas.Disc(70f, 60f, 20f, new Rgba(240, 200, 60));
        return canvas;
    }
}
