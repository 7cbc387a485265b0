using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;

namespace Tarn.Game.UI.Toasts;

/// <summary>The toast of a found puzzle piece, from "UI/PuzzlePopWindow": it shows "owned / total".</summary>
public class PuzzlePopWindow : ToastWindow
{
    public const string Template = "UI/PuzzlePopWindow";

    public static PuzzlePopWindow Instance => Visitor.Logic!.Singleton<PuzzlePopWindow>(Template);

    public void ShowPuzzlePop(PopAchievementPuzzleArgs args) => Notify(args.currentNum + " / " + args.totalNum);
}
