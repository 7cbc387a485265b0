using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Achievements;
using Tarn.Game.UI.Achievements;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Windows;

/// <summary>
/// The achievements window of "UI/AchievementWindow", modal over the default backdrop and closed by a
/// touch outside. Every opening plays the frame's "appear" with the content ("view") hidden, shows
/// the content when it completes and loops "accomplishment"; it opens on the list page, refreshed,
/// with the board laid out behind it (or its completed picture). The two buttons cross-fade the pages
/// over 0.3 s. Closing hides the content and plays "drift_back" from the list page, "drift_back2"
/// from the board; once closed the board gives its tiles back.
/// </summary>
public class AchievementWindow : WindowBase
{
    public const string AppearAnim = "appear";
    public const string ListAnim = "accomplishment";
    public const string BoardAnim = "jigsaw_puzzle";
    public const string CloseFromListAnim = "drift_back";
    public const string CloseFromBoardAnim = "drift_back2";
    public const float PageFadeSeconds = 0.3f;

    private const string ViewPath = "view";
    private const string SkeletonPath = "skAnim";
    private const string ListPagePath = "AchievementView";
    private const string BoardPagePath = "AchievementPuzzleView";
    private const string ListButtonPath = "achievementBtn";
    private const string BoardButtonPath = "puzzleBtn";

    private SceneObject? _view;
    private UISkeletonGraphic? _skAnim;
    private SkGraphicCtl? _ctl;
    private AchievementViewLogic? _achievementViewLogic;
    private AchievementPuzzleViewLogic? _achievementPuzzleViewLogic;

    public AchievementWindow()
    {
        closeIfTouchOutside = true;
    }

    public static AchievementWindow Instance => Visitor.Logic!.Singleton<AchievementWindow>("UI/" + nameof(AchievementWindow));

    /// <summary>The list page; null before the first show.</summary>
    public AchievementViewLogic? ListPage => _achievementViewLogic;

    /// <summary>The puzzle board page; null before the first show.</summary>
    public AchievementPuzzleViewLogic? BoardPage => _achievementPuzzleViewLogic;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        _view = ScreenParts.Require<SceneObject>(this, collector, ViewPath);
        _skAnim = ScreenParts.Require<UISkeletonGraphic>(this, collector, SkeletonPath);
        _ctl = new SkGraphicCtl(_skAnim);
        _achievementViewLogic = BindPage<AchievementViewLogic>(collector, ListPagePath);
        _achievementPuzzleViewLogic = BindPage<AchievementPuzzleViewLogic>(collector, BoardPagePath);
        AddClickListener(collector, ListButtonPath, OnAchievementBtnClick);
        AddClickListener(collector, BoardButtonPath, OnPuzzleBtnClick);
        _achievementViewLogic?.SetActive(true);
        _achievementPuzzleViewLogic?.SetActive(false);
    }

    protected override void OnShowing(IUIParam? param)
    {
        _view?.SetActive(false);
        _achievementViewLogic?.FadeIn(0f);
        _achievementPuzzleViewLogic?.FadeOut(0f);
        base.OnShowing(param);
        _achievementViewLogic?.Refresh();
        if (AchievementPuzzleManager.Instance.IsAllCorrect())
        {
            _achievementPuzzleViewLogic?.ShowCompletedPic();
        }
        else
        {
            _achievementPuzzleViewLogic?.ShowPuzzles();
        }

        _ctl?.SetAnimation(0, AppearAnim, false, OnAppeared);
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        _view?.SetActive(false);
        var fromList = _achievementViewLogic?.IsActive ?? true;
        _ctl?.SetAnimation(0, fromList ? CloseFromListAnim : CloseFromBoardAnim, false);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        _achievementPuzzleViewLogic?.ReleasePuzzles();
    }

    private void OnAppeared()
    {
        _view?.SetActive(true);
        _ctl?.SetAnimation(0, ListAnim, true);
    }

    private void OnPuzzleBtnClick()
    {
        _ctl?.SetAnimation(0, BoardAnim, false);
        _achievementViewLogic?.FadeOut(PageFadeSeconds);
        _achievementPuzzleViewLogic?.FadeIn(PageFadeSeconds);
    }

    private void OnAchievementBtnClick()
    {
        _ctl?.SetAnimation(0, ListAnim, false);
        _achievementViewLogic?.FadeIn(PageFadeSeconds);
        _achievementPuzzleViewLogic?.FadeOut(PageFadeSeconds);
    }

    /// <summary>Binds a page logic to the part under <paramref name="key"/>, which runs its initialisation; null, logged, without the part.</summary>
    private T? BindPage<T>(ReferenceCollector? collector, string key) where T : BaseFadingPage, new()
    {
        var page = ScreenParts.Require<SceneObject>(this, collector, key);
        return page is null ? null : Visitor.Logic!.Instance<T>(page);
    }
}
