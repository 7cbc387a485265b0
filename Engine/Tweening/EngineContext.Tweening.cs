namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>The tweens of this run; the frame loop steps them once per frame.</summary>
    internal TweenManager Tweens { get; } = new();
}
