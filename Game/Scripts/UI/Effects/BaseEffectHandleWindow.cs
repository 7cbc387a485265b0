using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Effects;

/// <summary>
/// A short skeletal effect over the scene at a screen point: no backdrop, no close on a touch
/// outside, and no ray-cast target, so taps during it reach the scene. Each showing puts
/// "clickAnim" (anchored at the screen's bottom-left corner) at the parameter's point in design
/// units and plays the window's animation once from its setup pose; when it completes the window
/// closes itself through the window manager. An open while it is open is ignored by the window
/// manager, so a second effect during the first neither moves nor restarts it. An effect that
/// cannot play (no skeleton, no animation of that name, a parameter of another kind) logs a warning
/// and closes on the next frame (a close inside the showing step would be undone by it), so the
/// window never stays open and blocks every later effect.
/// </summary>
public abstract class BaseEffectHandleWindow<TParam> : WindowBase where TParam : class, IUIParam
{
    public const string AnimPath = "clickAnim";

    public const string CannotPlayLine = "特效{0} 无法播放动画 {1}，直接关闭";

    public const string WrongParamLine = "特效{0} 收到的参数不是 {1}，直接关闭";

    private SkGraphicCtl? _ctl;
    private UISkeletonGraphic? _graphic;
    private RectTransform? _transform;
    private readonly Action _onComplete;

    protected BaseEffectHandleWindow()
    {
        isModal = false;
        closeIfTouchOutside = false;
        _onComplete = CloseSelf;
    }

    public override bool IsModal => false;

    public override bool CloseIfTouchOutside => false;

    /// <summary>The animation this window plays once per showing.</summary>
    protected abstract string AnimName { get; }

    /// <summary>The screen point the parameter carries, in design units from the bottom-left corner.</summary>
    protected abstract Vector2 ScreenPosOf(TParam param);

    /// <summary>Puts "clickAnim" at (x, y) of <paramref name="screenPos"/> (z is ignored) and plays the animation once; closes at once when it cannot play.</summary>
    public void PlayEffect(Vector3 screenPos)
    {
        if (_transform is not null)
        {
            _transform.anchoredPosition = new Vector2(screenPos.X, screenPos.Y);
        }

        if (_ctl?.CurrentSkeleton?.Data.FindAnimation(AnimName) is null)
        {
            Log.Warning(string.Format(CannotPlayLine, GetType().Name, AnimName));
            CloseNextFrame().Forget();
            return;
        }

        _ctl.PlayAnimation(AnimName, false, _onComplete);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        _graphic = ScreenParts.Require<UISkeletonGraphic>(this, collector, AnimPath);
        _transform = ScreenParts.Require<RectTransform>(this, collector, AnimPath);
        _ctl = new SkGraphicCtl(_graphic);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        if (param is not TParam effect)
        {
            Log.Warning(string.Format(WrongParamLine, GetType().Name, typeof(TParam).Name));
            CloseNextFrame().Forget();
            return;
        }

        var point = ScreenPosOf(effect);
        PlayEffect(new Vector3(point.X, point.Y, 0f));
    }

    private void CloseSelf() => Visitor.Window?.Close(this, true);

    private async Task CloseNextFrame()
    {
        await GameTask.NextFrame();
        CloseSelf();
    }
}
