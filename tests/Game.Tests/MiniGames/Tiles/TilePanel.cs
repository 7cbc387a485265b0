using Engine;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>A tile to click, where its centre is, and how many times.</summary>
public readonly record struct TileMove(Transform Tile, int Clicks);

/// <summary>
/// One shipped tile panel as its tests know it: room, id and save key; how its tiles are solved
/// from their present values by the tile's own wrap function; the clicks that bring a tile round
/// its cycle; its correct values, and its clue in the room read back as values by the tiles' looks.
/// <see cref="Start"/> gives the start values of a panel that has them; the others start as the scene
/// has them. The room opens the panel on its <see cref="Entry"/> and leaves by its <see cref="Exit"/>.
/// </summary>
public sealed record TilePanel(
    string Room,
    string Id,
    string SaveKey,
    int Cycle,
    Func<MiniGame, IReadOnlyList<TileMove>> Plan,
    Func<MiniGame, IReadOnlyList<int>> Correct,
    Func<MiniGame, IReadOnlyList<int>> Clue,
    Func<MiniGame, IReadOnlyList<int>>? Start = null)
{
    public const string Entry = "Lock plate";

    public const string Exit = "Exit";

    /// <summary>The object whose children make the room's clue.</summary>
    public const string ClueRoot = "Clue";

    /// <summary>Seconds after a click that outlast every tile's animation.</summary>
    public const float ClickSettle = 0.45f;

    public static readonly TilePanel B2 = new("Level_B2", "B2_leftDoorGame", "B2LeftDoorGame_Input",
        TileSolver.CycleLength(B2Item.Next, B2Item.EState.Empty),
        game => Items<B2LeftDoorGame.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(B2Item.Next, info.item.State, info.correctState))),
        game => Items<B2LeftDoorGame.ItemInfo>(game, info => (int)info.correctState),
        TileClues.ReadB2,
        game => Items<B2LeftDoorGame.ItemInfo>(game, info => (int)info.originState));

    public static readonly TilePanel C = new("Level_C", "C_doorGame", "CDoorGame_Input",
        TileSolver.CycleLength(CItem.Next, CItem.ESymbol.Symbol1),
        game => Items<CDoorGame.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(CItem.Next, info.item.Symbol, info.correctSymbol))),
        game => Items<CDoorGame.ItemInfo>(game, info => (int)info.correctSymbol),
        TileClues.ReadC,
        game => Items<CDoorGame.ItemInfo>(game, info => (int)info.originSymbol));

    public static readonly TilePanel F = new("Level_F", "F_game", "FGame_Input",
        TileSolver.CycleLength(FItem.Next, FItem.EState.UnSelected),
        game => Items<FGame.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(FItem.Next, info.item.State, info.correctState))),
        game => Items<FGame.ItemInfo>(game, info => (int)info.correctState),
        TileClues.ReadF,
        game => Items<FGame.ItemInfo>(game, info => (int)info.originState));

    public static readonly TilePanel G5 = new("Level_G5", "G5_doorGame", "G5DoorGame_Input",
        TileSolver.CycleLength(G5Item.Next, G5Item.EColor.None),
        game => Items<G5DoorGame.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(G5Item.Next, info.item.ColorType, info.correctColor))),
        game => Items<G5DoorGame.ItemInfo>(game, info => (int)info.correctColor),
        TileClues.ReadG5);

    public static readonly TilePanel G7 = new("Level_G7", "G7_game", "G7Game_Input",
        TileSolver.CycleLength(G7Item.Next, G7Item.EState.Top),
        game => Items<G7Game.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(G7Item.Next, info.item.State, info.correctState))),
        game => Items<G7Game.ItemInfo>(game, info => (int)info.correctState),
        TileClues.ReadG7);

    public static readonly TilePanel G8 = new("Level_G8", "G8_game", "G8Game_Input",
        TileSolver.CycleLength(G8Item.Next, G8Item.EState.None),
        game => Items<G8Game.ItemInfo>(game, info => new TileMove(info.item!.transform, TileSolver.Clicks(G8Item.Next, info.item.State, info.correctState))),
        game => Items<G8Game.ItemInfo>(game, info => (int)info.correctState),
        TileClues.ReadG8,
        game => Items<G8Game.ItemInfo>(game, info => (int)info.originState));

    public static TheoryData<string> Names => new() { "B2", "C", "F", "G5", "G7", "G8" };

    public static TilePanel Named(string name) => name switch
    {
        "B2" => B2,
        "C" => C,
        "F" => F,
        "G5" => G5,
        "G7" => G7,
        "G8" => G8,
        _ => throw new ArgumentException("No tile panel " + name, nameof(name)),
    };

    /// <summary>The tiles' present values, in panel order, as the save holds them.</summary>
    public static IReadOnlyList<int> Values(MiniGame game) => Items<ITileInfo>(game, info => info.Value);

    public override string ToString() => Room;

    private static IReadOnlyList<T> Items<TInfo, T>(MiniGame game, Func<TInfo, T> select) =>
        ((IEnumerable<TInfo>)game.GetType().GetField("items")!.GetValue(game)!).Select(select).ToList();

    private static IReadOnlyList<TileMove> Items<TInfo>(MiniGame game, Func<TInfo, TileMove> select) => Items<TInfo, TileMove>(game, select);

    private static IReadOnlyList<int> Items<TInfo>(MiniGame game, Func<TInfo, int> select) => Items<TInfo, int>(game, select);
}
