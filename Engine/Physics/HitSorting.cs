namespace Engine;

/// <summary>
/// Where the renderer that shows a collider sits in the drawing order. Point hits come topmost first:
/// higher sorting layer, then higher sorting order, then nearer the camera (lower z).
/// </summary>
internal readonly record struct HitSorting(int LayerValue, int Order, float Z);
