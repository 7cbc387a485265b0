using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Extensions;

namespace Game.Tests.Support;

/// <summary>
/// The slots of the shipped puzzle board, read from the achievements window's template in the current
/// host's content: where a piece lies once it has glided onto a slot, in the frame the save keeps.
/// </summary>
public static class ShippedPuzzleBoard
{
    public const string SlotsPath = "view/AchievementPuzzleView/PuzzlePieces/slots/slot_";

    /// <summary>The position under the loose area's parent of a piece lying on <paramref name="slot"/>.</summary>
    public static Vec3 SlotPosition(int slot)
    {
        var window = Resources.Load<SceneObject>("UI/AchievementWindow")
            ?? throw new InvalidOperationException("The current content has no achievements window.");
        var area = window.transform.Find(SlotsPath + slot) ?? throw new InvalidOperationException("The board has no slot " + slot);
        return new Vec3(area.localPosition);
    }

    /// <summary>The records of all twelve pieces on their slots, the one of <paramref name="looseSlot"/> loose at <paramref name="loosePosition"/>.</summary>
    public static List<AchievementPuzzleVo> AllPlacedBut(int looseSlot, Vec3 loosePosition)
    {
        var records = new List<AchievementPuzzleVo>();
        var solution = AchievementPuzzleManager.CorrectIndex;
        for (var slot = 0; slot < solution.Count; slot++)
        {
            var loose = slot == looseSlot;
            records.Add(new AchievementPuzzleVo
            {
                puzzleID = solution[slot].ToString(),
                index = loose ? -1 : slot,
                localPos = loose ? loosePosition : SlotPosition(slot),
            });
        }

        return records;
    }
}
