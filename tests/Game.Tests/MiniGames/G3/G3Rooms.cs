using Engine;
using Game.Tests.MiniGames.Values;
using Tarn.Game.MiniGames;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.G3;

/// <summary>The road's step through the radio room: tune the radio by drags, which shows the wall picture, then slide the blocks onto its cells and leave through the door.</summary>
public static class G3Rooms
{
    public const string Room = "Level_G3";
    public const string RadioId = "G3_radioGame";
    public const string DoorId = "G3_doorGame";
    public const string RadioSaveKey = "G3RadioGame_Input";
    public const string RadioEntry = "Radio";
    public const string DoorEntry = "Block lock";
    public const string Picture = "Wall picture";
    public const string Exit = "Doorway";

    /// <summary>Frames of a drag: small steps, as a hand makes.</summary>
    private const int DragMoves = 30;

    /// <summary>Seconds after a slider's release or a block's slide that outlast its tweens.</summary>
    private const float Settle = 0.4f;

    public static void SolveG3(PanelHarness walk)
    {
        var radio = OpenAndTune(walk);
        walk.Game.WaitUntil(() => !radio.IsActive, "The radio closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(Picture) is not null, "The wall picture showing");
        var door = OpenAndSlide(walk);
        walk.Game.WaitUntil(() => !door.IsActive, "The block board closing after its unlock");
        walk.Game.WaitUntil(() => SceneObject.Find(Exit) is not null, "Door G3 opening");
        walk.Tap(Exit);
    }

    /// <summary>Opens the radio and drags the first <paramref name="sliders"/> (all when null) sliders onto their correct marks; the panel is left open.</summary>
    public static MiniGameRoot OpenAndTune(PanelHarness walk, int? sliders = null)
    {
        var root = walk.OpenPanel(RadioEntry);
        var game = (G3RadioGame)root.miniGame!;
        for (var i = 0; i < (sliders ?? game.items.Length); i++)
        {
            var handle = game.items[i].handle!;
            var mark = ValuePanel.PointOf(handle, game.items[i].correctValue)!;
            if (handle.value != game.items[i].correctValue)
            {
                walk.DragAt(handle.transform.position, mark.position, DragMoves);
                walk.Host.StepSeconds(Settle);
            }
        }

        return root;
    }

    /// <summary>Opens the block board and plays the search's shortest solution as drags from block to cell; the panel is left open.</summary>
    public static MiniGameRoot OpenAndSlide(PanelHarness walk)
    {
        var root = walk.OpenPanel(DoorEntry);
        Slide(walk, (G3DoorGame)root.miniGame!);
        return root;
    }

    /// <summary>Plays the search's shortest solution on the open board, each move a drag from the block's cell to the next.</summary>
    public static void Slide(PanelHarness walk, G3DoorGame game)
    {
        foreach (var move in BlockSolver.Search(game).Solution)
        {
            var item = game.items[move.Item];
            var from = game.layout!.Get(item.row, item.col)!.position;
            var to = game.layout.Get(move.Row, move.Col)!.position;
            walk.DragAt(from, to, DragMoves);
            walk.Host.StepSeconds(Settle);
        }
    }
}
