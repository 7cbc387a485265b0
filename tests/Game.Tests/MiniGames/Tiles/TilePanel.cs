using Engine;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>A tile to click, where its centre is, and how many times.</summary>
public readonly record struct TileMove(Transform Tile, int Clicks, bool IsSolvedStart);

/// <summary>
/// One shipped tile panel as its tests know it: the room and id, its save key, the entry that opens it
/// and how its tiles are solved from their present values by the tile's own wrap function.
/// </summary>
public sealed record TilePanel(string Room, string Id, string SaveKey, Func<MiniGame, IReadOnlyList<TileMove>> Plan)
{
    /// <summary>The room's entry that opens the panel.</summary>
    public const string Entry = "Lock plate";

    /// <summary>The room's way on, shown once the panel is solved.</summary>
    public const string Exit = "Exit";

    /// <summary>Seconds after a click that outlast every tile's animation.</summary>
    public const float ClickSettle = 0.45f;

    public static readonly TilePanel B2 = new("Level_B2", "B2_leftDoorGame", "B2LeftDoorGame_Input", game => Moves(((B2LeftDoorGame)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(B2Item.Next, info.item.State, info.correctState), info.originState == info.correctState)));

    public static readonly TilePanel C = new("Level_C", "C_doorGame", "CDoorGame_Input", game => Moves(((CDoorGame)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(CItem.Next, info.item.Symbol, info.correctSymbol), info.originSymbol == info.correctSymbol)));

    public static readonly TilePanel F = new("Level_F", "F_game", "FGame_Input", game => Moves(((FGame)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(FItem.Next, info.item.State, info.correctState), info.originState == info.correctState)));

    public static readonly TilePanel G5 = new("Level_G5", "G5_doorGame", "G5DoorGame_Input", game => Moves(((G5DoorGame)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(G5Item.Next, info.item.ColorType, info.correctColor), false)));

    public static readonly TilePanel G7 = new("Level_G7", "G7_game", "G7Game_Input", game => Moves(((G7Game)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(G7Item.Next, info.item.State, info.correctState), false)));

    public static readonly TilePanel G8 = new("Level_G8", "G8_game", "G8Game_Input", game => Moves(((G8Game)game).items,
        info => new TileMove(info.item!.transform, TileSolver.Clicks(G8Item.Next, info.item.State, info.correctState), info.originState == info.correctState)));

    public override string ToString() => Room;

    private static IReadOnlyList<TileMove> Moves<TInfo>(TInfo[] items, Func<TInfo, TileMove> move) => items.Select(move).ToList();
}
