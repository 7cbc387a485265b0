using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Toasts;

/// <summary>
/// A notice that slides down from above the top edge, stays and slides back: the shared queue, busy
/// flag and slide of the achievement and piece-found toasts. Notices wait in arrival order; the
/// running one opens the window through the window manager (nothing when it is open already),
/// waits, checking once per frame, until the template is initialised, fills the bar, slides it in
/// over <see cref="SlideTime"/>, holds it <see cref="HoldTime"/> seconds of game time and slides it
/// out, then starts the next or closes the window when none waits. A notice whose step fails is
/// logged and the queue goes on. Not modal; its root carries no ray-cast target.
/// </summary>
/// <typeparam name="TNotice">What one notice carries.</typeparam>
public abstract class BasePopWindow<TNotice> : WindowBase where TNotice : class
{
    public const float SlideTime = 0.5f;

    /// <summary>Seconds of game time a notice stays at its shown place.</summary>
    public const float HoldTime = 2f;

    public const string NullNoticeLine = "[PopWindow]提示为空，不显示：";

    // Made with the window: notices may come before its template is bound.
    private readonly Queue<TNotice> _queue = new();
    private Vector2 _showPos;
    private Vector2 _hidePos;
    private bool _busy;
    private bool _initialized;

    public override bool IsModal => false;

    /// <summary>A notice is running (sliding in, holding or sliding out).</summary>
    internal bool IsBusy => _busy;

    /// <summary>The bar's anchored position as laid out in the template.</summary>
    internal Vector2 ShowPos => _showPos;

    /// <summary>Above the top edge: the shown x, and the shown distance from the top plus the bar's height.</summary>
    internal Vector2 HidePos => _hidePos;

    /// <summary>The rectangle of the bar that slides; null before the template is bound or when it lacks the bar.</summary>
    protected abstract RectTransform? BarRect { get; }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnBindBar();
        if (BarRect is { } bar)
        {
            _showPos = bar.anchoredPosition;
            _hidePos = new Vector2(_showPos.X, MathF.Abs(_showPos.Y) + bar.rect.height);
            bar.anchoredPosition = _hidePos;
        }

        _initialized = true;
    }

    /// <summary>Queues a notice and starts it when none is running; a null notice is dropped with a warning.</summary>
    protected void Enqueue(TNotice? notice)
    {
        if (notice is null)
        {
            Log.Warning(NullNoticeLine + GetType().Name);
            return;
        }

        _queue.Enqueue(notice);
        Check();
    }

    /// <summary>Takes the window's bar from the template; runs once, when the template is bound, before the bar's places are read.</summary>
    protected abstract void OnBindBar();

    /// <summary>Writes the notice into the bar, just before it slides in.</summary>
    protected abstract void Fill(TNotice notice);

    private void Check()
    {
        if (_busy)
        {
            return;
        }

        if (_queue.Count == 0)
        {
            Visitor.Window?.Close(this, true);
            return;
        }

        Run(_queue.Dequeue()).Forget();
    }

    private async Task Run(TNotice notice)
    {
        _busy = true;
        try
        {
            Visitor.Window?.Open(this);
            while (!_initialized)
            {
                await GameTask.NextFrame();
            }

            Fill(notice);
            var bar = BarRect ?? throw new InvalidOperationException(GetType().Name + " has no bar to slide: its template lacks it.");
            await bar.AnchorPosYTo(_showPos.Y, SlideTime).AwaitCompletion();
            await GameTask.Delay(HoldTime);
            await bar.AnchorPosYTo(_hidePos.Y, SlideTime).AwaitCompletion();
        }
        finally
        {
            // A failed step is logged by Forget; the flag must not stay set, or no notice would ever show again.
            _busy = false;
            Check();
        }
    }
}
