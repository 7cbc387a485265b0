using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Layout;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The scrolling digit strip of one wheel: <see cref="wrapView"/>, whose clip is one digit high and
/// whose content lists the digits downward, so the strip at local y = clip height × n shows digit n
/// (cyclically). A step scrolls the strip up by one clip height in 0.3 s and, when it ends, posts
/// <see cref="A1Game.EventName.OnValueChange"/> on the panels' event centre; a step asked for while
/// one runs is refused. The strip's y keeps growing: it is never brought back after 9.
/// </summary>
public class A1ClickWrapArea : BaseObject
{
    private const float ScrollSeconds = 0.3f;

    public TarnWrapView? wrapView;

    private bool _busy;
    private float _progress;
    private Vector3 _startPos;
    private Vector3 _targetPos;
    private Tween? _scroll;

    // Made once, so a step allocates no delegate beyond its tween.
    private Func<float>? _getProgress;
    private Action<float>? _setProgress;
    private Action? _place;
    private Action? _complete;

    /// <summary>Whether a scroll is running.</summary>
    public bool IsBusy => _busy;

    private float ClipHeight => wrapView!.clipSize.Y;

    /// <summary>Starts a one-digit scroll and answers true; false, with nothing changed, while a scroll runs.</summary>
    public bool MoveNext()
    {
        if (_busy || wrapView is null)
        {
            return false;
        }

        _busy = true;
        var from = wrapView.LocalPosition;
        Scroll(from, from + new Vector3(0f, ClipHeight, 0f));
        return true;
    }

    /// <summary>Puts the strip on the digit at once (x and z kept), then ends as a scroll does: the event is posted.</summary>
    public void SetValue(int number)
    {
        if (wrapView is null)
        {
            return;
        }

        _scroll?.Kill();
        var position = wrapView.LocalPosition;
        _targetPos = new Vector3(position.X, ClipHeight * number, position.Z);
        Complete();
    }

    private void Scroll(Vector3 from, Vector3 to)
    {
        _progress = 0f;
        _startPos = from;
        _targetPos = to;
        _scroll = Tween.To(_getProgress ??= () => _progress, _setProgress ??= p => _progress = p, 1f, ScrollSeconds)
            .SetTarget(this)
            .OnUpdate(_place ??= Place)
            .OnComplete(_complete ??= Complete);
    }

    private void Place() => wrapView!.LocalPosition = _startPos + (_targetPos - _startPos) * Math.Clamp(_progress, 0f, 1f);

    private void Complete()
    {
        _scroll = null;
        wrapView!.LocalPosition = _targetPos;
        MiniGame.PostEvent(A1Game.EventName.OnValueChange);
        _busy = false;
    }
}
