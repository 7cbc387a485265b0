namespace Tools.PlaceholderArt.Sets;

/// <summary>
/// The clock hint of the in-game view, in the palette of <see cref="KitArt"/>: a round alarm clock
/// with two bells, its hands at twenty-five past four, and the amber strokes that show it ringing.
/// Parts of the screen skeleton "Skeletons/ClockHint".
/// </summary>
internal sealed class ClockHintArt : IArtSet
{
    private const string Folder = "Art/UI/ClockHint/";

    public IEnumerable<(string Name, Canvas Canvas)> Images()
    {
        yield return (Folder + "clock", Clock());
        yield return (Folder + "rays", Rays());
    }

    /// <summary>128 x 128: bells over an ink-rimmed parchment face, hour hand toward four, minute hand toward five.</summary>
    private static Canvas Clock()
    {
        var canvas = new Canvas(128, 128);
        canvas.Disc(34, 28, 18, KitArt.Amber.Darker());
        canvas.Disc(94, 28, 18, KitArt.Amber.Darker());
        canvas.Disc(34, 28, 14, KitArt.Amber);
        canvas.Disc(94, 28, 14, KitArt.Amber);
        canvas.Disc(64, 72, 52, KitArt.Ink);
        canvas.Disc(64, 72, 44, KitArt.Parchment);
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6f;
            canvas.Disc(64 + 36 * MathF.Sin(angle), 72 - 36 * MathF.Cos(angle), 3, KitArt.Ink);
        }

        var hourAngle = (4f + 25f / 60f) * MathF.PI / 6f;
        var minuteAngle = 25f * MathF.PI / 30f;
        canvas.Line(64, 72, 64 + 20 * MathF.Sin(hourAngle), 72 - 20 * MathF.Cos(hourAngle), 7, KitArt.Ink);
        canvas.Line(64, 72, 64 + 32 * MathF.Sin(minuteAngle), 72 - 32 * MathF.Cos(minuteAngle), 4, KitArt.Teal);
        canvas.Disc(64, 72, 6, KitArt.Amber);
        return canvas;
    }

    /// <summary>192 x 192: short amber strokes around a clear middle, as if the bells rang.</summary>
    private static Canvas Rays()
    {
        var canvas = new Canvas(192, 192);
        for (var ray = 0; ray < 8; ray++)
        {
            var angle = ray * MathF.PI / 4f + MathF.PI / 8f;
            var (sin, cos) = MathF.SinCos(angle);
            canvas.Line(96 + 74 * cos, 96 + 74 * sin, 96 + 90 * cos, 96 + 90 * sin, 7, KitArt.Amber);
        }

        return canvas;
    }
}
