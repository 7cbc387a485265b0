using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;

namespace Tarn.Game.UI.Clocks;

/// <summary>
/// Shows a small animated hint once per save game when the game clock reaches a watched time.
/// While enabled it follows "ClockTimeNotify": the first of <see cref="watchers"/> with the posted
/// time is marked shown under "clock_tip_" and the time in the default store (before anything shows;
/// a time already marked is ignored), its sound plays after its delay, its animations run in order
/// on track 0 of <see cref="graphic"/>, and 2 s after the last one has completed the hint fades out
/// over 0.3 s and the graphic's object is deactivated. A hint shown while another is still on screen
/// queues behind it, and only the fade-out of the last one runs. The graphic's skeleton is made at
/// wake, so animations can be queued while its object is hidden.
/// </summary>
public sealed class ClockTimeNotifyListener : Behaviour
{
    public const string SaveKeyPrefix = "clock_tip_";

    /// <summary>Seconds the hint holds after its last animation, then seconds of its fade.</summary>
    public const float HoldTime = 2f;
    public const float FadeTime = 0.3f;

    private const int Track = 0;
    private const string ShownValue = "true";

    public UISkeletonGraphic? graphic;
    public UIClockTimeWatcher[] watchers = [];
    public CanvasGroup? canvasGroup;

    private readonly EventHandle<object> _onNotify;
    private readonly Action _onComplete;
    private SkGraphicCtl? _ctl;
    private CancellationTokenSource? _fadeOut;

    public ClockTimeNotifyListener()
    {
        _onNotify = OnClockTimeNotify;
        _onComplete = OnComplete;
    }

    /// <summary>The save key that marks the hint of <paramref name="time"/> as shown.</summary>
    public static string SaveKey(ClockTime time) => SaveKeyPrefix + time;

    /// <summary>The first watcher, in array order, of exactly that time; null when none watches it.</summary>
    public UIClockTimeWatcher? TryGetWatcher(ClockTime time)
    {
        foreach (var watcher in watchers)
        {
            if (watcher is not null && watcher.time == time)
            {
                return watcher;
            }
        }

        return null;
    }

    /// <summary>The notice of a reached time (a <see cref="ClockTime"/>); anything else is ignored.</summary>
    public void OnClockTimeNotify(object value)
    {
        if (value is not ClockTime time || TryGetWatcher(time) is not { } watcher)
        {
            return;
        }

        var key = SaveKey(watcher.time);
        if (Visitor.SaveData.GetData(key, string.Empty).Length > 0)
        {
            return;
        }

        Visitor.SaveData.SetData(key, ShownValue);
        if (!string.IsNullOrEmpty(watcher.audioID) && Visitor.Audio is { } audio)
        {
            audio.Sound.PlayDelay(watcher.audioID, watcher.audioDelay);
        }

        Show(watcher.animNames);
    }

    /// <summary>Starts the fade-out: 2 s of game time, then 0.3 s to clear; ends silently when the object is destroyed or another hint shows.</summary>
    public void OnComplete()
    {
        StopFadeOut();
        _fadeOut = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        FadeOut(_fadeOut.Token).Forget();
    }

    protected override void Awake()
    {
        graphic?.Initialize(overwrite: false);
        _ctl = new SkGraphicCtl(graphic);
    }

    protected override void OnEnable() => Visitor.EventCenter.AddListener(EventConst.ClockTimeNotify, _onNotify);

    protected override void OnDisable() => Visitor.EventCenter.RemoveListener(EventConst.ClockTimeNotify, _onNotify);

    protected override void OnDestroy() => StopFadeOut();

    /// <summary>Queues the animations, waits for the last one and shows the graphic at full alpha.</summary>
    private void Show(string[] animNames)
    {
        StopFadeOut();
        if (animNames.Length == 0)
        {
            OnComplete();
        }
        else
        {
            foreach (var animName in animNames)
            {
                _ctl?.AddAnimation(Track, animName, isLoop: false, delay: 0f);
            }

            _ctl?.SetAnimOnComplete(Track, animNames[^1], _onComplete);
        }

        if (canvasGroup is not null)
        {
            canvasGroup.alpha = 1f;
        }

        graphic?.sceneObject.SetActive(true);
    }

    private async Task FadeOut(CancellationToken token)
    {
        await GameTask.Delay(HoldTime, token);
        if (canvasGroup is not null)
        {
            await canvasGroup.FadeTo(0f, FadeTime).AwaitCompletion(token);
        }

        graphic?.sceneObject.SetActive(false);
    }

    /// <summary>Stops a pending fade-out where it stands.</summary>
    private void StopFadeOut()
    {
        _fadeOut?.Cancel();
        _fadeOut?.Dispose();
        _fadeOut = null;
    }
}
