/*
 * Checks how a Text component turns its string into placed glyphs: wrapping, rich text tags,
 * fonts, alignment, preferred size and drawing. The constructor gives each test a fresh label, 200
 * by 100 at font size 20. Most tests set a string or style on it and read Layout() directly,
 * without running a frame. The fitter and drawing tests call Host.Step first, because they check
 * what a frame does. LineStarts and Lines recover the line structure from glyph heights.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class TextTests : HostFixture
{
    /// <summary>
    /// Built anew for each test, since xUnit makes a new instance of the class per test case, so
    /// changes to it do not carry over.
    /// </summary>
    private readonly Text label;

    public TextTests()
    {
        label = Add<Text>("Label", Canvas().transform, new Vector2(200f, 100f));
        label.fontSize = 20;
    }

    [Fact]
    public void CjkWrapsBetweenAnyTwoCharacters()
    {
        // Advance is per unit of font size, so it is multiplied by 20. A width of 3.5 characters
        // fits three and leaves half a character of slack against rounding, so seven characters
        // split 3, 3 and 1, with lines starting at 0, 3 and 6.
        var width = label.Fonts.Advance('一') * 20f;
        label.rectTransform.sizeDelta = new Vector2(width * 3.5f, 100f);
        label.text = "一二三四五六七";

        var glyphs = label.Layout().Glyphs;

        Assert.Equal(3, label.LineCount);
        Assert.Equal(new[] { 0, 3, 6 }, LineStarts(glyphs));
        Assert.Equal(glyphs[0].Origin.X, glyphs[3].Origin.X);
    }

    [Fact]
    public void LatinWrapsAtSpaces_AndAWordLongerThanTheLineBreaksBetweenCharacters()
    {
        // Sums single advances to size the line. The extra unit added below keeps "hello world" on
        // one line despite rounding.
        var measure = new Func<string, float>(s => s.Sum(c => label.Fonts.Advance(c)) * 20f);
        label.rectTransform.sizeDelta = new Vector2(measure("hello world") + 1f, 100f);
        label.text = "hello world again " + new string('w', 40);

        var glyphs = label.Layout().Glyphs;
        var lines = Lines(glyphs);

        // The space has no glyph in the layout, so the line reads without it. The run of 40 w's
        // starts on its own line and must fill at least two, hence more than three lines in total.
        Assert.Equal("helloworld", lines[0]);
        Assert.Equal("again", lines[1]);
        Assert.True(lines.Length > 3);
        Assert.All(lines.Skip(2), line => Assert.Matches("^w+$", line));
    }

    [Fact]
    public void ColourTagsColourTheirCharacters_AndUnknownOrUnmatchedTagsStayLiteral()
    {
        label.color = Color.white;
        label.text = "<color=#FF0000FF>a</color>b";

        var colored = label.Layout().Glyphs;

        Assert.Equal(new[] { ("a", Color.red), ("b", Color.white) }, colored.Select(g => (g.Character, g.Color)));

        // Three tags that must show as typed: u is not a supported tag, the b is closed without
        // being opened, and nope is no colour.
        label.text = "<u>x</u></b><color=nope>y";
        Assert.Equal("<u>x</u></b><color=nope>y", string.Concat(label.Layout().Glyphs.Select(g => g.Character)));

        label.richText = false;
        label.text = "<b>z</b>";
        Assert.Equal("<b>z</b>", string.Concat(label.Layout().Glyphs.Select(g => g.Character)));
    }

    [Fact]
    public void BoldItalicAndSizeTagsRunToTheEndWhenLeftOpen()
    {
        // Closing b while i is still open removes only the bold, so d is italic alone. The size
        // tag is never closed and does not reset the style, so e is italic at 40.
        label.text = "a<b>b<i>c</b>d<size=40>e";

        var styles = label.Layout().Glyphs.Select(g => (g.Character, g.Style, g.Size));

        Assert.Equal(
            new[]
            {
                ("a", FontStyle.Normal, 20f), ("b", FontStyle.Bold, 20f), ("c", FontStyle.BoldAndItalic, 20f),
                ("d", FontStyle.Italic, 20f), ("e", FontStyle.Italic, 40f),
            },
            styles);
    }

    [Fact]
    public void TogglingBoldKeepsItalic()
    {
        label.text = "x";
        label.fontStyle = FontStyle.BoldAndItalic;

        label.fontStyle &= ~FontStyle.Bold;

        Assert.Equal(FontStyle.Italic, label.Layout().Glyphs.Single().Style);
    }

    [Theory]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("one<br>two<br>three", 3)]
    public void PreferredHeightGrowsWithTheLines(string text, int lines)
    {
        label.text = text;

        // LineHeight is a factor of the font size, so three lines are 20 * LineHeight * 3. Both a
        // newline and a br tag start a line.
        Assert.Equal(20f * label.Fonts.LineHeight * lines, label.preferredHeight, 3);
    }

    [Fact]
    public void NullTextIsEmpty_AndAFitterSizesTheTextToItsPreferredSize()
    {
        label.text = null!;
        Assert.Equal(string.Empty, label.text);

        label.text = "wide enough";
        // Without wrapping the text stays on one line whatever the rectangle's width, so the
        // fitted height is a single line height.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = label.sceneObject.AddComponent<ContentSizeFitter>()!;
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Host.Step();

        Assert.Equal(label.preferredWidth, label.rectTransform.rect.width, 3);
        Assert.Equal(20f * label.Fonts.LineHeight, label.rectTransform.rect.height, 3);
    }

    [Fact]
    public void AlignmentPlacesTheBlockAndEachLineInTheRectangle()
    {
        label.text = "ab";
        label.alignment = TextAnchor.LowerRight;
        var rect = label.rectTransform.rect;
        var width = label.preferredWidth;

        var first = label.Layout().Glyphs[0];

        // The block's right edge touches the rectangle's, so the first glyph starts one text width
        // to the left of it.
        Assert.Equal(rect.xMax - width, first.Origin.X, 3);
        // Y points up. The top of the single line is one line height above the rectangle's bottom,
        // and the baseline that the glyph stands on is one ascent below that top.
        Assert.Equal(rect.yMin + 20f * label.Fonts.LineHeight - 20f * label.Fonts.Ascent, first.Origin.Y, 3);
    }

    [Fact]
    public void FontFilesLoadAsFontsAndFontAssets_AndTheBuiltInFontsFallBackForMissingCharacters()
    {
        var font = Resources.Load<Font>("Fonts/DejaVuSans");
        var asset = Resources.Load<FontAsset>("Fonts/DejaVuSans");

        Assert.NotNull(font);
        Assert.Same(font, asset!.sourceFont);
        // HasCharacter also counts fallback fonts: the glyph for this character comes from another
        // face, as the last assert shows.
        Assert.True(font!.HasCharacter('中'));
        label.font = font;
        label.text = "a中";
        Assert.Equal(new[] { "DejaVuSans", "DroidSansFallbackFull" }, label.Layout().Glyphs.Select(g => g.Face!.Name));
    }

    [Fact]
    public void TextsDrawTheirGlyphsWithTheCanvasGroupsAlpha()
    {
        label.text = "<color=#00FF00>hi</color>";
        label.canvas!.sceneObject.AddComponent<CanvasGroup>()!.alpha = 0.5f;

        Host.Step();

        var command = Host.Context.DrawList.Commands.OfType<UITextDrawCommand>().Single();
        Assert.Equal(new[] { "h", "i" }, command.Glyphs.Select(g => g.Character));
        // A six-digit colour has full alpha, so the group's 0.5 is what remains.
        Assert.All(command.Glyphs, g => Assert.Equal(new Color(0f, 1f, 0f, 0.5f), g.Color));
        // Glyph origins are local to the text, so they go through LocalToScreen. The 200-wide
        // label is centred at 960, so its left edge is 960 - 100 = 860.
        var origin = Vector2.Transform(command.Glyphs[0].Origin, command.LocalToScreen);
        Assert.Equal(860f, origin.X, 3);
    }

    /// <summary>
    /// Gives the index of each glyph whose height differs from the one before, plus index 0. This
    /// works while the glyphs of a line share exactly one baseline. An empty list gives an empty
    /// array.
    /// </summary>
    private static int[] LineStarts(IReadOnlyList<PlacedGlyph> glyphs) =>
        Enumerable.Range(0, glyphs.Count).Where(i => i == 0 || glyphs[i].Origin.Y != glyphs[i - 1].Origin.Y).ToArray();

    /// <summary>
    /// GroupBy keeps groups in order of first appearance, so the lines come out in text order.
    /// </summary>
    private static string[] Lines(IReadOnlyList<PlacedGlyph> glyphs) =>
        glyphs.GroupBy(g => g.Origin.Y).Select(line => string.Concat(line.Select(g => g.Character))).ToArray();
}
