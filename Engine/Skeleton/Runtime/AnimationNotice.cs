namespace Engine;

/// <summary>A track entry notice waiting to be delivered after the state's update.</summary>
internal readonly record struct AnimationNotice(AnimationNoticeKind Kind, TrackEntry Entry, SkeletonEvent? Keyed = null);

internal enum AnimationNoticeKind
{
    Start,
    Event,
    Complete,
    End,
}
