using System.Collections;
using Engine;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Tweening;

/// <summary>
/// The module's tween engine: a component on the object it animates. While enabled it steps a
/// factor from 0 to 1 (or back) each frame on the unscaled clock by default, eases it and hands it to
/// <see cref="OnUpdate"/>; being enabled is playing, and a finished or stopped tween disables itself.
/// One step also runs when the engine starts the component, and at the end of the frame in which a
/// started tween is enabled again. A <see cref="Style.Once"/> tween finishes at factor 0 or 1: it
/// samples the end, disables itself, then runs <see cref="finishEvent"/>.
/// </summary>
public abstract class AntiTweener : AntiBaseObject
{
    private const float RateWithoutDuration = 1000f;
    private const string UnknownEase = "[AntiTweener] 未知的缓动类型，按线性处理：";
    private const string UnableToAdd = "Unable to add ";

    public AntiEaseMethod easeMethod = AntiEaseMethod.linear;
    public Style style = Style.Once;
    public AnimationCurve animationCurve = StraightLine();
    public bool ignoreTimeScale = true;
    public bool useFixedTime;
    public float delay;
    public float duration = 1f;
    public int tweenGroup;
    public EventList finishEvent = new();
    public bool isRecycleAble = true;

    private bool mStarted;
    private float mTime;
    private float mStartTime;
    private float mDuration;
    private float mAmountPerDelta = RateWithoutDuration;
    private float mFactor;
    private bool mAutoKill;
    private bool mPause;
    private bool warnedEase;
    private Routine? _coroutine;

    public enum Style
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }

    public enum Direction
    {
        Reverse = -1,
        Toggle = 0,
        Forward = 1,
    }

    /// <summary>Factor change per second, signed by the direction; 1000 while <see cref="duration"/> is 0.</summary>
    public float amountPerDelta
    {
        get
        {
            if (duration == 0f)
            {
                return RateWithoutDuration;
            }

            if (mDuration != duration)
            {
                mDuration = duration;
                mAmountPerDelta = MathF.Abs(1f / duration) * (mAmountPerDelta < 0f ? -1f : 1f);
            }

            return mAmountPerDelta;
        }
    }

    /// <summary>The raw factor; setting clamps it and shows nothing.</summary>
    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Math.Clamp(value, 0f, 1f);
    }

    public Direction direction => amountPerDelta < 0f ? Direction.Reverse : Direction.Forward;

    public bool IsForward => amountPerDelta >= 0f;

    public bool IsPause => mPause;

    public bool IsPlaying => enabled && !mPause;

    /// <summary>The tween may be reused (nothing in the module sequences tweens).</summary>
    public bool IsRecycleable => isRecycleAble;

    /// <summary>A tween of type <typeparamref name="T"/> on <paramref name="go"/> (of group 0 when the first one is not), reset, with the duration, enabled; null when none could be added.</summary>
    public static T? Begin<T>(SceneObject go, float duration) where T : AntiTweener
    {
        var tween = go.GetComponent<T>();
        if (tween is not null && tween.tweenGroup != 0)
        {
            tween = null;
            foreach (var candidate in go.GetComponents<T>())
            {
                if (candidate.tweenGroup == 0)
                {
                    tween = candidate;
                    break;
                }
            }
        }

        if (tween is null)
        {
            tween = go.AddComponent<T>();
            if (tween is null)
            {
                Log.Error(UnableToAdd + typeof(T).Name, go);
                return null;
            }
        }

        tween.ResetValue();
        tween.duration = duration;
        tween.enabled = true;
        return tween;
    }

    public AntiTweener SetAutoKill(bool autoKill)
    {
        mAutoKill = autoKill;
        return this;
    }

    public AntiTweener SetEasyType(AntiEaseMethod method)
    {
        easeMethod = method;
        return this;
    }

    public AntiTweener SetDelay(float value)
    {
        delay = value;
        return this;
    }

    public AntiTweener SetLoopType(Style loopStyle)
    {
        style = loopStyle;
        return this;
    }

    public AntiTweener SetRecycleAble(bool recycleAble)
    {
        isRecycleAble = recycleAble;
        return this;
    }

    public void Play() => Internal_Play(IsForward, resetToBeginning: false);

    public void Play(bool forward) => Internal_Play(forward, resetToBeginning: false);

    public void PlayForward() => Internal_Play(true, resetToBeginning: false);

    public void PlayReverse() => Internal_Play(false, resetToBeginning: false);

    public void Replay() => Internal_Play(IsForward, resetToBeginning: true);

    public void Replay(bool forward) => Internal_Play(forward, resetToBeginning: true);

    public void Stop() => enabled = false;

    public void Stop(bool resetToBegining)
    {
        enabled = false;
        if (resetToBegining)
        {
            ResetToBeginning();
        }
    }

    public void Active() => enabled = true;

    public void DeActive() => enabled = false;

    public void Kill()
    {
        OnBeKilledHandle();
        Destroy(this);
    }

    public void Pause() => mPause = true;

    public void UnPause() => mPause = false;

    public void TogglePause() => mPause = !mPause;

    public void TogglePlay()
    {
        if (enabled)
        {
            enabled = false;
        }
        else
        {
            Play();
        }
    }

    /// <summary>Flips the direction once the tween has moved, else plays forward; then enables it.</summary>
    public void Toggle()
    {
        mAmountPerDelta = mFactor > 0f ? -amountPerDelta : MathF.Abs(amountPerDelta);
        enabled = true;
    }

    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0f ? 1f : 0f;
        Sample(mFactor, false);
    }

    public void SetupToBeginning() => SetupTo(0f);

    public void SetupToEnd() => SetupTo(1f);

    public void SetUpFactor(float factor)
    {
        mFactor = Math.Clamp(factor, 0f, 1f);
        Sample(mFactor, false);
    }

    public void Sample(float factor, bool isFinished) => OnUpdate(CalcFactorValue(factor), isFinished);

    /// <summary>The eased factor the next step would give, changing nothing.</summary>
    public float GetNextFactor()
    {
        var next = mFactor + Increment(FrameDelta());
        if (style == Style.Loop && next > 1f)
        {
            next -= MathF.Floor(next);
        }
        else if (style == Style.PingPong)
        {
            next = Mirror(next);
        }

        return CalcFactorValue(next);
    }

    public void SetOnFinished(Action action) => finishEvent.AddListener(action);

    public void RemoveAllOnFinished() => finishEvent.RemoveAllListeners();

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    /// <summary>Applies the eased factor to the animated property; <paramref name="isFinished"/> on a finishing step.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected virtual void OnResetHandle()
    {
    }

    protected virtual void OnBeKilledHandle()
    {
    }

    protected override void OnStart() => Step();

    protected override void OnEnableHandle()
    {
        if (isStarted)
        {
            _coroutine = StartRoutine(DoUpdateOnce());
        }
    }

    protected override void OnDisableHandle()
    {
        mStarted = false;
        CancelPendingStep();
    }

    protected override void OnDestroyHandle() => finishEvent.RemoveAllListeners();

    protected override void Update() => Step();

    /// <summary>Clamps the factor and eases it: the curve for linear (an editor-drawn curve replaces the line), else the ease's function.</summary>
    private float CalcFactorValue(float factor)
    {
        factor = Math.Clamp(factor, 0f, 1f);
        if (easeMethod == AntiEaseMethod.linear)
        {
            return animationCurve?.Evaluate(factor) ?? factor;
        }

        var function = AntiTweenMath.GetEasingFunction(easeMethod);
        if (function is null)
        {
            if (!warnedEase)
            {
                warnedEase = true;
                Log.Warning(UnknownEase + (int)easeMethod, this);
            }

            return factor;
        }

        return function(0f, 1f, factor);
    }

    private void Step()
    {
        var delta = FrameDelta();
        if (!mStarted)
        {
            delta = 0f;
            mStarted = true;
            mTime = 0f;
            mStartTime = delay;
        }

        if (mPause)
        {
            return;
        }

        mTime += delta;
        if (mTime < mStartTime)
        {
            return;
        }

        mFactor += Increment(delta);
        if (style == Style.Loop)
        {
            if (mFactor > 1f)
            {
                mFactor -= MathF.Floor(mFactor);
            }
        }
        else if (style == Style.PingPong)
        {
            if (mFactor > 1f || mFactor < 0f)
            {
                mFactor = Mirror(mFactor);
                mAmountPerDelta = -mAmountPerDelta;
            }
        }
        else if (duration == 0f || mFactor > 1f || mFactor < 0f)
        {
            Finish();
            return;
        }

        Sample(mFactor, false);
    }

    private void Finish()
    {
        mFactor = Math.Clamp(mFactor, 0f, 1f);
        Sample(mFactor, true);
        enabled = false;
        finishEvent.Invoke();
        if (mAutoKill)
        {
            Kill();
        }
    }

    private float Increment(float delta) => duration == 0f ? 1f : amountPerDelta * delta;

    private float FrameDelta()
    {
        if (useFixedTime)
        {
            return ignoreTimeScale ? Time.fixedUnscaledDeltaTime : Time.fixedDeltaTime;
        }

        return ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
    }

    /// <summary>A ping-pong overshoot folded back into [0, 1].</summary>
    private static float Mirror(float factor)
    {
        if (factor > 1f)
        {
            return 1f - (factor - MathF.Floor(factor));
        }

        return factor < 0f ? -factor - MathF.Floor(-factor) : factor;
    }

    private void Internal_Play(bool forward, bool resetToBeginning)
    {
        mAmountPerDelta = MathF.Abs(amountPerDelta) * (forward ? 1f : -1f);
        enabled = true;
        if (resetToBeginning)
        {
            ResetToBeginning();
        }

        Step();
    }

    private void SetupTo(float factor)
    {
        mFactor = factor;
        if (!isActiveAndEnabled)
        {
            Sample(mFactor, false);
        }
    }

    /// <summary>Back to a fresh forward play; duration, group, recycling and the subclass's values are kept.</summary>
    private void ResetValue()
    {
        mStarted = false;
        mFactor = 0f;
        mAmountPerDelta = MathF.Abs(amountPerDelta);
        style = Style.Once;
        animationCurve = StraightLine();
        mAutoKill = false;
        mPause = false;
        easeMethod = AntiEaseMethod.linear;
        ignoreTimeScale = true;
        useFixedTime = false;
        delay = 0f;
        mTime = 0f;
        CancelPendingStep();
        finishEvent.RemoveAllListeners();
        OnResetHandle();
    }

    private void CancelPendingStep()
    {
        if (_coroutine is not null)
        {
            StopRoutine(_coroutine);
            _coroutine = null;
        }
    }

    private IEnumerator DoUpdateOnce()
    {
        yield return new WaitEndOfFrame();
        _coroutine = null;
        Step();
    }

    private static AnimationCurve StraightLine() => new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f));
}
