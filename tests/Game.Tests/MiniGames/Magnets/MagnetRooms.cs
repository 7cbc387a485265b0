using Engine;
using Tarn.Game.MiniGames.Arrows;
using Tarn.Game.MiniGames.Magnets;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Magnets;

/// <summary>
/// The room "Level_G4" as its tests and the road walk it: the magnet panel opened on its box and
/// played by its on-screen buttons; its picture of the arrows shown on solving; the arrows on door
/// "G4" turned by taps; the way on behind the door.
/// </summary>
public static class MagnetRooms
{
    public const string Room = "Level_G4";

    public const string MagnetEntry = "Magnet box";

    public const string ArrowEntry = "Lock plate";

    public const string Exit = "Exit";

    /// <summary>The object whose arrows are the picture the magnet panel shows.</summary>
    public const string Clue = "Clue";

    /// <summary>Seconds after a move that outlast its glides, its repels and their waits.</summary>
    public const float MoveSettle = 0.5f;

    /// <summary>Seconds after a click that outlast an arrow's turn.</summary>
    public const float TurnSettle = 0.4f;

    public static readonly IReadOnlyDictionary<G4GameBoard.EDirection, string> Buttons = new Dictionary<G4GameBoard.EDirection, string>
    {
        [G4GameBoard.EDirection.Up] = "Up button",
        [G4GameBoard.EDirection.Down] = "Down button",
        [G4GameBoard.EDirection.Left] = "Left button",
        [G4GameBoard.EDirection.Right] = "Right button",
    };

    /// <summary>Solves the magnet panel by its buttons, then the arrows by taps, and goes through the door.</summary>
    public static void SolveG4(PanelHarness walk)
    {
        var magnets = walk.OpenPanel(MagnetEntry);
        foreach (var move in new MagnetSolver((G4Game)magnets.miniGame!).Solve()!)
        {
            Press(walk, move);
        }

        walk.Game.WaitUntil(() => !magnets.IsActive, "The magnet panel closing after its unlock");
        var arrows = walk.OpenPanel(ArrowEntry);
        TurnArrows(walk, (G4DoorGame)arrows.miniGame!);
        walk.Game.WaitUntil(() => !arrows.IsActive, "The arrow panel closing after its unlock");
        walk.Tap(Exit);
    }

    /// <summary>Taps the move's button and waits the move out.</summary>
    public static void Press(PanelHarness walk, G4GameBoard.EDirection move)
    {
        walk.Tap(Buttons[move]);
        walk.Host.StepSeconds(MoveSettle);
    }

    /// <summary>The clicks that bring each arrow from its present direction to its correct one, in panel order.</summary>
    public static IReadOnlyList<int> Clicks(G4DoorGame game) =>
        game.items.Select(info => ClicksBetween(info.item!.direction, info.correctValue)).ToList();

    public static int ClicksBetween(G4DoorGameItem.EDirection from, G4DoorGameItem.EDirection to)
    {
        var clicks = 0;
        for (; from != to; from = G4DoorGameItem.Next(from))
        {
            clicks++;
        }

        return clicks;
    }

    /// <summary>Taps each arrow of the first <paramref name="arrows"/> (all when null) its number of clicks, waiting out each turn.</summary>
    public static void TurnArrows(PanelHarness walk, G4DoorGame game, int? arrows = null)
    {
        var clicks = Clicks(game);
        for (var i = 0; i < (arrows ?? clicks.Count); i++)
        {
            for (var click = 0; click < clicks[i]; click++)
            {
                walk.TapAt(game.items[i].item!.transform.position);
                walk.Host.StepSeconds(TurnSettle);
            }
        }
    }

    /// <summary>The directions the room's picture shows, read from its arrows' turn.</summary>
    public static IReadOnlyList<G4DoorGameItem.EDirection> ReadClue()
    {
        var clue = SceneObject.Find(Clue) ?? throw new InvalidOperationException("The arrows' picture is not shown.");
        var directions = new List<G4DoorGameItem.EDirection>();
        foreach (var child in clue.transform)
        {
            if (child.name.StartsWith("Arrow", StringComparison.Ordinal))
            {
                var angle = child.localEulerAngles.Z;
                directions.Add(Enum.GetValues<G4DoorGameItem.EDirection>().Single(d => MathF.Abs(Mathf.DeltaAngle(angle, G4DoorGameItem.AngleOf(d))) < 1f));
            }
        }

        return directions;
    }

    /// <summary>The root of the named entry's panel.</summary>
    public static MiniGameRoot PanelOf(string entry) => SceneObject.Find(entry)!.GetComponent<MiniGameEntry>()!.miniGameRoot!;
}
