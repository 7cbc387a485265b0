using System.Numerics;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Placement;

/// <summary>
/// Finds a tidy arrangement of the toy box by the code's own rules: positions on a 0.1-unit grid,
/// each prop's rectangle inside the frame by <see cref="D1SaveAreaBorder.IsInSaveArea"/>, also when
/// moved 0.1 in any direction, and kept clear of the props placed before it by more than that step,
/// so a hand can find it. The props' own overlap test confirms the arrangement once they stand there.
/// </summary>
public static class PlacementSolver
{
    /// <summary>The grid step, and the play each prop of the arrangement leaves in every direction.</summary>
    public const float Step = 0.1f;

    private static readonly Vector2[] Nudges =
    [
        new(Step, 0f), new(-Step, 0f), new(0f, Step), new(0f, -Step),
        new(Step, Step), new(Step, -Step), new(-Step, Step), new(-Step, -Step),
    ];

    /// <summary>A world position for each prop (items order), largest props placed first, scanning the frame row by row from its top left; null when none is found.</summary>
    public static Vector3[]? Arrange(D1Game game)
    {
        var items = game.items;
        var border = items[0].saveAreaBorder!;
        var order = Enumerable.Range(0, items.Length).OrderByDescending(i => items[i].saveArea.X * items[i].saveArea.Y).ToList();
        var placed = new List<(Vector2 Centre, Vector2 Size)>();
        var result = new Vector3[items.Length];
        var (centre, size) = (border.Center, border.SaveArea);
        foreach (var index in order)
        {
            var item = items[index];
            var found = false;
            for (var y = Snap(centre.Y + size.Y / 2f); y >= centre.Y - size.Y / 2f && !found; y -= Step)
            {
                for (var x = Snap(centre.X - size.X / 2f); x <= centre.X + size.X / 2f && !found; x += Step)
                {
                    var rect = (new Vector2(x, y) + item.saveAreaOffset, item.saveArea);
                    if (FitsWithPlay(border, rect) && placed.TrueForAll(other => Apart(rect, other)))
                    {
                        placed.Add(rect);
                        result[index] = new Vector3(x, y, item.transform.position.Z);
                        found = true;
                    }
                }
            }

            if (!found)
            {
                return null;
            }
        }

        return result;
    }

    /// <summary>Whether no prop overlaps another now, and none does after any one prop is nudged one step in any of eight directions (each nudge undone).</summary>
    public static bool HoldsUnderNudges(D1Game game)
    {
        if (AnyOverlap(game))
        {
            return false;
        }

        foreach (var item in game.items)
        {
            var home = item.transform.position;
            foreach (var nudge in Nudges)
            {
                item.transform.position = home + new Vector3(nudge, 0f);
                var holds = item.saveAreaBorder!.IsInSaveArea(Rect(item), out _) && !AnyOverlap(game);
                item.transform.position = home;
                if (!holds)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static bool AnyOverlap(D1Game game) => game.items.Any(item => item.IsOverlapItems());

    /// <summary>The prop's rectangle where it stands.</summary>
    public static D1SaveAreaTemplate Rect(D1Item item) => new()
    {
        Center = item.transform.position + new Vector3(item.saveAreaOffset, 0f),
        SaveArea = item.saveArea,
    };

    private static bool FitsWithPlay(D1SaveAreaBorder border, (Vector2 Centre, Vector2 Size) rect) =>
        Nudges.Append(Vector2.Zero).All(nudge => border.IsInSaveArea(new D1SaveAreaTemplate { Center = new Vector3(rect.Centre + nudge, 0f), SaveArea = rect.Size }, out _));

    /// <summary>More than two steps of gap between the rectangles on one axis, so a nudge of either leaves a gap.</summary>
    private static bool Apart((Vector2 Centre, Vector2 Size) a, (Vector2 Centre, Vector2 Size) b)
    {
        var gap = Vector2.Abs(a.Centre - b.Centre) - (a.Size + b.Size) / 2f;
        return gap.X > 2f * Step || gap.Y > 2f * Step;
    }

    private static float Snap(float value) => MathF.Round(value / Step) * Step;
}
