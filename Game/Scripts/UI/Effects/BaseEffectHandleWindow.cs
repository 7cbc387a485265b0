using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Effects;

/// <summary>
/// A short effect over the scene: not modal, its "ring" image stands at the opening parameter's
/// screen position (design pixels, origin bottom-left) and the window closes itself after 0.5 s of
/// game time. Opening it again while it is open changes nothing (the window manager ignores it).
/// </summary>
public abstract class BaseEffectHandleWindow : TarnWindow
{
    public const float ShowTime = 0.5f;

    private const string RingPath = "ring";

    private RectTransform? _ring;
    private Tween? _closing;

    protected BaseEffectHandleWindow() => isModal = false;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _ring = GetComponent<RectTransform>(RingPath);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        if (_ring is not null)
        {
            _ring.anchoredPosition = ScreenPosOf(param);
        }

        _closing?.Kill();
        _closing = Tween.Sequence().AppendInterval(ShowTime).AppendCallback(CloseNow);
    }

    /// <summary>The screen position the parameter carries.</summary>
    protected abstract Vector2 ScreenPosOf(IUIParam? param);

    private void CloseNow()
    {
        _closing = null;
        Close(false);
    }
}
