namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The first level's speaker (a round-headed figure in a long coat, at 100 pixels per world unit)
/// and the ending's closing picture (a lake under a setting sun).
/// </summary>
internal sealed class DialogueArt : IArtSet
{
    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A1/Speaker", Speaker());
        yield return ("Sprites/Scenes/GameOver/Closing", Closing());
    }

    private static Canvas Speaker()
    {
        var canvas = new Canvas(120, 260);
        var coat = new Rgba(120, 72, 52);
        canvas.Block(20, 90, 80, 170, coat);
        canvas.Block(52, 90, 16, 170, new Rgba(96, 56, 40));
        canvas.Disc(60, 50, 44, new Rgba(232, 196, 160));
        canvas.Disc(44, 46, 6, new Rgba(40, 32, 30));
        canvas.Disc(76, 46, 6, new Rgba(40, 32, 30));
        canvas.Block(20, 4, 80, 14, new Rgba(60, 50, 70));
        return canvas;
    }

    private static Canvas Closing()
    {
        var canvas = new Canvas(960, 540);
        canvas.Block(0, 0, 960, 300, new Rgba(236, 150, 96));
        canvas.Block(0, 300, 960, 240, new Rgba(52, 80, 120));
        canvas.Disc(480, 300, 90, new Rgba(255, 214, 120));
        canvas.Block(0, 300, 960, 240, new Rgba(52, 80, 120));
        for (var row = 0; row < 6; row++)
        {
            canvas.Block(380 + (row * 8), 320 + (row * 30), 200 - (row * 16), 6, new Rgba(250, 200, 120));
        }

        return canvas;
    }
}
