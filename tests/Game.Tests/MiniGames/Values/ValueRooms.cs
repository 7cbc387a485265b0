using Engine;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Values;

/// <summary>The road's steps through the value panels' rooms: each opens its panel, solves it by taps and drags and leaves by the exit.</summary>
public static class ValueRooms
{
    /// <summary>Frames of a drag: small steps, as a hand makes, since a drag's start takes the finger a step past the press.</summary>
    private const int DragMoves = 40;

    /// <summary>Sets the planter's code; the flower grows, and the road goes on through the doorway in the next step.</summary>
    public static void SolveA1Planter(PanelHarness walk)
    {
        var root = OpenAndSolve(walk, ValuePanel.A1);
        walk.Game.WaitUntil(() => !root.IsActive, "The planter's panel closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find("Flower") is not null, "The flower showing");
    }

    public static void SolveA3(PanelHarness walk) => SolveAndLeave(walk, ValuePanel.A3);

    public static void SolveA4(PanelHarness walk) => SolveAndLeave(walk, ValuePanel.A4);

    public static void SolveG(PanelHarness walk) => SolveAndLeave(walk, ValuePanel.G);

    /// <summary>Opens the panel by its entry and makes the first <paramref name="inputs"/> moves (all when not given), waiting out each; the panel is left open.</summary>
    public static MiniGameRoot OpenAndSolve(PanelHarness walk, ValuePanel panel, int? inputs = null)
    {
        var root = walk.OpenPanel(panel.Entry);
        var moves = panel.Plan(root.miniGame!);
        for (var i = 0; i < (inputs ?? moves.Count); i++)
        {
            Make(walk, moves[i]);
        }

        return root;
    }

    /// <summary>One move: its taps, one by one, or its drag.</summary>
    public static void Make(PanelHarness walk, ValueMove move)
    {
        for (var tap = 0; tap < move.Taps; tap++)
        {
            walk.TapAt(move.At);
            walk.Host.StepSeconds(ValuePanel.Settle);
        }

        if (move.DragTo is { } to && to != move.At)
        {
            walk.DragAt(move.At, to, DragMoves);
            walk.Host.StepSeconds(ValuePanel.Settle);
        }
    }

    private static void SolveAndLeave(PanelHarness walk, ValuePanel panel)
    {
        var root = OpenAndSolve(walk, panel);
        walk.Game.WaitUntil(() => !root.IsActive, $"The panel of {panel.Room} closing after its unlock");
        walk.Tap(ValuePanel.Exit);
    }
}
