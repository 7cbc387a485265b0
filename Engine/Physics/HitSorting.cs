namespace Engine;

/// <summary>
/// Where the renderer that shows a collider sits in the drawing order. Point hits come topmost first:
/// higher sorting layer, then higher sorting order, then nearer the camera (lower z).
/// </summary>
internal readonly record struct HitSorting(int LayerValue, int Order, float Z)
{
    /// <summary>The place of the renderer on the collider's object or its nearest ancestor; null when there is none.</summary>
    public static HitSorting? Of(Collider2D collider)
    {
        var renderer = collider.ShownBy;
        return renderer is null ? null : new HitSorting(renderer.sortingLayerID, renderer.sortingOrder, renderer.transform.position.Z);
    }
}
