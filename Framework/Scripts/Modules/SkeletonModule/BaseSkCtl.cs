using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// Controls one skeleton component: plays, queues and seeks animations (30 frames a second),
/// changes skins and mixes, and reports completions and animation events. Per track it remembers
/// one wait, the animation name whose completions it runs a callback for; a completion of another
/// animation on that track is swallowed, one on a track without a wait (or whose wait names no
/// animation) is reported. It subscribes to each notice of the component's animation state at most
/// once; a subscription asked for before the state exists is made by the subclass when the
/// component rebuilds. While the component has no animation state or skeleton every operation does
/// nothing and answers null, 0 or "".
/// </summary>
public abstract class BaseSkCtl
{
    /// <summary>Frames per second of the frame seeks and counts.</summary>
    public const float FramesPerSecond = 30f;

    private readonly Dictionary<int, TrackParam> completeHandles = new();

    /// <summary>Subscription to the completion notice has been asked for (and is made once a state exists).</summary>
    private bool hasRegisterCompleteEvent;

    /// <summary>Subscription to the animation-event notice has been asked for.</summary>
    private bool hasRegisterAnimEvent;

    private event PlayCompleteHandle? On_PlayCompleteHandle;

    private event MarrowEventHandle? On_MarrowEventHandle;

    public virtual AnimationState? CurrentAnimState => null;

    public virtual Skeleton? CurrentSkeleton => null;

    public abstract float TimeScale { get; set; }

    public abstract string InitialSkinName { get; set; }

    /// <summary>Duration of track 0's current animation; 0 when none.</summary>
    public float TotalTime => GetAnimation(0)?.Animation.Duration ?? 0f;

    /// <summary>Track time of track 0's current entry; 0 when none.</summary>
    public float CurrentTime => GetAnimation(0)?.TrackTime ?? 0f;

    public int CurrentFrame => (int)(CurrentTime * FramesPerSecond);

    public int TotalFrame => (int)(TotalTime * FramesPerSecond);

    /// <summary>Name of track 0's current animation; "" when none.</summary>
    public string AnimationName => GetAnimation(0)?.Animation.Name ?? string.Empty;

    /// <summary>Name of the skeleton's skin; "" when it has none.</summary>
    public string CurrentSkin => CurrentSkeleton?.Skin?.Name ?? string.Empty;

    /// <summary>The default mix of the state's data (shared by every state of the same skeleton data); 0 without a state.</summary>
    public float DefaultMix
    {
        get => CurrentAnimState?.Data.DefaultMix ?? 0f;
        set
        {
            if (CurrentAnimState is { } state)
            {
                state.Data.DefaultMix = value;
            }
        }
    }

    /// <summary>Which subscriptions have been asked for, for a subclass that renews them after a rebuild.</summary>
    protected bool HasRegisterCompleteEvent => hasRegisterCompleteEvent;

    protected bool HasRegisterAnimEvent => hasRegisterAnimEvent;

    /// <summary>Rebuilds the component, over <paramref name="asset"/> when one is given.</summary>
    public void Reset(SkeletonDataAsset? asset = null) => OnResetHandle(asset);

    /// <summary>Plays the animation on track 0 through the component's own play step, remembering <paramref name="complete"/> as track 0's wait.</summary>
    public void PlayAnimation(string animName, bool isLoop, Action? complete = null) => OnPlayAnimation(animName, isLoop, complete);

    /// <summary>Plays the animation on the track at once, then remembers the track's wait and subscribes to completions; null without a state.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animName, bool isLoop, Action? complete = null)
    {
        var entry = CurrentAnimState?.SetAnimation(trackIndex, animName, isLoop);
        SetAnimOnComplete(trackIndex, animName, complete);
        return entry;
    }

    /// <summary>Remembers the track's wait (replacing the earlier one) and subscribes, playing nothing.</summary>
    public void SetAnimOnComplete(int trackIndex, string animName, Action? complete)
    {
        SetEventListener(trackIndex, animName, complete);
        AddCompleteHandle();
    }

    /// <summary>Queues the animation on the track after <paramref name="delay"/> seconds; remembers no wait.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string animName, bool isLoop, float delay) =>
        CurrentAnimState?.AddAnimation(trackIndex, animName, isLoop, delay);

    public TrackEntry? GetAnimation(int trackIndex) => CurrentAnimState?.GetCurrent(trackIndex);

    public void ClearTrack(int trackIndex) => CurrentAnimState?.ClearTrack(trackIndex);

    public void ClearTracks() => CurrentAnimState?.ClearTracks();

    /// <summary>The track's current entry stops mixing: its mix duration becomes 0.</summary>
    public void ClearTrackMix(int trackIndex = 0)
    {
        if (GetAnimation(trackIndex) is { } entry)
        {
            entry.MixDuration = 0f;
        }
    }

    public void SetMix(string fromName, string toName, float duration) => CurrentAnimState?.Data.SetMix(fromName, toName, duration);

    /// <summary>Every non-empty track moves to <paramref name="time"/>; the time scale is left as it is.</summary>
    public void GotoAndPlayTime(float time)
    {
        if (CurrentAnimState is not { } state)
        {
            return;
        }

        foreach (var entry in state.Tracks)
        {
            entry.TrackTime = time;
        }
    }

    public void GotoAndPlayFrame(int frame) => GotoAndPlayTime(frame / FramesPerSecond);

    /// <summary>Seeks to <paramref name="percent"/> (clamped to 0..1) of <see cref="TotalTime"/>.</summary>
    public void GotoAndPlayPercent(float percent) => GotoAndPlayTime(Math.Clamp(percent, 0f, 1f) * TotalTime);

    /// <summary><see cref="GotoAndPlayTime"/>, then the time scale 0: it stays halted until <see cref="TimeScale"/> is set again.</summary>
    public void GotoAndStopTime(float time)
    {
        GotoAndPlayTime(time);
        TimeScale = 0f;
    }

    public void GotoAndStopFrame(int frame) => GotoAndStopTime(frame / FramesPerSecond);

    public void GotoAndStopPercent(float percent)
    {
        GotoAndPlayPercent(percent);
        TimeScale = 0f;
    }

    /// <summary>Makes the skin the initial skin, gives it to the skeleton and returns the skeleton to its setup pose.</summary>
    public void ChangeSkin(string skinName)
    {
        InitialSkinName = skinName;
        if (CurrentSkeleton is { } skeleton)
        {
            skeleton.SetSkin(skinName);
            skeleton.SetToSetupPose();
        }
    }

    public void SetSkin(Skin? skin)
    {
        if (CurrentSkeleton is { } skeleton)
        {
            skeleton.SetSkin(skin);
            skeleton.SetToSetupPose();
        }
    }

    public bool HasSkin(string skinName) => CurrentSkeleton?.Data.FindSkin(skinName) is not null;

    public void SetToSetupPose() => CurrentSkeleton?.SetToSetupPose();

    public void SetBonesToSetupPose() => CurrentSkeleton?.SetBonesToSetupPose();

    public void SetSlotsToSetupPose() => CurrentSkeleton?.SetSlotsToSetupPose();

    /// <summary>Applies the animation to the skeleton and its drawing now.</summary>
    public void UpdateImmediately() => OnUpdateImmediately();

    public void AddCompleteListener(PlayCompleteHandle handle)
    {
        On_PlayCompleteHandle += handle;
        AddCompleteHandle();
    }

    /// <summary>Removes the handler; the subscription to completions stays.</summary>
    public void RemoveCompleteListener(PlayCompleteHandle handle) => On_PlayCompleteHandle -= handle;

    public void AddAnimationEventListener(MarrowEventHandle handle)
    {
        On_MarrowEventHandle += handle;
        AddAnimationEvent();
    }

    /// <summary>Removes the handler; without handlers left the controller unsubscribes from animation events.</summary>
    public void RemoveAnimationEventListener(MarrowEventHandle handle)
    {
        On_MarrowEventHandle -= handle;
        if (On_MarrowEventHandle is null)
        {
            RemoveAnimationEvent();
        }
    }

    /// <summary>Forgets the track's wait.</summary>
    public void CleanCompleteListener(int trackIndex) => completeHandles.Remove(trackIndex);

    /// <summary>Forgets every track's wait.</summary>
    public void CleanEventListeners() => completeHandles.Clear();

    /// <summary>
    /// Detaches the controller: leaves the rebuild notice and the completion notice, forgets every
    /// wait and drops both handler lists. The animation-event subscription and its flag stay, so with
    /// no handler nothing is delivered and a later handler does not subscribe twice.
    /// </summary>
    public void Destroy()
    {
        OnRemoveRebuildEvent();
        RemoveCompleteHandle();
        CleanEventListeners();
        On_PlayCompleteHandle = null;
        On_MarrowEventHandle = null;
    }

    /// <summary>Plays the animation on track 0, remembering <paramref name="complete"/> as its wait.</summary>
    protected abstract void OnPlayAnimation(string animName, bool isLoop, Action? complete);

    /// <summary>Initialises the component again, over <paramref name="asset"/> when given.</summary>
    protected abstract void OnResetHandle(SkeletonDataAsset? asset);

    protected abstract void OnUpdateImmediately();

    /// <summary>Joins the component's rebuild notice; nothing in the base.</summary>
    protected virtual void OnAddRebuildEvent()
    {
    }

    /// <summary>Leaves the component's rebuild notice; nothing in the base.</summary>
    protected virtual void OnRemoveRebuildEvent()
    {
    }

    /// <summary>Subscribes to completions once; without a state only the flag is set, and the next rebuild subscribes.</summary>
    protected void AddCompleteHandle()
    {
        if (hasRegisterCompleteEvent)
        {
            return;
        }

        hasRegisterCompleteEvent = true;
        if (CurrentAnimState is { } state)
        {
            state.Complete += PlayComplete;
        }
    }

    protected void RemoveCompleteHandle()
    {
        hasRegisterCompleteEvent = false;
        if (CurrentAnimState is { } state)
        {
            state.Complete -= PlayComplete;
        }
    }

    protected void AddAnimationEvent()
    {
        if (hasRegisterAnimEvent)
        {
            return;
        }

        hasRegisterAnimEvent = true;
        if (CurrentAnimState is { } state)
        {
            state.Event += OnAnimationEvent;
        }
    }

    protected void RemoveAnimationEvent()
    {
        hasRegisterAnimEvent = false;
        if (CurrentAnimState is { } state)
        {
            state.Event -= OnAnimationEvent;
        }
    }

    /// <summary>Before the component changes: no completion subscription, no waits, no animation-event subscription, no rebuild hook.</summary>
    protected void AnimationChangedBefore()
    {
        RemoveCompleteHandle();
        CleanEventListeners();
        RemoveAnimationEvent();
        OnRemoveRebuildEvent();
    }

    /// <summary>After the component changed: the rebuild hook on the new one.</summary>
    protected void AnimationChangedAfter() => OnAddRebuildEvent();

    private void SetEventListener(int trackIndex, string animName, Action? complete)
    {
        if (!completeHandles.TryGetValue(trackIndex, out var param))
        {
            param = new TrackParam();
            completeHandles[trackIndex] = param;
        }

        param.animName = animName;
        param.completeHandle = complete;
    }

    /// <summary>
    /// The state's completion notice. A wait naming another animation swallows the completion;
    /// else the wait's callback runs (it stays for the next completion), then the handlers.
    /// </summary>
    private void PlayComplete(TrackEntry entry)
    {
        completeHandles.TryGetValue(entry.TrackIndex, out var param);
        if (param is not null && !string.IsNullOrEmpty(param.animName) && param.animName != entry.Animation.Name)
        {
            return;
        }

        param?.completeHandle?.Invoke();
        On_PlayCompleteHandle?.Invoke(entry);
    }

    private void OnAnimationEvent(TrackEntry entry, SkeletonEvent keyed)
    {
        if (On_MarrowEventHandle is not { } handlers)
        {
            return;
        }

        handlers(new MarrowEventData
        {
            eventName = keyed.Data.Name,
            intValue = keyed.Int,
            floatValue = keyed.Float,
            stringValue = keyed.String,
            audioPath = keyed.Data.AudioPath,
            audioVolume = keyed.Data.Volume,
            audioBalanace = keyed.Data.Balance,
        });
    }

    /// <summary>The wait of one track: the animation whose completions run the callback.</summary>
    private sealed class TrackParam
    {
        public Action? completeHandle;

        public string animName = string.Empty;
    }
}
