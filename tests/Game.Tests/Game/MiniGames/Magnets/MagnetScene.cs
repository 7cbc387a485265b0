using System.Globalization;
using System.Text;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames;
using Tarn.Game.MiniGames.Magnets;

namespace Game.Tests.Game.MiniGames.Magnets;

/// <summary>
/// A small magnet board drawn as rows of text, one character a cell: "P" the player, "W" a wall, "+"
/// a positive block, "-" a negative one, "." empty. The grid's top-left corner stands at (−3, 2) with
/// cells of one unit; the result markers are given apart. A move plays "tick", an undo "click", a
/// reset nothing; the keys and the swipe handle drive the game, the swipe over a collider on the board.
/// </summary>
public abstract class MagnetScene : KitScene
{
    /// <summary>Seconds that outlast a glide and a run's waits.</summary>
    protected const float Settle = 0.5f;

    private readonly EventHandle onComplete;

    protected MagnetScene() => MiniGame.AddListener(G4Game.EventName.CommandComplete, onComplete = () => Completes++);

    /// <summary>How many times the board has announced the end of a step.</summary>
    protected int Completes { get; private set; }

    protected G4Game Game { get; private set; } = null!;

    protected G4GameBoard Board => Game.Board!;

    /// <summary>Loads the board; <paramref name="results"/> name the result cells as "row,col". A result cell far off keeps the board from being solved.</summary>
    protected void LoadBoard(string[] rows, params string[] results)
    {
        var objects = new StringBuilder();
        var items = new List<string>();
        var origins = new List<string>();
        objects.Append(Fill("""{"name": "Grid", "transform": {"localPosition": {"x": -3, "y": 2}}, "components": [{"type": "Grid", "fields": {"_rowNum": @0, "_colNum": @1}}, {"type": "BoxCollider2D", "fields": {"size": {"x": 40, "y": 40}}}, {"type": "G4TouchInputHandle", "fields": {"game": {"ref": "Game"}, "threshold": 100}}]}""", rows.Length, rows[0].Length));
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                if (KindOf(rows[row][col]) is not { } kind)
                {
                    continue;
                }

                var name = Name(row, col);
                objects.Append(',').Append(Item(name, kind, row, col));
                items.Add(Fill("""{"ref": "@0"}""", name));
                origins.Add(Fill("""{"row": @0, "col": @1, "item": {"ref": "@2"}}""", row, col, name));
            }
        }

        var markers = new List<string>();
        foreach (var result in results)
        {
            var cell = result.Split(',');
            var name = "Result " + result;
            objects.Append(',').Append(Item(name, G4Item.EItemType.Result, int.Parse(cell[0], CultureInfo.InvariantCulture), int.Parse(cell[1], CultureInfo.InvariantCulture)));
            markers.Add(Fill("""{"ref": "@0"}""", name));
        }

        objects.Append(Fill(""",{"name": "Game", "components": [{"type": "G4Game", "fields": {"miniGameID": "G4_game", "grid": {"ref": "Grid"}, "items": [@0], "resultArea": [@1], "originPosition": [@2], "moveAudio": "tick", "revokeAudio": "click"}}, {"type": "G4KeyBoardInputHandle", "fields": {"game": {"ref": "Game"}}}]}""", string.Join(", ", items), string.Join(", ", markers), string.Join(", ", origins)));
        Load(objects.ToString());
        Game = Get<G4Game>("Game");
    }

    public new void Dispose()
    {
        MiniGame.RemoveListener(G4Game.EventName.CommandComplete, onComplete);
        base.Dispose();
    }

    /// <summary>The name of the block that starts on the cell.</summary>
    protected static string Name(int row, int col) => $"Block {row},{col}";

    protected static G4Item Block(int row, int col) => Get<G4Item>(Name(row, col));

    /// <summary>The board's map as rows of text, each cell by the kind of the block the map holds there.</summary>
    protected string[] Map()
    {
        var rows = new string[Get<Grid>("Grid").RowNum];
        for (var row = 0; row < rows.Length; row++)
        {
            var text = new StringBuilder();
            for (var col = 0; col < Get<Grid>("Grid").ColNum; col++)
            {
                text.Append(Board.Get(row, col)?.Kind switch
                {
                    G4Item.EItemType.Player => 'P',
                    G4Item.EItemType.Wall => 'W',
                    G4Item.EItemType.Positive => '+',
                    G4Item.EItemType.Negative => '-',
                    _ => '.',
                });
            }

            rows[row] = text.ToString();
        }

        return rows;
    }

    /// <summary>Every block of the map stands on its map cell by its own row and column, and there on the screen.</summary>
    protected void AssertBlocksOnTheirCells()
    {
        var grid = Get<Grid>("Grid");
        for (var row = 0; row < grid.RowNum; row++)
        {
            for (var col = 0; col < grid.ColNum; col++)
            {
                if (Board.Get(row, col) is { } item)
                {
                    Assert.Equal((row, col), (item.Row, item.Col));
                    Assert.Equal(Rounded(grid.GetPosition(row, col)), Rounded(item.transform.position));
                }
            }
        }
    }

    private static G4Item.EItemType? KindOf(char cell) => cell switch
    {
        'P' => G4Item.EItemType.Player,
        'W' => G4Item.EItemType.Wall,
        '+' => G4Item.EItemType.Positive,
        '-' => G4Item.EItemType.Negative,
        _ => null,
    };

    private static string Item(string name, G4Item.EItemType kind, int row, int col) =>
        Fill("""{"name": "@0", "components": [{"type": "G4Item", "fields": {"_grid": {"ref": "Grid"}, "_row": @1, "_col": @2, "itemType": "@3"}}]}""", name, row, col, kind);

    /// <summary>The text with "@0", "@1" and so on replaced by the values.</summary>
    private static string Fill(string text, params object[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            text = text.Replace("@" + i.ToString(CultureInfo.InvariantCulture), Convert.ToString(values[i], CultureInfo.InvariantCulture));
        }

        return text;
    }
}
