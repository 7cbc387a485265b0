namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The pictures of the title menu, the title card and the ending curtain, in the palette of
/// <see cref="KitArt"/>: a sky over hills and a road, a parchment card, and a tall ink-blue scroll.
/// </summary>
internal sealed class TitleScreensArt : IArtSet
{
    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Art/UI/Menu/background", Background());
        yield return ("Art/UI/Menu/car", Car());
        yield return ("Art/UI/Menu/poster", Poster());
        yield return ("Art/UI/TitleCard/card", Card());
        yield return ("Art/UI/Curtain/ending", Ending());
    }

    /// <summary>480 x 270, shown stretched over the screen: sky bands, two hills and the road.</summary>
    private static Canvas Background()
    {
        var canvas = new Canvas(480, 270);
        for (var band = 0; band < 8; band++)
        {
            var light = (byte)(120 + band * 14);
            canvas.Block(0, band * 28, 480, 28, new Rgba((byte)(light - 40), light, 230));
        }

        canvas.Disc(390, 50, 22, KitArt.Amber);
        canvas.Disc(110, 330, 190, KitArt.Teal.Darker(0.8f));
        canvas.Disc(380, 350, 210, KitArt.Teal);
        canvas.Block(0, 220, 480, 50, KitArt.Parchment.Darker(0.8f));
        canvas.Block(0, 236, 480, 18, KitArt.Ink.Darker(0.8f));
        for (var dash = 0; dash < 480; dash += 40)
        {
            canvas.Block(dash, 244, 20, 3, KitArt.Parchment);
        }

        return canvas;
    }

    /// <summary>320 x 160: an amber car body with a teal window and two ink wheels, facing right.</summary>
    private static Canvas Car()
    {
        var canvas = new Canvas(320, 160);
        var cabin = new Canvas(150, 70);
        cabin.Badge(KitArt.Teal, KitArt.Ink, radius: 18, rimWidth: 5);
        canvas.Paste(cabin, 90, 10);
        var body = new Canvas(300, 80);
        body.Badge(KitArt.Amber, KitArt.Ink, radius: 22, rimWidth: 5);
        canvas.Paste(body, 10, 60);
        foreach (var x in new[] { 80f, 240f })
        {
            canvas.Disc(x, 136, 24, KitArt.Ink);
            canvas.Disc(x, 136, 10, KitArt.Grey);
        }

        return canvas;
    }

    /// <summary>280 x 360: a parchment billboard on two posts, with a sun over a hill.</summary>
    private static Canvas Poster()
    {
        var canvas = new Canvas(280, 360);
        canvas.Block(60, 200, 16, 160, KitArt.Ink);
        canvas.Block(204, 200, 16, 160, KitArt.Ink);
        var board = new Canvas(280, 220);
        board.Badge(KitArt.Parchment, KitArt.Ink, radius: 16, rimWidth: 8);
        board.Disc(140, 90, 44, KitArt.Amber);
        board.Block(30, 150, 220, 24, KitArt.Teal);
        canvas.Paste(board, 0, 0);
        return canvas;
    }

    private static Canvas Card()
    {
        var canvas = new Canvas(600, 200);
        canvas.Badge(KitArt.Parchment, KitArt.Amber, radius: 28, rimWidth: 8);
        return canvas;
    }

    /// <summary>240 x 600, shown at a screen height and more: a scroll with amber rollers at both ends.</summary>
    private static Canvas Ending()
    {
        var canvas = new Canvas(240, 600);
        canvas.Block(10, 0, 220, 600, KitArt.Ink);
        canvas.Block(0, 0, 240, 14, KitArt.Amber);
        canvas.Block(0, 586, 240, 14, KitArt.Amber);
        for (var star = 0; star < 12; star++)
        {
            canvas.Disc(30 + star * 37 % 180, 40 + star * 47, 3, KitArt.Parchment);
        }

        return canvas;
    }
}
