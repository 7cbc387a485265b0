using System.Numerics;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>The road's steps through the rooms of the cycling-tile panels: each opens its panel, solves it by taps and leaves by the exit.</summary>
public static class TileRooms
{
    public static void SolveB2(PanelHarness walk) => SolveAndLeave(walk, TilePanel.B2);

    public static void SolveC(PanelHarness walk) => SolveAndLeave(walk, TilePanel.C);

    public static void SolveF(PanelHarness walk) => SolveAndLeave(walk, TilePanel.F);

    public static void SolveG5(PanelHarness walk) => SolveAndLeave(walk, TilePanel.G5);

    public static void SolveG7(PanelHarness walk) => SolveAndLeave(walk, TilePanel.G7);

    public static void SolveG8(PanelHarness walk) => SolveAndLeave(walk, TilePanel.G8);

    /// <summary>Opens the panel by its entry and taps each tile its solver's number of times; the panel is left open.</summary>
    public static MiniGameRoot OpenAndSolve(PanelHarness walk, TilePanel panel)
    {
        var root = walk.OpenPanel(TilePanel.Entry);
        SolveTiles(walk, panel.Plan(root.miniGame!));
        return root;
    }

    /// <summary>Taps the first <paramref name="tiles"/> of the moves (all when null) their number of times, waiting out each animation.</summary>
    public static void SolveTiles(PanelHarness walk, IReadOnlyList<TileMove> moves, int? tiles = null)
    {
        for (var i = 0; i < (tiles ?? moves.Count); i++)
        {
            for (var click = 0; click < moves[i].Clicks; click++)
            {
                walk.TapAt(moves[i].Tile.position);
                walk.Host.StepSeconds(TilePanel.ClickSettle);
            }
        }
    }

    /// <summary>Taps the open panel's backdrop away from its board, bottom right, and waits until the panel has closed.</summary>
    public static void Close(PanelHarness walk)
    {
        walk.TapAt(new Vector3(8f, -4.5f, 0f));
        walk.Host.StepSeconds(0.5f);
    }

    private static void SolveAndLeave(PanelHarness walk, TilePanel panel)
    {
        var root = OpenAndSolve(walk, panel);
        walk.Game.WaitUntil(() => !root.IsActive, $"The panel of {panel.Room} closing after its unlock");
        walk.Tap(TilePanel.Exit);
    }
}
