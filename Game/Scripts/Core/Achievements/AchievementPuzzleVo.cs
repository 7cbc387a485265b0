using Tarn.Game.Core.Extensions;

namespace Tarn.Game.Core.Achievements;

/// <summary>One collected puzzle piece: its slot on the board, or -1 and its position while it lies loose.</summary>
public class AchievementPuzzleVo
{
    public string puzzleID = "";

    public int index = -1;

    public Vec3 localPos;
}
