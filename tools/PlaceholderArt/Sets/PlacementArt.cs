namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The toy box of "Level_D1", at 100 pixels per world unit: the six props, each a flat shape filling
/// its own rectangle (the props' colliders and frame rectangles have the same sizes), the box's frame
/// (a rim around a clear inside of 440 x 300), the room's background, the toy box on the floor whose
/// tap opens the panel, the picture of a tidy box on the wall (the six props side by side in a frame),
/// the gun lying in the room, and the gun's icon.
/// </summary>
internal sealed class PlacementArt : IArtSet
{
    private const string Folder = "Art/MiniGames/Placement/";
    private const string Room = "Sprites/Scenes/D1/";

    private static readonly Rgba Ink = new(38, 52, 92);
    private static readonly Rgba Parchment = new(244, 232, 204);
    private static readonly Rgba BoxWood = new(150, 104, 60);

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "Rockets", Rockets());
        yield return (Folder + "PhotoFrame", PhotoFrame());
        yield return (Folder + "Shoe", Shoe());
        yield return (Folder + "GamePad", GamePad());
        yield return (Folder + "Bottle", Bottle());
        yield return (Folder + "Gun", Gun(140, 60));
        yield return (Folder + "BoxFrame", BoxFrame());
        yield return (Room + "Background", RoomPieces.Background(new Rgba(84, 110, 96), new Rgba(52, 64, 58)));
        yield return (Room + "ToyBox", ToyBox());
        yield return (Room + "TidyBox", TidyBox());
        yield return (Room + "Doorway", RoomPieces.Doorway(BoxWood));
        yield return (Room + "Gun", Gun(140, 60));
        yield return ("Icon/Prop/gun", GunIcon());
    }

    /// <summary>Two red rockets side by side with white fins, 160 x 60.</summary>
    private static Canvas Rockets()
    {
        var canvas = new Canvas(160, 60);
        canvas.Badge(new Rgba(200, 60, 60), Ink, radius: 10, rimWidth: 4);
        canvas.Block(20, 12, 120, 8, Rgba.White);
        canvas.Block(20, 40, 120, 8, Rgba.White);
        Shapes.Polygon(canvas, Ink, (150f, 30f), (128f, 8f), (128f, 52f));
        return canvas;
    }

    /// <summary>A gold frame around a sky picture, 100 x 120.</summary>
    private static Canvas PhotoFrame()
    {
        var canvas = new Canvas(100, 120);
        canvas.Badge(new Rgba(170, 210, 236), new Rgba(220, 170, 60), radius: 6, rimWidth: 12);
        canvas.Disc(50f, 50f, 14f, new Rgba(240, 200, 60));
        return canvas;
    }

    /// <summary>A blue sneaker: a sole, a toe cap and laces, 130 x 70.</summary>
    private static Canvas Shoe()
    {
        var canvas = new Canvas(130, 70);
        canvas.Badge(new Rgba(50, 110, 210), Ink, radius: 18, rimWidth: 4);
        canvas.Block(4, 52, 122, 14, Rgba.White);
        for (var lace = 0; lace < 3; lace++)
        {
            canvas.Block(30 + lace * 16, 14, 10, 4, Rgba.White);
        }

        return canvas;
    }

    /// <summary>A grey game pad with a cross and two buttons, 130 x 80.</summary>
    private static Canvas GamePad()
    {
        var canvas = new Canvas(130, 80);
        canvas.Badge(new Rgba(150, 150, 160), Ink, radius: 24, rimWidth: 4);
        canvas.Block(22, 36, 30, 8, Ink);
        canvas.Block(33, 25, 8, 30, Ink);
        canvas.Disc(90f, 32f, 7f, new Rgba(200, 60, 60));
        canvas.Disc(104f, 46f, 7f, new Rgba(80, 160, 60));
        return canvas;
    }

    /// <summary>A green bottle with a cork and a label, 50 x 130.</summary>
    private static Canvas Bottle()
    {
        var canvas = new Canvas(50, 130);
        canvas.Block(17, 0, 16, 16, new Rgba(150, 110, 70));
        canvas.Block(15, 16, 20, 24, new Rgba(60, 150, 90));
        var body = new Canvas(50, 90);
        body.Badge(new Rgba(60, 150, 90), Ink, radius: 10, rimWidth: 3);
        body.Block(6, 30, 38, 24, Parchment);
        canvas.Paste(body, 0, 40);
        return canvas;
    }

    /// <summary>A yellow toy gun: barrel, grip and a red tip, sized to fill width x height.</summary>
    private static Canvas Gun(int width, int height)
    {
        var canvas = new Canvas(width, height);
        var body = new Rgba(240, 196, 56);
        canvas.Block(0, 0, width, height * 5 / 12, Ink);
        canvas.Block(3, 3, width - 6, height * 5 / 12 - 6, body);
        canvas.Block(width - 14, 3, 11, height * 5 / 12 - 6, new Rgba(200, 60, 60));
        canvas.Block(12, height * 5 / 12 - 3, width / 4, height * 7 / 12 + 3, Ink);
        canvas.Block(15, height * 5 / 12, width / 4 - 6, height * 7 / 12 - 3, body);
        return canvas;
    }

    /// <summary>The box's wooden rim, 480 x 340, clear inside (440 x 300) so the board shows through.</summary>
    private static Canvas BoxFrame()
    {
        var canvas = new Canvas(480, 340);
        canvas.Badge(new Rgba(0, 0, 0, 0), BoxWood, radius: 10, rimWidth: 20);
        return canvas;
    }

    /// <summary>The toy box on the floor, lid ajar with props peeking out, 200 x 140.</summary>
    private static Canvas ToyBox()
    {
        var canvas = new Canvas(200, 140);
        canvas.Paste(Rockets().Scaled(0.5f), 30, 10);
        canvas.Paste(Bottle().Scaled(0.5f), 130, 0);
        var box = new Canvas(200, 100);
        box.Badge(BoxWood, BoxWood.Darker(), radius: 10, rimWidth: 8);
        box.Block(20, 40, 160, 8, BoxWood.Darker(0.8f));
        canvas.Paste(box, 0, 40);
        return canvas;
    }

    /// <summary>A wall picture of the box put in order: the six props apart inside the rim, 300 x 220.</summary>
    private static Canvas TidyBox()
    {
        var canvas = new Canvas(300, 220);
        canvas.Badge(Parchment, Ink, radius: 10, rimWidth: 8);
        var frame = BoxFrame().Scaled(0.55f);
        canvas.Paste(frame, (300 - frame.Width) / 2, (220 - frame.Height) / 2);
        const float Small = 0.5f;
        canvas.Paste(Rockets().Scaled(Small), 40, 35);
        canvas.Paste(PhotoFrame().Scaled(Small), 135, 35);
        canvas.Paste(Bottle().Scaled(Small), 220, 35);
        canvas.Paste(Shoe().Scaled(Small), 40, 130);
        canvas.Paste(GamePad().Scaled(Small), 120, 125);
        canvas.Paste(Gun(140, 60).Scaled(Small), 200, 140);
        return canvas;
    }

    private static Canvas GunIcon()
    {
        var canvas = new Canvas(128, 128);
        canvas.Paste(Gun(112, 72), 8, 28);
        return canvas;
    }
}
