namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The first level's props and ambience, at 100 pixels per world unit: the key as it looks once
/// tapped (a pale glow behind a brass bar), the password machine and its key slot, a window that the
/// window light shines from, the sky band along the top of the scene (drawn four times enlarged),
/// and two cloud shapes.
/// </summary>
internal sealed class LevelA1PropArt : IArtSet
{
    private static readonly Rgba Brass = new(224, 176, 64);
    private static readonly Rgba CloudWhite = new(236, 240, 250);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return ("Sprites/Scenes/A1/KeyPicked", KeyPicked());
        yield return ("Sprites/Scenes/A1/Machine", Machine());
        yield return ("Sprites/Scenes/A1/Slot", Slot());
        yield return ("Sprites/Scenes/A1/Window", Window());
        yield return ("Sprites/Scenes/A1/SkyBand", SkyBand());
        yield return ("Sprites/Scenes/A1/Cloud1", Cloud(160, 70, [(40, 44, 26), (78, 32, 32), (118, 44, 24)]));
        yield return ("Sprites/Scenes/A1/Cloud2", Cloud(220, 60, [(36, 38, 20), (80, 30, 26), (130, 28, 28), (182, 38, 20)]));
    }

    private static Canvas KeyPicked()
    {
        var canvas = new Canvas(128, 128);
        canvas.Disc(64, 64, 62, new Rgba(255, 240, 180, 140));
        canvas.Block(24, 56, 80, 16, Brass);
        canvas.Disc(30, 64, 18, Brass);
        return canvas;
    }

    /// <summary>A grey cabinet with a dark screen; the slot is its own sprite.</summary>
    private static Canvas Machine()
    {
        var canvas = new Canvas(220, 280);
        canvas.Badge(new Rgba(120, 128, 140), new Rgba(70, 76, 86), radius: 18, rimWidth: 10);
        canvas.Block(40, 40, 140, 80, new Rgba(20, 40, 36));
        return canvas;
    }

    /// <summary>A dark slot with a brass rim.</summary>
    private static Canvas Slot()
    {
        var canvas = new Canvas(100, 44);
        canvas.Badge(new Rgba(24, 22, 28), Brass, radius: 10, rimWidth: 6);
        return canvas;
    }

    private static Canvas Window()
    {
        var canvas = new Canvas(220, 180);
        canvas.Badge(new Rgba(150, 190, 230), new Rgba(96, 70, 50), radius: 8, rimWidth: 12);
        canvas.Block(104, 12, 12, 156, new Rgba(96, 70, 50));
        canvas.Block(12, 84, 196, 12, new Rgba(96, 70, 50));
        return canvas;
    }

    /// <summary>A sky strip, paler toward its lower edge.</summary>
    private static Canvas SkyBand()
    {
        var canvas = new Canvas(480, 60);
        canvas.Block(0, 0, 480, 40, new Rgba(86, 128, 196));
        canvas.Block(0, 40, 480, 20, new Rgba(120, 158, 214));
        return canvas;
    }

    /// <summary>Overlapping discs on a flat base.</summary>
    private static Canvas Cloud(int width, int height, (int X, int Y, int R)[] puffs)
    {
        var canvas = new Canvas(width, height);
        foreach (var (x, y, r) in puffs)
        {
            canvas.Disc(x, y, r, CloudWhite);
        }

        canvas.Block(puffs[0].X, height - 20, puffs[^1].X - puffs[0].X, 20, CloudWhite);
        return canvas;
    }
}
