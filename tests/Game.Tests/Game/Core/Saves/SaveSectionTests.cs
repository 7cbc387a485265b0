/*
 * Checks how the save sections for doors, mini games, props, animations, panel input and puzzle
 * pieces are written, cleared, restored and protected from damaged text. Changes go into section
 * objects in memory and reach the file when a save runs. Some changes start a save themselves,
 * while others wait for the next one, and a save started by one section also writes the pending
 * changes of others. Restart drops what was not saved, which is how the tests tell the two kinds
 * apart.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Anims;
using Tarn.Game.Core.Doors;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.World.Doors;

namespace Game.Tests.Game.Core.Saves;

public sealed class SaveSectionTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These sections are stored as JSON objects, so empty they read "{}". The backpack is stored
    /// as an array, empty as "[]", and is therefore kept out of this list.
    /// </summary>
    private static readonly string[] MapKeys =
        ["Doors_Savedata", "MiniGame_Savedata", "Prop_Savedata", "Anim_Savedata", "MiniGameInput_Savedata", "Puzzle_Savedata"];

    public static TheoryData<string> SectionKeys => new([.. MapKeys, "PropBackpack_Savedata"]);

    [Fact]
    public void EachSectionIsStoredAsItsCompactJsonText()
    {
        game.OpenSave();
        DoorsSaveData.Instance.SetData("A2", Door.EDoorState.Opened);
        DoorsSaveData.Instance.SetData("B", Door.EDoorState.Closed);
        AnimSaveData.Instance.PlayAnim("A1_flower_unlock");
        AchievementPuzzleSaveData.Instance.AddPuzzle("puzzle_piece_3");
        // Adding a piece gives it a position of its own, so a fixed one is set to make the stored
        // text predictable.
        AchievementPuzzleSaveData.Instance.SetPos("puzzle_piece_3", new Vec3(-12f, 40f, 0f));

        Visitor.SaveData.SaveNow();

        // Door states are stored as numbers, here Opened as 2 and Closed as 1, so renumbering the
        // enum would change the meaning of existing saves.
        Assert.Equal("{\"A2\":2,\"B\":1}", game.SavedText("Doors_Savedata"));
        Assert.Equal("{\"A1_flower_unlock\":1}", game.SavedText("Anim_Savedata"));
        Assert.Equal(
            "{\"puzzle_piece_3\":{\"puzzleID\":\"puzzle_piece_3\",\"index\":-1,\"localPos\":{\"x\":-12.0,\"y\":40.0,\"z\":0.0}}}",
            game.SavedText("Puzzle_Savedata"));
    }

    [Fact]
    public void AfterTheStoresDataAreDeletedEverySectionIsStoredEmpty()
    {
        game.OpenSave();
        DoorsSaveData.Instance.SetData("A2", Door.EDoorState.Opened);
        AnimSaveData.Instance.PlayAnim("A1_flower_unlock");
        AchievementPuzzleSaveData.Instance.AddPuzzle("puzzle_piece_3");
        Visitor.MiniGame.Unlock("A1_flower");
        MiniGameInputSaveData.Instance.SetData("A3Game_Input", "[1]");
        Visitor.PropMgr.PickUpProp("key");

        Visitor.SaveData.DeleteAllData();
        // The sections must have been emptied in memory as well, or this save would write the old
        // data back.
        Visitor.SaveData.SaveNow();

        Assert.All(MapKeys, key => Assert.Equal("{}", game.SavedText(key)));
        Assert.Equal("[]", game.SavedText("PropBackpack_Savedata"));
        Assert.False(Visitor.PropMgr.HavePickedProp("key"));
        Assert.False(DoorsSaveData.Instance.Contains("A2"));
        Assert.False(AnimSaveData.Instance.PlayedAnim("A1_flower_unlock"));
        Assert.Equal(0, AchievementPuzzleSaveData.Instance.PuzzleCount);
    }

    [Theory]
    [MemberData(nameof(SectionKeys))]
    public void DamagedTextGivesAnEmptySectionAndOneErrorLine(string key)
    {
        // The text breaks off after a key, so it cannot be parsed. The "other" entry belongs to no
        // section here and must come through unharmed.
        game.WriteSaveFile(new() { [key] = "{\"A2\":", ["other"] = "kept" });

        game.OpenSave();

        // One line naming the damaged key is expected; the sections that are merely absent must
        // not add errors.
        Assert.Single(game.Errors, line => line.Contains(key, StringComparison.Ordinal));
        Assert.False(DoorsSaveData.Instance.Contains("A2"));
        Assert.False(AnimSaveData.Instance.PlayedAnim("A2"));
        Assert.False(AchievementPuzzleSaveData.Instance.ContainsPuzzle("A2"));
        Assert.Equal(0, Visitor.PropMgr.BackpackPropCount);
        Assert.Equal("kept", Visitor.SaveData.GetData("other", ""));
    }

    [Fact]
    public void PlayingAnAnimationCountsAndSavesAtOnce()
    {
        game.OpenSave();

        AnimSaveData.Instance.PlayAnim("A1_flower_unlock");
        Assert.True(AnimSaveData.Instance.PlayedAnim("A1_flower_unlock"));
        AnimSaveData.Instance.PlayAnim("A1_flower_unlock");

        // No SaveNow is called, so the text in the file shows that PlayAnim saved by itself, and
        // the second play raised the count to 2.
        Assert.Equal("{\"A1_flower_unlock\":2}", game.SavedText("Anim_Savedata"));
        Assert.False(AnimSaveData.Instance.PlayedAnim("A2_paper_unlock"));
    }

    [Fact]
    public void ALoosePiecesPositionIsLostByAKill_WhileAFollowingSlotChangeKeepsBoth()
    {
        game.OpenSave();
        AchievementPuzzleSaveData.Instance.AddPuzzle("puzzle_piece_1");
        AchievementPuzzleSaveData.Instance.AddPuzzle("puzzle_piece_2");
        // The position given on collecting is not known in advance, so it is remembered for
        // comparison after the restart.
        var drawn = AchievementPuzzleSaveData.Instance.GetPuzzle("puzzle_piece_1")!.localPos;

        AchievementPuzzleSaveData.Instance.SetPos("puzzle_piece_1", new Vec3(5f, 6f, 0f));
        // SetPos does not save, so the restart returns the piece to its first position.
        game.Restart();
        Assert.Equal(drawn, AchievementPuzzleSaveData.Instance.GetPuzzle("puzzle_piece_1")!.localPos);

        AchievementPuzzleSaveData.Instance.SetPos("puzzle_piece_1", new Vec3(5f, 6f, 0f));
        // SetIndex does save, and it writes the whole section, so the other piece's pending
        // position goes into the file with it.
        AchievementPuzzleSaveData.Instance.SetIndex("puzzle_piece_2", 4);
        game.Restart();
        // The stray element shows that GetPuzzles empties the list before filling it.
        var pieces = new List<AchievementPuzzleVo> { new() };
        AchievementPuzzleSaveData.Instance.GetPuzzles(pieces);

        Assert.Equal(["puzzle_piece_1", "puzzle_piece_2"], pieces.Select(p => p.puzzleID));
        Assert.Equal((new Vec3(5f, 6f, 0f), -1), (pieces[0].localPos, pieces[0].index));
        Assert.Equal(4, pieces[1].index);
    }

    [Fact]
    public void APieceIsCollectedLooseAtAWholePositionInItsRange_AndUnknownIdsChangeNothing()
    {
        game.OpenSave();
        // Twelve pieces give the range checks below several positions to look at instead of one.
        for (var i = 1; i <= 12; i++)
        {
            AchievementPuzzleSaveData.Instance.AddPuzzle($"puzzle_piece_{i}");
        }

        // Setting a position or slot for an uncollected id must not create a piece, so the count
        // stays at 12.
        AchievementPuzzleSaveData.Instance.SetPos("puzzle_piece_99", new Vec3(1f, 1f, 1f));
        AchievementPuzzleSaveData.Instance.SetIndex("puzzle_piece_99", 3);

        var pieces = new List<AchievementPuzzleVo>();
        AchievementPuzzleSaveData.Instance.GetPuzzles(pieces);
        Assert.Equal(12, AchievementPuzzleSaveData.Instance.PuzzleCount);
        Assert.Null(AchievementPuzzleSaveData.Instance.GetPuzzle("puzzle_piece_99"));
        Assert.All(pieces, p =>
        {
            Assert.Equal(-1, p.index);
            Assert.InRange(p.localPos.x, -100f, 99f);
            Assert.InRange(p.localPos.y, -100f, 99f);
            // Rounding leaves a whole number unchanged, so equality here means that x has no
            // fraction.
            Assert.Equal(MathF.Round(p.localPos.x), p.localPos.x);
            Assert.Equal(0f, p.localPos.z);
        });
    }

    [Fact]
    public void ADoorStateAloneIsLostByAKill_ButAnyOtherSectionsSaveWritesItToo()
    {
        game.OpenSave();
        DoorsSaveData.Instance.SetData("A2", Door.EDoorState.Opened);
        game.Restart();
        // The value returned is the fallback passed in, since the door's record was lost with the
        // unsaved change.
        Assert.Equal(Door.EDoorState.Closed, DoorsSaveData.Instance.GetData("A2", Door.EDoorState.Closed));

        DoorsSaveData.Instance.SetData("A2", Door.EDoorState.Opened);
        // Playing an animation starts a save, and the door state still waiting in memory is
        // written along with it.
        AnimSaveData.Instance.PlayAnim("A1_flower_unlock");
        game.Restart();

        // Contains is checked as well, to show that a record exists and the state is not a
        // fallback.
        Assert.True(DoorsSaveData.Instance.Contains("A2"));
        Assert.Equal(Door.EDoorState.Opened, DoorsSaveData.Instance.GetData("A2", Door.EDoorState.Closed));
    }
}
