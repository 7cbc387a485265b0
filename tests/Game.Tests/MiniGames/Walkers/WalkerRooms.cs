using Tarn.Game.MiniGames;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Walkers;

/// <summary>The road's step through "Level_B": the walker panel opened, solved by the search's clicks, one walk at a time, and left by the exit.</summary>
public static class WalkerRooms
{
    public const string Room = "Level_B";

    public const string Entry = "Gate lock";

    public const string Exit = "Doorway";

    public static void SolveB(PanelHarness walk)
    {
        var root = walk.OpenPanel(Entry);
        var game = (BDoorGame)root.miniGame!;
        foreach (var walker in new WalkerSolver(game).Solve()!)
        {
            ClickAndWait(walk, game, walker);
        }

        walk.Game.WaitUntil(() => !root.IsActive, "The walker panel closing after its unlock");
        walk.Tap(Exit);
    }

    /// <summary>Taps the walker and steps until its walk is over: arrived, or the whole panel back at rest after a fail.</summary>
    public static void ClickAndWait(PanelHarness walk, BDoorGame game, int walker)
    {
        var item = game.items[walker];
        walk.TapAt(item.transform.position);
        walk.Game.WaitUntil(() => item.ArrivedEnd || AtRest(game), $"Walker {walker} ending its walk");
    }

    /// <summary>No walker walking or resetting and every sign still, in its start colour, away from its start.</summary>
    public static bool AtRest(BDoorGame game) =>
        game.items.All(item => !item.isMoving && !item.IsBusy && item.clickEnable && !item.ArrivedEnd)
        && game.signs.All(sign => sign.State == sign.OriginState && !Engine.Tween.IsTweening(sign));
}
