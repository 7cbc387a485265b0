namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The first level's bird and its fence, at 100 pixels per world unit. The bird is drawn facing
/// left in four parts that its skeleton ("Skeletons/LittleBird") moves: a round body with a red
/// breast and two legs, a head with an eye and a beak, a wing and a tail. The fence is two rails on
/// three posts, for the bird to sit on the top rail.
/// </summary>
internal sealed class BirdArt : IArtSet
{
    private const string Folder = "Sprites/Scenes/A1/Bird/";

    private static readonly Rgba Plumage = new(150, 104, 72);
    private static readonly Rgba Breast = new(226, 112, 60);
    private static readonly Rgba Feather = new(104, 70, 50);
    private static readonly Rgba Leg = new(84, 62, 50);
    private static readonly Rgba Beak = new(232, 164, 48);
    private static readonly Rgba Wood = new(176, 124, 78);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Body", Body());
        yield return (Folder + "Head", Head());
        yield return (Folder + "Wing", Capsule(44, 24, Feather));
        yield return (Folder + "Tail", Capsule(40, 16, Feather.Darker(0.85f)));
        yield return ("Sprites/Scenes/A1/Fence", Fence());
    }

    /// <summary>70 x 64: the round body in the top 44 rows, breast forward (left), legs down to the bottom row.</summary>
    private static Canvas Body()
    {
        var canvas = new Canvas(70, 64);
        canvas.Line(30, 50, 28, 63, 4, Leg);
        canvas.Line(40, 50, 42, 63, 4, Leg);
        canvas.Line(22, 22, 48, 22, 44, Plumage.Darker());
        canvas.Line(22, 22, 48, 22, 36, Plumage);
        canvas.Disc(22, 28, 14, Breast);
        return canvas;
    }

    /// <summary>48 x 40: a round head whose centre is 6 pixels right of the picture's, the eye and the beak to the left.</summary>
    private static Canvas Head()
    {
        var canvas = new Canvas(48, 40);
        for (var step = 0; step < 12; step++)
        {
            canvas.Block(2 + step, 22 - step / 3, 1, 2 + step * 2 / 3, Beak);
        }

        canvas.Disc(30, 20, 18, Plumage.Darker());
        canvas.Disc(30, 20, 15, Plumage);
        canvas.Disc(22, 16, 4, new Rgba(24, 20, 30));
        canvas.Disc(21, 15, 1.5f, Rgba.White);
        return canvas;
    }

    private static Canvas Capsule(int width, int height, Rgba fill)
    {
        var canvas = new Canvas(width, height);
        var half = height / 2f;
        canvas.Line(half, half, width - half, half, height, fill.Darker());
        canvas.Line(half, half, width - half, half, height - 6, fill);
        return canvas;
    }

    /// <summary>300 x 150: three posts, a top rail 20 pixels below the top and a lower rail.</summary>
    private static Canvas Fence()
    {
        var canvas = new Canvas(300, 150);
        Plank(canvas, 0, 20, 300, 22);
        Plank(canvas, 0, 84, 300, 22);
        foreach (var left in new[] { 10, 136, 262 })
        {
            Plank(canvas, left, 6, 28, 144);
        }

        return canvas;
    }

    private static void Plank(Canvas canvas, int left, int top, int width, int height)
    {
        canvas.Block(left, top, width, height, Wood.Darker());
        canvas.Block(left + 3, top + 3, width - 6, height - 6, Wood);
    }
}
