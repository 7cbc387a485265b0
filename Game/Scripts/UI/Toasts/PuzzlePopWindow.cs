using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Toasts;

/// <summary>
/// The toast of a found puzzle piece, from "UI/PuzzlePopWindow": its bar "PuzzlePopBar" shows the
/// pieces owned and, beside them, a slash and the pieces in all. The template's "iconImage" is
/// hidden for good when the template is bound.
/// </summary>
public class PuzzlePopWindow : BasePopWindow<PopAchievementPuzzleArgs>
{
    public const string Template = "UI/PuzzlePopWindow";

    private const string BarKey = "PuzzlePopBar";
    private const string IconKey = "iconImage";

    private PuzzlePopBar? _popBar;
    private Image? image;

    /// <summary>The single piece-found toast, its template loaded on first use.</summary>
    public static PuzzlePopWindow Instance => Visitor.Logic!.Singleton<PuzzlePopWindow>(Template);

    /// <summary>The bar; null before the template is bound.</summary>
    internal PuzzlePopBar? Bar => _popBar;

    protected override RectTransform? BarRect => _popBar?.Rect;

    /// <summary>Queues the notice of <paramref name="args"/> and returns at once.</summary>
    public void ShowPuzzlePop(PopAchievementPuzzleArgs? args) => Enqueue(args);

    protected override void OnBindBar()
    {
        var collector = Collector;
        image = ScreenParts.Require<Image>(this, collector, IconKey);
        if (image is not null)
        {
            var color = image.color;
            color.a = 0f;
            image.color = color;
            image.sceneObject.SetActive(false);
        }

        if (ScreenParts.Require<SceneObject>(this, collector, BarKey) is { } bar)
        {
            _popBar = Visitor.Logic!.Instance<PuzzlePopBar>(bar);
        }
    }

    protected override void Fill(PopAchievementPuzzleArgs notice) => ShowPop(notice.currentNum, notice.totalNum, notice.puzzleID);

    /// <summary>The piece's id is carried along but not shown.</summary>
    private void ShowPop(int cur, int total, string puzzleID) => _popBar?.SetNum(cur, total);
}
