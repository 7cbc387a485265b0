namespace Engine;

/// <summary>
/// Bounds on the time the skeleton runtime steps by. Time scales come from content and code
/// unchecked; a value that is not a number, or a huge one, must not stall a frame or flood it with
/// notices, so scales and steps are clamped before they are used.
/// </summary>
internal static class SkeletonTime
{
    /// <summary>The largest time scale, either way; larger ones play at this speed.</summary>
    public const float MaxScale = 1000f;

    /// <summary>The longest step of one update, either way, in seconds.</summary>
    public const float MaxStep = 1_000_000f;

    /// <summary>The scale clamped to ±<see cref="MaxScale"/>; one that is not a number holds time (0).</summary>
    public static float Scale(float scale) => float.IsNaN(scale) ? 0f : Math.Clamp(scale, -MaxScale, MaxScale);

    /// <summary>The step clamped to ±<see cref="MaxStep"/>; one that is not a number is no time.</summary>
    public static float Step(float seconds) => float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, -MaxStep, MaxStep);
}
