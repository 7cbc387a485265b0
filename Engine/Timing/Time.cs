namespace Engine;

/// <summary>The frame's time bases of the current engine context.</summary>
public static class Time
{
    private static FrameClock Clock => EngineContext.Current.FrameClock;

    /// <summary>Scaled frame time; inside a fixed update, the fixed step.</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    /// <summary>Real frame time (clamped to 1/3 s); inside a fixed update, the unscaled fixed step.</summary>
    public static float unscaledDeltaTime => Clock.InFixedStep ? Clock.FixedUnscaledDeltaTime : Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the start.</summary>
    public static float time => (float)Clock.ScaledTime;

    public static float unscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Real seconds since the start, before the frame clamp.</summary>
    public static float realtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    /// <summary>Exponential average of the scaled frame time, started at the first frame's value.</summary>
    public static float smoothDeltaTime => Clock.SmoothDeltaTime;

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public static int frameCount => Clock.FrameCount;

    /// <summary>Multiplies scaled time; 0 stops every scaled wait, tween, delayed call and fixed step. Never negative.</summary>
    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The fixed step, 0.02 s of scaled time by default.</summary>
    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set
        {
            if (value > 0f)
            {
                Clock.FixedDeltaTime = value;
            }
        }
    }

    public static float fixedUnscaledDeltaTime => Clock.FixedUnscaledDeltaTime;
}
