/*
 * Loads the shipped G5 door panel, asks its first tile for the colour of each EColor value and
 * compares those colours two by two. Every pair is measured by Lightness, and the pairs without
 * None also by HueStep, which rests on Hue. The pairs that lie too near must come out as empty
 * lists, so a failure names the offending colours.
 */
using Engine;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>The six colours of the shipped colour tiles are told apart by lightness alone, and the chromatic ones by hue as well.</summary>
public sealed class ColourTilePaletteTests : IDisposable
{
    private const float LeastLightnessStep = 10f;
    private const float LeastHueStep = 30f;

    private readonly HeadlessHost host = new();

    public ColourTilePaletteTests() => host.Context.UseContent(FolderContentProvider.BesideExecutable());

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryTwoColoursLieFarApartInLightness_AndTheChromaticOnesInHue()
    {
        var tile = Resources.Load<SceneObject>("MiniGames/G5DoorGame")!.GetComponent<G5DoorGame>()!.items[0].item!;
        var colours = Enum.GetValues<G5Item.EColor>().Select(value => (value, Colour: tile.ColorOf(value)!.Value)).ToList();

        // Skip(i + 1) pairs a colour only with later ones, so none meets itself and six colours
        // give 15 pairs.
        var pairs = colours.SelectMany((a, i) => colours.Skip(i + 1).Select(b => (a, b))).ToList();
        var nearInLightness = pairs.Where(pair => MathF.Abs(Lightness(pair.a.Colour) - Lightness(pair.b.Colour)) < LeastLightnessStep);
        var chromatic = pairs.Where(pair => pair.a.value != G5Item.EColor.None && pair.b.value != G5Item.EColor.None);
        var nearInHue = chromatic.Where(pair => HueStep(pair.a.Colour, pair.b.Colour) < LeastHueStep);

        Assert.Empty(nearInLightness.Select(pair => $"{pair.a.value}/{pair.b.value}"));
        Assert.Empty(nearInHue.Select(pair => $"{pair.a.value}/{pair.b.value}"));
    }

    /// <summary>The perceived lightness L* (0 to 100) of an sRGB colour.</summary>
    private static float Lightness(Color colour)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        var luminance = 0.2126f * Linear(colour.r) + 0.7152f * Linear(colour.g) + 0.0722f * Linear(colour.b);
        // The two branches meet near L* 8; white has luminance 1 and gives 116 - 16 = 100.
        return luminance > 0.008856f ? 116f * MathF.Cbrt(luminance) - 16f : 903.3f * luminance;
    }

    private static float HueStep(Color a, Color b)
    {
        var step = MathF.Abs(Hue(a) - Hue(b));
        // Takes the shorter way round the circle: hues 350 and 10 differ by 340, so the step is
        // 20.
        return MathF.Min(step, 360f - step);
    }

    /// <summary>
    /// Needs channels that differ, since equal ones make the range 0 and the hue NaN.
    /// </summary>
    private static float Hue(Color colour)
    {
        var max = MathF.Max(colour.r, MathF.Max(colour.g, colour.b));
        var min = MathF.Min(colour.r, MathF.Min(colour.g, colour.b));
        var range = max - min;
        var hue = max == colour.r ? (colour.g - colour.b) / range % 6f : max == colour.g ? (colour.b - colour.r) / range + 2f : (colour.r - colour.g) / range + 4f;
        // The % operator keeps the sign, so a red leaning to blue with hue -0.5 gives -30 and
        // needs the added 360 to become 330.
        return (hue * 60f + 360f) % 360f;
    }
}
