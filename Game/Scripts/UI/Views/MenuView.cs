using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Extensions;
using Tarn.Game.UI.Bases;
using Tarn.Game.UI.Motions;
using Tarn.Game.UI.Windows;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The title menu, from "UI/MenuView". Each show drives the car in, then lets it idle; the poster
/// loops "idle" over a saved game and "idle2" over none. Start begins a new game (asking first, with
/// "1009", when a game exists): the car drives off once it idles, then the saved game is wiped and
/// the title card comes. Continue, settings and achievements do what they say. From the moment a
/// new or continued game begins until the next show, every button is ignored.
/// </summary>
public class MenuView : ViewBase
{
    public const string OverwriteQuestionKey = "1009";
    public const string DriveInAnim = "drive_in";
    public const string IdleAnim = "idle";
    public const string PosterNoGameAnim = "idle2";
    public const string StartAnim = "start";
    public const float WindowMotionTime = 0.5f;

    private const string StartPath = "startBtn";
    private const string ContinuePath = "continueBtn";
    private const string SettingPath = "settingBtn";
    private const string AchievementPath = "achievementBtn";
    private const string PosterPath = "poster";
    private const string CarPath = "car";

    private TarnUIButton? _continueBtn;
    private UISkeletonGraphic? _posterAnim;
    private UISkeletonGraphic? _carAnim;
    private SkGraphicCtl? _posterCtl;
    private SkGraphicCtl? _carCtl;
    private bool _started;

    public static MenuView Instance => Visitor.Logic!.Singleton<MenuView>("UI/" + nameof(MenuView));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        AddClickListener(collector, StartPath, OnStart);
        _continueBtn = AddClickListener(collector, ContinuePath, OnContinue);
        AddClickListener(collector, SettingPath, OnSetting);
        AddClickListener(collector, AchievementPath, OnAchievement);
        _posterAnim = ScreenParts.Require<UISkeletonGraphic>(this, collector, PosterPath);
        _carAnim = ScreenParts.Require<UISkeletonGraphic>(this, collector, CarPath);
        _posterCtl = _posterAnim is null ? null : new SkGraphicCtl(_posterAnim);
        _carCtl = _carAnim is null ? null : new SkGraphicCtl(_carAnim);
    }

    /// <summary>Drives the car in and queues its idle loop.</summary>
    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        _carCtl?.SetAnimation(0, DriveInAnim, false);
        _carCtl?.AddAnimation(0, IdleAnim, true, 0f);
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        _started = false;
        var containsGame = Controller.ContainsGame();
        _continueBtn?.sceneObject.SetActive(containsGame);
        _posterCtl?.SetAnimation(0, containsGame ? IdleAnim : PosterNoGameAnim, true);
    }

    private static GameController Controller => Visitor.GameController
        ?? throw new InvalidOperationException("Visitor.GameController is not set: the launcher stores the controller before the menu shows.");

    private void OnStart()
    {
        if (_started)
        {
            return;
        }

        if (!Controller.ContainsGame())
        {
            NewGame().Forget();
            return;
        }

        Visitor.Window!.ShowConfirm(OverwriteQuestionKey, ConfirmNewGame, new FadeUIMotion());
    }

    private void ConfirmNewGame()
    {
        _continueBtn?.sceneObject.SetActive(false);
        NewGame().Forget();
    }

    /// <summary>Waits for the car to idle, drives it off with its sound, then starts the new game; without a car it starts at once.</summary>
    public async Task NewGame()
    {
        _started = true;
        if (_carCtl is not null)
        {
            await _carCtl.WaitUntilAnim(IdleAnim);
            Visitor.Audio?.Sound.Play(AudioConst.MenuViewCarDriveIn);
            await _carCtl.AddAnimAsync(0, StartAnim, false, 0f);
        }

        Controller.StartNewGame();
    }

    private void OnContinue()
    {
        if (_started || !Controller.ContainsGame())
        {
            return;
        }

        ContinueGame();
    }

    public void ContinueGame()
    {
        _started = true;
        Controller.ContinueGame();
    }

    private void OnSetting()
    {
        if (!_started)
        {
            Visitor.Window!.Open(SettingWindow.Instance, new FallUIYoyoMotion(WindowMotionTime, WindowMotionTime));
        }
    }

    private void OnAchievement()
    {
        if (!_started)
        {
            Visitor.Window!.Open(AchievementWindow.Instance, new DelayUIMotion(WindowMotionTime));
        }
    }
}
