using Engine;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.UI.Toasts;

namespace Game.Tests.Support;

/// <summary>What the speech bubbles and the two toasts show, read off their parts.</summary>
public static class ShownTexts
{
    /// <summary>The text of the talker's newest bubble; null when the talker has none.</summary>
    public static string? NewestLine(this DialogueWindow window, string talker) =>
        window.Groups.TryGetValue(talker, out var group) && group.DialogueCount > 0 ? group.Dialogues[0].Text : null;

    /// <summary>The bubbles of every talker.</summary>
    public static int BubbleCount(this DialogueWindow window)
    {
        var count = 0;
        foreach (var group in window.Groups.Values)
        {
            count += group.DialogueCount;
        }

        return count;
    }

    /// <summary>The title in the achievement bar; "" before the first notice.</summary>
    public static string ShownText(this AchievementPopWindow window) =>
        window.Bar?.GetComponent<RectTransform>()?.Find("titleLabel")?.GetComponent<Text>()?.text ?? string.Empty;

    /// <summary>The two counts in the piece-found bar run together ("1/12"); "" before the first notice.</summary>
    public static string ShownText(this PuzzlePopWindow window) =>
        (window.Bar?.GetComponent<Text>("curNumLabel")?.text ?? string.Empty) + (window.Bar?.GetComponent<Text>("totalNumLabel")?.text ?? string.Empty);
}
