using Engine;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>
/// Reads each room's clue back as tile values, by the looks the panel's own tiles use: the clue's
/// parts are the children of the room's "Clue" object after its backing, in panel order.
/// </summary>
public static class TileClues
{
    /// <summary>The clue's parts in order: every child of "Clue" but the first, the backing they are laid on.</summary>
    public static IReadOnlyList<Transform> Parts()
    {
        var clue = SceneObject.Find(TilePanel.ClueRoot)?.transform ?? throw new InvalidOperationException("The room has no clue.");
        return Enumerable.Range(1, clue.childCount - 1).Select(index => clue.GetChild(index)!).ToList();
    }

    /// <summary>Quilt patches: the tiles' white or red sprite, or bare cloth for an empty patch.</summary>
    public static IReadOnlyList<int> ReadB2(MiniGame game)
    {
        var tile = ((B2LeftDoorGame)game).items[0].item!;
        return Parts().Select(part => (int)(SpriteOf(part) == tile.whiteSp!.sprite ? B2Item.EState.White
            : SpriteOf(part) == tile.redSp!.sprite ? B2Item.EState.Red : B2Item.EState.Empty)).ToList();
    }

    /// <summary>Carvings: the symbol whose sprite the tiles show for it.</summary>
    public static IReadOnlyList<int> ReadC(MiniGame game)
    {
        var tile = ((CDoorGame)game).items[0].item!;
        return Parts().Select(part => (int)Enum.GetValues<CItem.ESymbol>().Single(symbol => tile.SpriteOf(symbol)!.sprite == SpriteOf(part))).ToList();
    }

    /// <summary>Drawn cells: the tiles' selected mark, or a plain frame for a cell left out.</summary>
    public static IReadOnlyList<int> ReadF(MiniGame game)
    {
        var mark = ((FGame)game).items[0].item!.selectedSp!.sprite;
        return Parts().Select(part => (int)(SpriteOf(part) == mark ? FItem.EState.Selected : FItem.EState.UnSelected)).ToList();
    }

    /// <summary>Pots: the colour whose tint the tiles take.</summary>
    public static IReadOnlyList<int> ReadG5(MiniGame game)
    {
        var tile = ((G5DoorGame)game).items[0].item!;
        return Parts().Select(part => (int)Enum.GetValues<G5Item.EColor>().Single(color => tile.ColorOf(color) == part.GetComponent<SpriteRenderer>()!.color)).ToList();
    }

    /// <summary>Chart moons: the state whose sprite the tiles show.</summary>
    public static IReadOnlyList<int> ReadG7(MiniGame game)
    {
        var tile = ((G7Game)game).items[0].item!;
        return Parts().Select(part => (int)Enum.GetValues<G7Item.EState>().Single(state => tile.SpriteOf(state) == SpriteOf(part))).ToList();
    }

    /// <summary>Tally columns: the state whose pattern of top, middle and bottom dots is the column's shown dots.</summary>
    public static IReadOnlyList<int> ReadG8(MiniGame game) => Parts()
        .Select(part => (Top: Shown(part, 0), Middle: Shown(part, 1), Bottom: Shown(part, 2)))
        .Select(dots => (int)Enum.GetValues<G8Item.EState>().Single(state => G8Item.DotsOf(state) == dots))
        .ToList();

    private static Sprite? SpriteOf(Transform part) => part.GetComponent<SpriteRenderer>()!.sprite;

    private static bool Shown(Transform column, int dot) => column.GetChild(dot)!.sceneObject.activeSelf;
}
