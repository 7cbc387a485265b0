namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The game's icons, 128 x 128 pixels: the props, flat shapes with a darker outline on a transparent
/// ground sized to sit inside the kit's icon frame ("key", a brass key whose bow is a ring; "coin", a
/// gold coin with a raised rim and a cross struck in it; "note", a parchment sheet with a folded corner and ink
/// lines). The puzzle pieces' icons are tiles of the completed picture (<see cref="AchievementArt"/>).
/// </summary>
internal sealed class IconArt : IArtSet
{
    private const int Size = 128;

    private static readonly Rgba Brass = new(224, 176, 64);
    private static readonly Rgba Gold = new(240, 196, 56);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Icon/Prop/key", Key());
        yield return ("Icon/Prop/coin", Coin());
        yield return ("Icon/Prop/note", Note());
    }

    /// <summary>Each shape is drawn in the rim colour, then again inset in the fill, so the key has one outline.</summary>
    private static Canvas Key()
    {
        var canvas = new Canvas(Size, Size);
        var rim = Brass.Darker();
        const int Outline = 5;
        foreach (var (colour, grow) in new[] { (rim, Outline), (Brass, 0) })
        {
            canvas.Disc(36, 64, 26 + grow, colour);
            canvas.Block(52 - grow, 56 - grow, 66 + 2 * grow, 16 + 2 * grow, colour);
            canvas.Block(92 - grow, 72, 10 + 2 * grow, 20 + grow, colour);
            canvas.Block(106 - grow, 72, 10 + 2 * grow, 14 + grow, colour);
        }

        canvas.Disc(36, 64, 12 + Outline, rim);
        canvas.Disc(36, 64, 12, default);
        return canvas;
    }

    /// <summary>An outlined disc with an inner rim line and a cross struck in the middle.</summary>
    private static Canvas Coin()
    {
        var canvas = new Canvas(Size, Size);
        var rim = Gold.Darker();
        canvas.Disc(64, 64, 50, rim);
        canvas.Disc(64, 64, 45, Gold);
        canvas.Ring(64, 64, 36, 32, rim);
        canvas.Line(64, 44, 64, 84, 6, rim);
        canvas.Line(44, 64, 84, 64, 6, rim);
        canvas.Disc(64, 64, 8, rim);
        return canvas;
    }

    /// <summary>A sheet outlined in ink, its top-right corner folded down, three lines of writing.</summary>
    private static Canvas Note()
    {
        var canvas = new Canvas(Size, Size);
        var paper = KitArt.Parchment;
        var ink = KitArt.Ink;
        const int Left = 26;
        const int Top = 14;
        const int Width = 76;
        const int Height = 100;
        const int Fold = 22;
        canvas.Block(Left, Top, Width, Height, ink);
        canvas.Block(Left + 5, Top + 5, Width - 10, Height - 10, paper);
        for (var row = 0; row < Fold; row++)
        {
            canvas.Block(Left + Width - Fold + row, Top + row, Fold - row, 1, default);
        }

        canvas.Line(Left + Width - Fold, Top + 2, Left + Width - Fold, Top + Fold, 4, ink);
        canvas.Line(Left + Width - Fold, Top + Fold, Left + Width - 2, Top + Fold, 4, ink);
        canvas.Line(Left + Width - Fold, Top + 2, Left + Width - 2, Top + Fold, 4, ink);
        for (var line = 0; line < 3; line++)
        {
            var y = Top + 42 + line * 18;
            canvas.Line(Left + 14, y, Left + Width - (line == 2 ? 34 : 14), y, 4, ink.WithAlpha(200));
        }

        return canvas;
    }
}
