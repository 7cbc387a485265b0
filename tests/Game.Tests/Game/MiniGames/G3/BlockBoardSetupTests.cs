/*
 * Loads a small hand-written scene into the engine and checks how a block door sets up its board
 * when the scene data does not fit. One block is valid, and beside it stand two misplaced blocks
 * and one misplaced answer, each expected to log an error without stopping the setup of the valid
 * one.
 */
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.G3;

/// <summary>A block door whose scene puts blocks or answers where its board or layout has no cell.</summary>
[Collection("Engine")]
public sealed class BlockBoardSetupTests : KitScene
{
    [Fact]
    public void ABlockOffTheBoardOrOnACellTheLayoutLacks_AndAnAnswerOffTheBoard_EachLogOneError_AndTheBlocksStayOutOfTheBoard()
    {
        // The board is 2 by 2, but the layout has points only for (0,0) and (0,1). So (1,1) is on
        // the board without a point, while row 5 and answer (3,3) lie off the board: three errors
        // in all, which is why the load has to allow them.
        Load("""
            {"name": "Layout", "components": [{"type": "G3ItemLayout", "id": "layout", "fields": {"layoutPoints": [
              {"row": 0, "col": 0, "pos": {"ref": "Layout/0,0"}}, {"row": 0, "col": 1, "pos": {"ref": "Layout/0,1"}}]}}],
             "children": [{"name": "0,0"}, {"name": "0,1", "transform": {"localPosition": {"x": 1}}}]},
            {"name": "Placed", "components": [{"type": "G3Item", "id": "placed", "fields": {"layout": {"ref": "layout"}, "row": 0, "col": 1}}]},
            {"name": "Unlaid", "components": [{"type": "G3Item", "id": "unlaid", "fields": {"layout": {"ref": "layout"}, "row": 1, "col": 1}}]},
            {"name": "Outside", "components": [{"type": "G3Item", "id": "outside", "fields": {"layout": {"ref": "layout"}, "row": 5, "col": 0}}]},
            {"name": "Door", "components": [{"type": "G3DoorGame", "fields": {"miniGameID": "G3_doorGame", "rowNum": 2, "colNum": 2, "layout": {"ref": "layout"},
              "items": [{"ref": "placed"}, {"ref": "unlaid"}, {"ref": "outside"}], "answers": [{"row": 0, "col": 1}, {"row": 3, "col": 3}]}}]}
            """, allowErrors: true);
        var door = Get<G3DoorGame>("Door");

        Assert.Equal(3, Host.Log.Errors.Count());
        Assert.Same(Get<G3Item>("Placed"), door.Board.Get(0, 1));
        Assert.Null(door.Board.Get(1, 1));
        // The block has no position of its own in the scene; x = 1 comes from the layout point of
        // (0,1).
        Assert.Equal(1f, Get<G3Item>("Placed").transform.position.X);
    }
}
