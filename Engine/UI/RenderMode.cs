namespace Engine;

/// <summary>Where a root canvas puts its rectangle.</summary>
public enum RenderMode
{
    /// <summary>Over every camera's picture, in screen pixels; drawn after all cameras.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>In front of <see cref="Canvas.worldCamera"/>, filling its view; drawn after that camera's renderers.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle in the world like any object, drawn by the cameras that see its layer.</summary>
    WorldSpace = 2,
}
