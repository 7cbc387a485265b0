using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Drag;

/// <summary>
/// Moves its object (or <see cref="dragTarget"/>, or with <see cref="cloneOnDrag"/> a copy left
/// behind by neither) under the finger and reports what it is dropped on: the object whose 2D
/// collider within <see cref="dropLayerMask"/> the main camera sees under the finger, or under
/// <see cref="checkAnchor"/> when one is set. During the drag the dragged object's colliders (or
/// only <see cref="dragColl"/>) are off; the drop target is found before they come back on, so the
/// dragged object is never its own drop target. A copy is destroyed at the end of the frame the
/// drag ends in; the hooks receive the object being dragged.
/// </summary>
public class TarnDragAndDrop : TarnDragInput
{
    /// <summary>Drag a copy and leave the source in place.</summary>
    public bool cloneOnDrag;

    /// <summary>Keep the offset between the object and the finger at the grab; without it the object jumps to the finger.</summary>
    public bool useOffset = true;

    public LayerMask dropLayerMask = -1;

    /// <summary>When set, the drop target is looked for under this anchor instead of under the finger.</summary>
    public Transform? checkAnchor;

    /// <summary>The object to move instead of the component's own.</summary>
    public SceneObject? dragTarget;

    public EventList onDragBegin = new();

    public EventList onDrag = new();

    public EventList onDragEnd = new();

    /// <summary>The one collider to switch off during a drag instead of the dragged object's.</summary>
    public Collider2D? dragColl;

    /// <summary>The transform moved in the current or last drag.</summary>
    protected Transform? mTransform;

    protected Vector3 offset;

    /// <summary>The local position of <see cref="DragTransform"/> on wake.</summary>
    protected Vector3 originalPos;

    /// <summary>The transform of <see cref="dragTarget"/> when set, else the component's own.</summary>
    public Transform DragTransform => IsAlive(dragTarget) ? dragTarget.transform : transform;

    /// <summary>The object under a screen point: its 2D collider is the first the main camera's ray meets within the mask (<see cref="dropLayerMask"/> by default).</summary>
    public SceneObject? GetObjectByScreenPos(Vector3 screenPos, int? layerMask = null) =>
        TarnTool.PickObject2D(screenPos, Camera.main, layerMask ?? dropLayerMask);

    /// <summary>Puts the drag transform of the last drag back at <see cref="originalPos"/>.</summary>
    public void ResetToOriginalPos()
    {
        if (IsAlive(mTransform))
        {
            mTransform.localPosition = originalPos;
        }
    }

    protected override void OnReadyAwake()
    {
        base.OnReadyAwake();
        originalPos = DragTransform.localPosition;
    }

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
        mTransform = cloneOnDrag ? Clone() : DragTransform;
        var finger = GetWorldPos(fingerPos);
        offset = useOffset ? mTransform.position - finger : Vector3.Zero;
        mTransform.position = finger + offset;
        SwitchColliders(false);
        DragBegin(mTransform.sceneObject);
        onDragBegin.Invoke();
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        if (!IsAlive(mTransform))
        {
            return;
        }

        mTransform.position = GetWorldPos(fingerPos) + offset;
        DragMove(mTransform.sceneObject, GetObjectByScreenPos(new Vector3(fingerPos, 0f)));
        onDrag.Invoke();
    }

    protected override void OnDragEndHandle(Vector2 fingerPos)
    {
        if (!IsAlive(mTransform))
        {
            return;
        }

        var dragged = mTransform.sceneObject;
        var probe = IsAlive(checkAnchor) ? ExchangeToScreenPosition(checkAnchor.position) : new Vector3(fingerPos, 0f);
        var target = GetObjectByScreenPos(probe);
        if (mTransform != DragTransform)
        {
            Destroy(dragged);
        }

        SwitchColliders(true);
        DragEnd(dragged, target);
        onDragEnd.Invoke();
    }

    /// <summary>A drag began on <paramref name="from"/>, the object being dragged.</summary>
    protected virtual void DragBegin(SceneObject from)
    {
    }

    /// <summary>The dragged object moved; <paramref name="to"/> is the object under the finger, or null.</summary>
    protected virtual void DragMove(SceneObject from, SceneObject? to)
    {
    }

    /// <summary>The drag ended; <paramref name="to"/> is the drop target, or null.</summary>
    protected virtual void DragEnd(SceneObject from, SceneObject? to)
    {
    }

    /// <summary>
    /// Switches <see cref="dragColl"/> when set, else the colliders of the dragged object
    /// (<see cref="mTransform"/>, the own transform before any drag).
    /// </summary>
    protected void SwitchColliders(bool on)
    {
        if (!IsAlive(mTransform))
        {
            mTransform = transform;
        }

        if (IsAlive(dragColl))
        {
            dragColl.enabled = on;
            return;
        }

        var dragged = mTransform.sceneObject;
        if (dragged.GetComponent<Collider>() is { } solid)
        {
            solid.enabled = on;
        }

        if (dragged.GetComponent<Collider2D>() is { } flat)
        {
            flat.enabled = on;
        }
    }

    /// <summary>A copy of the drag transform's object beside it, with its colliders switched off by its own drag-and-drop component.</summary>
    private Transform Clone()
    {
        var source = DragTransform;
        var copy = TarnTool.Instance(source.sceneObject, source.parent)!;
        copy.GetComponent<TarnDragAndDrop>()?.SwitchColliders(false);
        return copy.transform;
    }
}
