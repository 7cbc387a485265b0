using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.Achievements;

/// <summary>
/// The collected puzzle pieces by piece id, under "Puzzle_Savedata". Collecting a piece and putting it
/// in a slot save the store now; moving a loose piece changes memory only, so its position reaches the
/// file with the store's next save.
/// </summary>
public sealed class AchievementPuzzleSaveData : BaseGameSaveData<AchievementPuzzleSaveData, Dictionary<string, AchievementPuzzleVo>>
{
    private const string KEY = "Puzzle_Savedata";

    protected override string Key => KEY;

    public int PuzzleCount => Data.Count;

    public bool ContainsPuzzle(string puzzleID) => Data.ContainsKey(puzzleID);

    /// <summary>
    /// Records a new loose piece at a random whole position from -100 to 99 on each axis, then saves the
    /// store now. The caller makes sure the id is new.
    /// </summary>
    public void AddPuzzle(string puzzleID)
    {
        var x = Engine.Random.Range(-100, 100);
        var y = Engine.Random.Range(-100, 100);
        Data[puzzleID] = new AchievementPuzzleVo { puzzleID = puzzleID, localPos = new Vec3(x, y, 0f) };
        SaveNow();
    }

    public AchievementPuzzleVo? GetPuzzle(string puzzleID) => Data.GetValueOrDefault(puzzleID);

    /// <summary>Empties <paramref name="result"/>, then adds every piece in the order they were collected.</summary>
    public void GetPuzzles(List<AchievementPuzzleVo> result)
    {
        result.Clear();
        result.AddRange(Data.Values);
    }

    /// <summary>Moves a loose piece in memory only; nothing for an unknown id.</summary>
    public void SetPos(string puzzleID, Vec3 localPos)
    {
        if (Data.TryGetValue(puzzleID, out var puzzle))
        {
            puzzle.localPos = localPos;
        }
    }

    /// <summary>Puts the piece in a slot and saves the store now; nothing for an unknown id.</summary>
    public void SetIndex(string puzzleID, int index)
    {
        if (Data.TryGetValue(puzzleID, out var puzzle))
        {
            puzzle.index = index;
            SaveNow();
        }
    }
}
