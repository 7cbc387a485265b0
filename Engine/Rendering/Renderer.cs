using System.Numerics;

namespace Engine;

/// <summary>
/// Something cameras draw in the world. Renderers draw sorting layer by sorting layer (in the
/// project's order), then by sorting order, then farther ones first, then in creation order.
/// </summary>
public abstract partial class Renderer : Behaviour
{
    private static int createdRenderers;

    private int sortingLayer;

    protected Renderer()
    {
        CreationNumber = Interlocked.Increment(ref createdRenderers);
        sceneObject.Context.Rendering.Register(this);
    }

    /// <summary>Counts up with every renderer made, so equal sorting keys keep creation order.</summary>
    internal int CreationNumber { get; }

    /// <summary>The sorting layer's name; a name the project does not have puts the renderer on "Default".</summary>
    public string sortingLayerName
    {
        get
        {
            var names = SortingLayerNames;
            return sortingLayer < names.Count ? names[sortingLayer] : ProjectSettings.DefaultSortingLayer;
        }
        set => sortingLayer = SortingLayer.NameToId(value);
    }

    /// <summary>The sorting layer's id (its position in the project's order); an unknown id puts the renderer on "Default".</summary>
    public int sortingLayerID
    {
        get => sortingLayer;
        set => sortingLayer = value >= 0 && value < SortingLayerNames.Count ? value : 0;
    }

    /// <summary>The order within the sorting layer; higher draws later, on top.</summary>
    public int sortingOrder { get; set; }

    private IReadOnlyList<string> SortingLayerNames => sceneObject.Context.ProjectSettings.SortingLayers;

    /// <summary>The world box the renderer covers; an empty box at the transform's position when it shows nothing.</summary>
    public virtual Bounds bounds => new(transform.position, Vector3.Zero);

    /// <summary>
    /// Whether the renderer leaves itself out when its box misses the pass's shown area, from the
    /// corners it works out for drawing anyway; the others are left out by the draw step before.
    /// </summary>
    internal virtual bool CullsItself => false;

    /// <summary>Adds what this renderer shows through the pass's camera; nothing when there is nothing to show.</summary>
    internal abstract void AddDrawCommands(RendererPass pass);
}
