using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A fresh engine context whose tweens are stepped by hand on a 1/60 s clock.</summary>
internal sealed class TweenClock
{
    public const float Frame = 1f / 60f;

    public TweenClock()
    {
        EngineContext.Activate(new EngineContext());
        EngineContext.Current.LogSinks.Add(Log);
    }

    public CapturingLogSink Log { get; } = new();

    /// <summary>Steps <paramref name="count"/> frames; a time scale of 0 leaves only real time running.</summary>
    public void Frames(int count, float timeScale = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            EngineContext.Current.Tweens.Update(Frame * timeScale, Frame);
        }
    }
}
