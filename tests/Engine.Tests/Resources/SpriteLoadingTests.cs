/*
 * Checks how an image file, with or without a .sprite.json sheet beside it, becomes a texture, a
 * whole sprite and named part sprites. Start puts a 64x32 PNG at Icon/sheet and adds the sheet
 * text if one is given. Faults in the sheet or the image must end in null and one logged error.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class SpriteLoadingTests
{
    private static byte[] Png(int width, int height) => new Texture2D(width, height).EncodeToPNG();

    private static HeadlessHost Start(string? sheet = null)
    {
        var content = new MemoryContentProvider().Add("Icon/sheet.png", Png(64, 32));
        if (sheet is not null)
            content.Add("Icon/sheet.sprite.json", sheet);
        return ContentHost.Over(content);
    }

    [Fact]
    public void ImageLoadsAsTextureAndAsWholeCentredSpriteSharingIt()
    {
        using var engine = Start();
        var texture = Resources.Load<Texture2D>("Icon/sheet");
        var sprite = Resources.Load<Sprite>("Icon/sheet");
        Assert.NotNull(texture);
        // Sprite and texture loads must share one Texture2D, so the image is not held twice.
        Assert.Same(texture, sprite?.texture);
        Assert.Same(texture, Resources.Load("Icon/sheet"));
        Assert.Equal(new Rect(0, 0, 64, 32), sprite!.rect);
        // Without a sheet the pivot is the centre in pixels: half of 64 by 32 is (32, 16).
        Assert.Equal(new Vector2(32, 16), sprite.pivot);
        Assert.Equal(100f, sprite.pixelsPerUnit);
        Assert.Equal("sheet", sprite.name);
    }

    [Fact]
    public void SheetGivesPivotUnitsBorderAndNamedParts()
    {
        using var engine = Start("""
            { "pivot": {"x": 0, "y": 0}, "pixelsPerUnit": 32, "border": {"left": 1, "bottom": 2, "right": 3, "top": 4},
              "sprites": [ {"name": "right", "rect": {"x": 32, "y": 0, "width": 32, "height": 32}} ] }
            """);
        var whole = Resources.Load<Sprite>("Icon/sheet")!;
        // The border goes into the vector as left, bottom, right, top.
        Assert.Equal((Vector2.Zero, 32f, new Vector4(1, 2, 3, 4)), (whole.pivot, whole.pixelsPerUnit, whole.border));
        var part = Resources.Load<Sprite>("Icon/sheet/right")!;
        // The part has no pivot of its own and does not take the sheet's (0, 0). It gets the
        // centre of its own 32x32 rect, (16, 16), measured from the rect's corner.
        Assert.Equal(("right", new Rect(32, 0, 32, 32), new Vector2(16, 16)), (part.name, part.rect, part.pivot));
        Assert.Same(whole.texture, part.texture);
        Assert.Same(part, Resources.Load<Sprite>("Icon/sheet/right"));
        Assert.Null(Resources.Load<Sprite>("Icon/sheet/left"));
        // A part exists as a sprite only; the texture belongs to the whole image's name.
        Assert.Null(Resources.Load<Texture2D>("Icon/sheet/right"));
    }

    [Theory]
    [InlineData("""{ "pivott": {"x": 0, "y": 0} }""")]
    [InlineData("""{ "sprites": [ {"name": "p", "rect": {"x": 60, "y": 0, "width": 32, "height": 32}} ] }""")]
    public void BrokenSheetIsLoggedAndGivesNoSprite(string sheet)
    {
        using var engine = Start(sheet);
        // The misspelt key shows when the whole sprite is loaded. The other sheet is asked for its
        // part, whose rect reaches x = 60 + 32 = 92 in an image 64 wide.
        Assert.Null(Resources.Load<Sprite>(sheet.Contains("pivott") ? "Icon/sheet" : "Icon/sheet/p"));
        Assert.Single(engine.Log.Errors);
    }

    [Theory]
    [InlineData("""{ "$type": 5 }""", "$type")]
    [InlineData("""{ "pivot": {"$type": []} }""", "$type")]
    [InlineData("""{ "sprites": [ {"name": "a", "rect": {"x": 0, "y": 0, "width": 8, "height": 8}}, null ] }""", "sprites[1]")]
    public void AnOddEntryFailsTheSheetWithItsPath(string sheet, string path)
    {
        using var engine = Start(sheet);
        // In the third sheet the entry "a" is valid, yet the null after it fails the whole sheet,
        // so even "a" gives null. The error must name the place, counted from zero: sprites[1].
        Assert.Null(Resources.Load<Sprite>("Icon/sheet/a"));
        var error = Assert.Single(engine.Log.Errors);
        Assert.Contains("Icon/sheet", error);
        Assert.Contains(path, error);
    }

    [Fact]
    public void BoundsSpanTheSpriteAroundItsPivotInWorldUnits()
    {
        var sprite = Sprite.Create(new Texture2D(200, 100), new Rect(0, 0, 200, 100), new Vector2(0f, 0f));
        // At 100 pixels per unit, 200x100 pixels measure 2x1 units. With the pivot in the lower
        // left corner, the centre lies at (1, 0.5).
        Assert.Equal(new Bounds(new Vector3(1f, 0.5f, 0f), new Vector3(2f, 1f, 0f)), sprite.bounds);
    }

    [Fact]
    public void UnreadableImageIsLoggedAndGivesNull()
    {
        using var engine = ContentHost.Over(new MemoryContentProvider().Add("Icon/bad.png", new byte[] { 1, 2, 3 }));
        Assert.Null(Resources.Load<Sprite>("Icon/bad"));
        Assert.Contains("Icon/bad.png", Assert.Single(engine.Log.Errors));
    }
}
