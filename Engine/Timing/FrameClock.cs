namespace Engine;

/// <summary>
/// The time bases of one context. Clocks accumulate in double so long sessions keep their
/// precision; the facade hands out floats.
/// </summary>
internal sealed class FrameClock
{
    /// <summary>Comparisons of accumulated time allow this much rounding error.</summary>
    public const double TimeEpsilon = 1e-6;

    public const float MaxFrameDelta = 1f / 3f;
    public const int MaxFixedStepsPerFrame = 16;
    public const float SmoothingFactor = 0.2f;

    private float timeScale = 1f;
    private double fixedAccumulator;
    private bool smoothStarted;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double ScaledTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    public float SmoothDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public bool InFixedStep { get; set; }

    /// <summary>Never negative; NaN counts as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>The unscaled length of a fixed step at the present time scale.</summary>
    public float FixedUnscaledDeltaTime => timeScale > 0f ? FixedDeltaTime / timeScale : FixedDeltaTime;

    /// <summary>Starts a frame: the real delta is clamped, then feeds the scaled and unscaled clocks.</summary>
    public void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        RealtimeSinceStartup += realDelta;
        var clamped = Math.Min(realDelta, MaxFrameDelta);
        FrameCount++;
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        DeltaTime = clamped * timeScale;
        ScaledTime += DeltaTime;
        fixedAccumulator += DeltaTime;
        if (smoothStarted)
        {
            SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
        }
        else
        {
            SmoothDeltaTime = DeltaTime;
            smoothStarted = true;
        }
    }

    /// <summary>How many fixed steps this frame runs; the accumulator keeps the remainder.</summary>
    public int TakeFixedSteps()
    {
        var steps = 0;
        while (fixedAccumulator + TimeEpsilon >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        // A frame that would need more steps than allowed drops the excess instead of carrying it on.
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator >= FixedDeltaTime)
        {
            fixedAccumulator %= FixedDeltaTime;
        }

        return steps;
    }
}
