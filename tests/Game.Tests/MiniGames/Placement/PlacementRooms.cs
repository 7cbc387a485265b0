using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Placement;

/// <summary>The road's step through the toy-box room: pick the gun, tidy the box by drags, leave by the doorway.</summary>
public static class PlacementRooms
{
    public const string Room = "Level_D1";
    public const string Id = "D1_zhengliwanbi";
    public const string GunId = "D1_getGun";
    public const string SaveKey = "D1Game_Input";
    public const string Entry = "Toy box";
    public const string Gun = "Gun";
    public const string Exit = "Doorway";

    /// <summary>Seconds after a release that outlast the prop's settling.</summary>
    private const float Settle = 0.2f;

    /// <summary>A prop this near its place counts as placed (a drag ends a step short).</summary>
    private const float AtPlace = 0.15f;

    public static void SolveD1(PanelHarness walk)
    {
        PickGun(walk);
        var root = OpenAndTidy(walk);
        walk.Game.WaitUntil(() => !root.IsActive, "The toy box closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(Exit) is not null, "The doorway showing");
        walk.Tap(Exit);
    }

    /// <summary>Taps the gun lying in the room and waits until it is in the backpack.</summary>
    public static void PickGun(PanelHarness walk)
    {
        walk.Tap(Gun);
        walk.Game.WaitUntil(() => SceneObject.Find(Gun) is null, "The gun picked up");
    }

    /// <summary>Opens the box and drags the first <paramref name="props"/> props (all when null) to the solver's places; the panel is left open.</summary>
    public static MiniGameRoot OpenAndTidy(PanelHarness walk, int? props = null)
    {
        var root = walk.OpenPanel(Entry);
        var game = (D1Game)root.miniGame!;
        walk.Game.WaitUntil(() => game.items.All(item => item.sceneObject.activeInHierarchy), "Every prop showing in the box");
        Tidy(walk, game, props);
        return root;
    }

    /// <summary>
    /// Drags up to <paramref name="props"/> props (all when null) that are not yet at their places.
    /// Each is pressed where a press reaches it first; a prop whose place is clear of the props
    /// still to move goes first, so nothing is covered for good.
    /// </summary>
    public static void Tidy(PanelHarness walk, D1Game game, int? props = null)
    {
        var targets = PlacementSolver.Arrange(game) ?? throw new InvalidOperationException("No tidy arrangement found.");
        var left = Enumerable.Range(0, game.items.Length).Where(i => Vector3.Distance(game.items[i].transform.position, targets[i]) > AtPlace).ToList();
        for (var moved = 0; moved < (props ?? game.items.Length) && left.Count > 0; moved++)
        {
            var (index, grip) = NextReachable(game, left, targets);
            DragBy(walk, grip, targets[index] - game.items[index].transform.position);
            walk.Host.StepSeconds(Settle);
            left.Remove(index);
        }
    }

    /// <summary>
    /// Drags the prop under <paramref name="grip"/> by exactly <paramref name="displacement"/>. A drag
    /// begins at the first step that has gone the engine's drag threshold from the press, and the prop
    /// keeps its distance from the finger from there on; so the steps are made at least that long
    /// and the finger goes one step further than the prop is to go.
    /// </summary>
    public static void DragBy(PanelHarness walk, Vector3 grip, Vector3 displacement)
    {
        var pixels = Vector2.Distance(PanelHarness.ScreenOf(grip), PanelHarness.ScreenOf(grip + displacement));
        var steps = Math.Max(1, (int)(pixels / (EventSystem.DragThreshold + 2)));
        var step = displacement / steps;
        walk.DragAt(grip, grip + displacement + step, steps + 1);
    }

    /// <summary>The prop to move next, and a point on it where a press reaches it first: one whose place no other prop still to move covers when there is one.</summary>
    private static (int Index, Vector3 Grip) NextReachable(D1Game game, List<int> left, Vector3[] targets)
    {
        (int, Vector3)? fallback = null;
        foreach (var index in left)
        {
            if (GripOf(game.items[index]) is not { } grip)
            {
                continue;
            }

            if (left.TrueForAll(other => other == index || !Covers(game.items[other], game.items[index], targets[index])))
            {
                return (index, grip);
            }

            fallback ??= (index, grip);
        }

        return fallback ?? throw new InvalidOperationException("No prop left to move can be reached by a press.");
    }

    /// <summary>Whether <paramref name="other"/> where it stands overlaps <paramref name="item"/>'s rectangle at <paramref name="place"/>.</summary>
    private static bool Covers(D1Item other, D1Item item, Vector3 place)
    {
        var gap = Vector2.Abs(new Vector2(other.transform.position.X - place.X, other.transform.position.Y - place.Y)) - (other.saveArea + item.saveArea) / 2f;
        return gap.X < 0f && gap.Y < 0f;
    }

    /// <summary>A point on the prop where a press reaches it first; none when it is covered everywhere.</summary>
    private static Vector3? GripOf(D1Item item)
    {
        var half = item.saveArea / 2f * 0.9f;
        for (var fy = -1f; fy <= 1f; fy += 0.25f)
        {
            for (var fx = -1f; fx <= 1f; fx += 0.25f)
            {
                var point = item.transform.position + new Vector3(half.X * fx, half.Y * fy, 0f);
                if (PanelHarness.FirstHitAt(point) == item.sceneObject)
                {
                    return point;
                }
            }
        }

        return null;
    }
}
