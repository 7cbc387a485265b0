namespace Tarn.Game.Core.Achievements;

/// <summary>The piece-found toast's parameter: how many pieces are owned (this one included), of how many, and which was found.</summary>
public class PopAchievementPuzzleArgs
{
    public int currentNum;

    public int totalNum;

    public string puzzleID = "";
}
