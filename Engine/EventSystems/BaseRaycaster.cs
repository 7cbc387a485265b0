namespace Engine;

/// <summary>
/// Finds the objects under a screen point for the event system. Every caster registers itself when
/// it is made; only enabled casters on active objects are asked. The event system merges the hits
/// of all casters topmost first: UI casters before scene casters, then higher
/// <see cref="sortOrderPriority"/>, then the higher depth of <see cref="eventCamera"/> (none counts
/// as above every camera; for UI casters the camera made later next), then higher
/// <see cref="renderOrderPriority"/>, then the higher drawing place, then the graphic drawn later
/// (<see cref="RaycastResult.depth"/>), then the caster made first; within one caster its hits keep
/// the order it gave. UI graphics are thus hit in exactly the order they are drawn, topmost first.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    protected BaseRaycaster()
    {
        sceneObject.Context.EventRouting.Register(this);
    }

    /// <summary>The camera the hits are seen through; null for overlay canvases.</summary>
    public abstract Camera? eventCamera { get; }

    /// <summary>True for casters of UI graphics, whose hits come before every scene hit and count for "pointer over UI".</summary>
    public virtual bool castsUI => false;

    /// <summary>Higher comes first; a UI caster answers its canvas's tier (overlay canvases above camera canvases).</summary>
    public virtual int sortOrderPriority => int.MinValue;

    /// <summary>Higher comes first among casters of the same tier and camera; a UI caster answers its root canvas's sort order.</summary>
    public virtual int renderOrderPriority => int.MinValue;

    /// <summary>
    /// Higher comes first among casters of the same tier, camera and sort order: a UI caster answers
    /// its root canvas's place in creation order, since of equal sort orders the later canvas draws later.
    /// </summary>
    internal virtual int DrawPlace => 0;

    /// <summary>
    /// Appends the hits under <paramref name="eventData"/>'s position, topmost first, with
    /// <see cref="RaycastResult.module"/> set to this caster and <see cref="RaycastResult.index"/>
    /// to the place in this caster's own order.
    /// </summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    public override string ToString() => $"{sceneObject.name} ({GetType().Name})";
}
