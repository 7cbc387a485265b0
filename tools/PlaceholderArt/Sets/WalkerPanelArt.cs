namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The walker puzzle's pieces, at 100 pixels per world unit, beside the kit's walker: the arrived
/// walker (80 x 80, the walker in gold with a white star), the green sign (a round face with a white
/// upward arrow: go) and the red sign (a square-cut face with a white bar: stop), 70 x 70 each, so
/// the two read apart also without colour; a path stripe (100 x 16, stretched along each leg) and
/// the goal pad at a path's end (100 x 100 ring), the shadow a walker stands on and the plate under a sign.
/// </summary>
internal sealed class WalkerPanelArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Walkers/";

    private static readonly Rgba Gold = new(232, 164, 48);
    private static readonly Rgba Green = new(60, 170, 80);
    private static readonly Rgba Red = new(210, 60, 50);
    private static readonly Rgba PathColour = new(200, 184, 140);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "WalkerArrived", WalkerArrived());
        yield return (Folder + "SignGreen", SignGreen());
        yield return (Folder + "SignRed", SignRed());
        yield return (Folder + "PathStripe", PathStripe());
        yield return (Folder + "Goal", Goal());
        yield return (Folder + "Shadow", Shadow());
        yield return (Folder + "SignBase", SignBase());
    }

    /// <summary>The dark disc a walker stands on (90 x 90, half clear), the walker's own picture above it.</summary>
    private static Canvas Shadow()
    {
        var canvas = new Canvas(90, 90);
        canvas.Disc(45f, 45f, 45f, new Rgba(0, 0, 0, 90));
        return canvas;
    }

    /// <summary>The grey plate a sign's face sits on (80 x 80).</summary>
    private static Canvas SignBase()
    {
        var canvas = new Canvas(80, 80);
        canvas.Disc(40f, 40f, 40f, new Rgba(90, 90, 96));
        return canvas;
    }

    private static Canvas WalkerArrived()
    {
        var canvas = new Canvas(80, 80);
        canvas.Disc(40f, 40f, 40f, Gold.Darker());
        canvas.Disc(40f, 40f, 34f, Gold);
        for (var row = 0; row < 26; row++)
        {
            canvas.Block(40 - row / 2, 18 + row, row + 1, 1, Rgba.White);
        }

        canvas.Block(22, 34, 36, 8, Rgba.White);
        return canvas;
    }

    private static Canvas SignGreen()
    {
        var canvas = new Canvas(70, 70);
        canvas.Disc(35f, 35f, 35f, Green.Darker());
        canvas.Disc(35f, 35f, 29f, Green);
        canvas.Block(31, 26, 8, 30, Rgba.White);
        for (var row = 0; row < 14; row++)
        {
            canvas.Block(35 - row, 12 + row, row * 2 + 1, 1, Rgba.White);
        }

        return canvas;
    }

    private static Canvas SignRed()
    {
        var canvas = new Canvas(70, 70);
        canvas.Badge(Red, Red.Darker(), radius: 20, rimWidth: 6);
        canvas.Block(14, 29, 42, 12, Rgba.White);
        return canvas;
    }

    private static Canvas PathStripe()
    {
        var canvas = new Canvas(100, 16);
        canvas.Block(0, 0, 100, 16, PathColour.Darker(0.8f));
        canvas.Block(0, 4, 100, 8, PathColour);
        return canvas;
    }

    private static Canvas Goal()
    {
        var canvas = new Canvas(100, 100);
        canvas.Ring(50f, 50f, 50f, 38f, Gold);
        canvas.Disc(50f, 50f, 10f, Gold);
        return canvas;
    }
}
