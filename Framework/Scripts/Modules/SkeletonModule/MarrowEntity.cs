using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// One controller picked by the kind of skeleton component: a scene skeleton gets an
/// <see cref="SKAnimCtl"/>, a skeleton graphic an <see cref="SkGraphicCtl"/>. Any other kind, or
/// none, is logged once when the entity is made, and then every operation does nothing and answers
/// false, 0, "" or null.
/// </summary>
public sealed class MarrowEntity
{
    public const string UnsupportedMessage = "MarrowEntity不支持该组件:";

    private readonly BaseSkCtl? _marrowCtl;

    /// <summary>Over the skeleton component; another kind is logged with its text form, none with the bare message.</summary>
    public MarrowEntity(Component? skeleton)
    {
        _marrowCtl = skeleton switch
        {
            SceneSkeleton scene => new SKAnimCtl(scene),
            UISkeletonGraphic graphic => new SkGraphicCtl(graphic),
            _ => null,
        };
        if (_marrowCtl is null)
        {
            Log.Error(UnsupportedMessage + (skeleton?.ToString() ?? string.Empty));
        }
    }

    /// <summary>An entity over the skeleton component of <paramref name="component"/>'s object.</summary>
    public static MarrowEntity OverObjectOf(Component? component) => new(SkeletonLookup.On(component));

    public BaseSkCtl? Controller => _marrowCtl;

    public float DefaultMix
    {
        get => _marrowCtl?.DefaultMix ?? 0f;
        set
        {
            if (_marrowCtl is not null)
            {
                _marrowCtl.DefaultMix = value;
            }
        }
    }

    public string CurrentSkin => _marrowCtl?.CurrentSkin ?? string.Empty;

    public string AnimationName => _marrowCtl?.AnimationName ?? string.Empty;

    public float TotalTime => _marrowCtl?.TotalTime ?? 0f;

    public float CurrentTime => _marrowCtl?.CurrentTime ?? 0f;

    public int CurrentFrame => _marrowCtl?.CurrentFrame ?? 0;

    public int TotalFrame => _marrowCtl?.TotalFrame ?? 0;

    public void Destroy() => _marrowCtl?.Destroy();

    public void Reset(SkeletonDataAsset? asset = null) => _marrowCtl?.Reset(asset);

    /// <summary>Plays at once, also when the name already plays, and remembers the new callback.</summary>
    public void PlayAnimation(string animName, bool isLoop, Action? complete = null) => _marrowCtl?.PlayAnimation(animName, isLoop, complete);

    public void ClearTrackMix(int trackIndex = 0) => _marrowCtl?.ClearTrackMix(trackIndex);

    public void GotoAndPlayFrame(int frame) => _marrowCtl?.GotoAndPlayFrame(frame);

    public void GotoAndStopFrame(int frame) => _marrowCtl?.GotoAndStopFrame(frame);

    public void GotoAndPlayTime(float time) => _marrowCtl?.GotoAndPlayTime(time);

    public void GotoAndStopTime(float time) => _marrowCtl?.GotoAndStopTime(time);

    public void GotoAndPlayPercent(float percent) => _marrowCtl?.GotoAndPlayPercent(percent);

    public void GotoAndStopPercent(float percent) => _marrowCtl?.GotoAndStopPercent(percent);

    public void ChangeSkin(string skinName) => _marrowCtl?.ChangeSkin(skinName);

    public bool HasSkin(string skinName) => _marrowCtl?.HasSkin(skinName) ?? false;

    public void UpdateImmediately() => _marrowCtl?.UpdateImmediately();

    public TrackEntry? SetAnimation(int trackIndex, string animName, bool isLoop, Action? complete = null) =>
        _marrowCtl?.SetAnimation(trackIndex, animName, isLoop, complete);

    public TrackEntry? AddAnimation(int trackIndex, string animName, bool isLoop, float delay) =>
        _marrowCtl?.AddAnimation(trackIndex, animName, isLoop, delay);

    public void ClearTrack(int trackIndex) => _marrowCtl?.ClearTrack(trackIndex);

    public void ClearTracks() => _marrowCtl?.ClearTracks();

    public void AddCompleteListener(PlayCompleteHandle handle) => _marrowCtl?.AddCompleteListener(handle);

    public void RemoveCompleteListener(PlayCompleteHandle handle) => _marrowCtl?.RemoveCompleteListener(handle);

    public void AddAnimationEventListener(MarrowEventHandle handle) => _marrowCtl?.AddAnimationEventListener(handle);

    public void RemoveAnimationEventListener(MarrowEventHandle handle) => _marrowCtl?.RemoveAnimationEventListener(handle);

    public void SetMix(string fromName, string toName, float duration) => _marrowCtl?.SetMix(fromName, toName, duration);
}
