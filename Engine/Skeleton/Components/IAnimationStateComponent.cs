namespace Engine;

/// <summary>A component that plays animations through an animation state.</summary>
public interface IAnimationStateComponent
{
    /// <summary>Null until the component has been initialised from a readable asset.</summary>
    AnimationState? AnimationState { get; }
}
