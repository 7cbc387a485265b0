namespace Engine;

/// <summary>
/// One camera's renderers in drawing order: by sorting layer, then order, then farthest first, ties
/// in creation order. Kept from frame to frame: each draw step drops destroyed renderers, appends
/// new ones, refreshes every key and sorts again only when some key moved a renderer out of order,
/// so a scene whose order did not change costs one pass over its renderers.
/// </summary>
internal sealed class DrawOrder
{
    private static readonly Comparison<Entry> ByDrawingOrder = static (a, b) =>
    {
        var byLayer = a.Layer.CompareTo(b.Layer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
            return byOrder;
        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Renderer.CreationNumber.CompareTo(b.Renderer.CreationNumber);
    };

    private readonly List<Entry> entries = new();
    private int lastCreationNumber = -1;

    /// <summary>
    /// The renderers of <paramref name="renderers"/> (every live renderer, in creation order) in
    /// drawing order for the camera <paramref name="projection"/> projects through; those the camera
    /// does not draw now are in the list with <see cref="Entry.Seen"/> false.
    /// </summary>
    public List<Entry> Refresh(List<Renderer> renderers, Camera camera, in CameraProjection projection)
    {
        entries.RemoveAll(static e => e.Renderer.IsDestroyed);
        var firstNew = renderers.Count;
        while (firstNew > 0 && renderers[firstNew - 1].CreationNumber > lastCreationNumber)
            firstNew--;
        for (var i = firstNew; i < renderers.Count; i++)
            entries.Add(new Entry(renderers[i]));
        if (renderers.Count > 0)
            lastCreationNumber = Math.Max(lastCreationNumber, renderers[^1].CreationNumber);

        var sorted = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var renderer = entries[i].Renderer;
            var entry = new Entry(renderer)
            {
                Layer = renderer.sortingLayerID,
                Order = renderer.sortingOrder,
                Distance = projection.WorldToScreen(renderer.transform.position).Z,
                Seen = renderer.isActiveAndEnabled && camera.Sees(renderer.sceneObject.layer),
            };
            entries[i] = entry;
            sorted = sorted && (i == 0 || ByDrawingOrder(entries[i - 1], entry) <= 0);
        }
        if (!sorted)
            entries.Sort(ByDrawingOrder);
        return entries;
    }

    /// <summary>A renderer with the keys it was sorted by in the last draw step.</summary>
    internal readonly record struct Entry(Renderer Renderer)
    {
        public int Layer { get; init; }

        public int Order { get; init; }

        /// <summary>Its distance in front of the camera.</summary>
        public float Distance { get; init; }

        /// <summary>Whether the camera draws it now: active, enabled and on a layer the camera sees.</summary>
        public bool Seen { get; init; }
    }
}
