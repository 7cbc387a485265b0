using Engine;

namespace Tarn.Game.World.Lights;

/// <summary>
/// Pulses a 2D light between <see cref="begin"/> (progress 0) and <see cref="end"/> (progress 1):
/// one half of a pulse takes <see cref="duration"/> seconds. With <see cref="loop"/> it rises and
/// falls endlessly; without, it rises <see cref="playCount"/> times in loops of <see cref="loopType"/>
/// (-1: endlessly). A new <see cref="Begin"/> replaces the running pulse and starts from where the
/// light stands; <see cref="Stop"/> leaves the light where it stands. With
/// <see cref="startOnEnable"/> it begins when enabled; it always stops when disabled.
/// </summary>
public sealed class LightIntensityEffect : LightEffectObject
{
    public Light2D? light2D;

    public bool startOnEnable;

    public bool loop = true;

    public int playCount = -1;

    public LoopType loopType = LoopType.Yoyo;

    public float duration = 3f;

    public float begin;

    public float end;

    public Ease ease = Ease.Linear;

    private float _progress;
    private Sequence? _sequence;

    /// <summary>Where the light stands between <see cref="begin"/> and <see cref="end"/>.</summary>
    public float Progress => _progress;

    public bool IsRunning => _sequence is { IsActive: true };

    public override void Begin()
    {
        _sequence?.Kill();
        var sequence = Tween.Sequence().SetTarget(this);
        sequence.Append(Tween.To(GetProgress, SetProgress, 1f, duration).SetEase(ease));
        if (loop)
        {
            sequence.Append(Tween.To(GetProgress, SetProgress, 0f, duration).SetEase(ease));
            sequence.SetLoops(-1, loopType);
        }
        else
        {
            sequence.SetLoops(playCount, loopType);
        }

        _sequence = sequence;
    }

    public override void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnEnable()
    {
        if (startOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable() => Stop();

    private float GetProgress() => _progress;

    private void SetProgress(float progress)
    {
        _progress = progress;
        if (light2D is not null)
        {
            light2D.intensity = begin + Math.Clamp(progress, 0f, 1f) * (end - begin);
        }
    }
}
