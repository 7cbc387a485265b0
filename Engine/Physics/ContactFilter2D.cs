namespace Engine;

/// <summary>
/// Which colliders an overlap test reports: those on the layers of <see cref="layerMask"/> (every
/// layer until a mask is set) and triggers only with <see cref="useTriggers"/>.
/// </summary>
public struct ContactFilter2D
{
    private int mask;

    /// <summary>Whether trigger colliders are reported too.</summary>
    public bool useTriggers { get; set; }

    /// <summary>Whether <see cref="layerMask"/> limits the result; setting a mask turns it on.</summary>
    public bool useLayerMask { get; set; }

    /// <summary>Bit n lets colliders on layer n through.</summary>
    public LayerMask layerMask
    {
        readonly get => useLayerMask ? mask : Physics2D.AllLayers;
        set
        {
            mask = value;
            useLayerMask = true;
        }
    }

    public void SetLayerMask(LayerMask value) => layerMask = value;

    internal readonly bool Accepts(Collider2D collider) =>
        (useTriggers || !collider.isTrigger) && (layerMask & (1 << collider.sceneObject.layer)) != 0;
}
