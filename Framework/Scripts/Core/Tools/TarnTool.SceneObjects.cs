using System.Text;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Switching scene objects on and off, copying and cleaning trees, hierarchy paths.</summary>
public static partial class TarnTool
{
    /// <summary>
    /// Sets the trigger flag of the object's own 2D collider; with <paramref name="includeChildren"/>
    /// also of every 2D collider on the object and its active descendants.
    /// </summary>
    public static void SetColliderTrigger(SceneObject? target, bool isTrigger, bool includeChildren = false)
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        var own = target.GetComponent<Collider2D>();
        if (own is not null)
        {
            own.isTrigger = isTrigger;
        }

        if (!includeChildren)
        {
            return;
        }

        foreach (var collider in target.GetComponentsInChildren<Collider2D>())
        {
            collider.isTrigger = isTrigger;
        }
    }

    /// <summary>True when <paramref name="parent"/> is the child itself or one of its ancestors; false when either is missing.</summary>
    public static bool IsChild(Transform? parent, Transform? child)
    {
        if (!EngineObject.IsAlive(parent) || !EngineObject.IsAlive(child))
        {
            return false;
        }

        for (var node = child; node is not null; node = node.parent)
        {
            if (node == parent)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Switches the object off, or on. Switching on with <paramref name="compatible"/> also switches
    /// on the children when none of them is on itself, and so on down, so a tree saved with every
    /// child off shows whole.
    /// </summary>
    public static void SetActive(SceneObject? target, bool state, bool compatible = true)
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        if (state)
        {
            Activate(target.transform, compatible);
        }
        else
        {
            target.SetActive(false);
        }
    }

    /// <summary>Sets the object's own active flag and nothing else.</summary>
    public static void SetActiveSelf(SceneObject? target, bool state)
    {
        if (EngineObject.IsAlive(target))
        {
            target.SetActive(state);
        }
    }

    /// <summary>Switches every direct child, in sibling order, on (without the tree rule of <see cref="SetActive"/>) or off; the object itself stays as it is.</summary>
    public static void SetActiveChildren(SceneObject? target, bool state)
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        var children = target.transform;
        for (var i = 0; i < children.childCount; i++)
        {
            children.GetChild(i)!.sceneObject.SetActive(state);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public static bool IsActive(Behaviour? behaviour) =>
        EngineObject.IsAlive(behaviour) && behaviour.enabled && behaviour.sceneObject.activeInHierarchy;

    /// <summary>True when the object is active in the hierarchy.</summary>
    public static bool IsActive(SceneObject? target) => EngineObject.IsAlive(target) && target.activeInHierarchy;

    /// <summary>The first component of type <typeparamref name="T"/> on the object or, going up, on its nearest ancestor that has one.</summary>
    public static T? FindInParents<T>(SceneObject? target) where T : class =>
        EngineObject.IsAlive(target) ? target.GetComponentInParent<T>() : null;

    /// <inheritdoc cref="FindInParents{T}(SceneObject?)"/>
    public static T? FindInParents<T>(Transform? target) where T : class =>
        EngineObject.IsAlive(target) ? target.GetComponentInParent<T>() : null;

    /// <summary>A copy of the template under <paramref name="parent"/>, with the template's local placement (and, for UI objects, its offsets and size).</summary>
    public static SceneObject? Instance(SceneObject template, Transform? parent)
    {
        var copy = EngineObject.Instantiate(template, parent);
        if (copy is not null)
        {
            ResetTransform(copy, template);
        }

        return copy;
    }

    /// <summary><see cref="Instance(SceneObject, Transform?)"/>, then the copy's own component of type <typeparamref name="T"/>.</summary>
    public static T? Instance<T>(SceneObject template, Transform? parent) where T : class =>
        Instance(template, parent)?.GetComponent<T>();

    /// <summary>
    /// Copies local position, rotation and scale from <paramref name="source"/>; when both are UI
    /// objects, then the minimum offset, the maximum offset and the size, in that order.
    /// </summary>
    public static void ResetTransform(SceneObject target, SceneObject source)
    {
        Transform to = target.transform, from = source.transform;
        to.localPosition = from.localPosition;
        to.localRotation = from.localRotation;
        to.localScale = from.localScale;
        if (to is RectTransform toRect && from is RectTransform fromRect)
        {
            toRect.offsetMin = fromRect.offsetMin;
            toRect.offsetMax = fromRect.offsetMax;
            toRect.sizeDelta = fromRect.sizeDelta;
        }
    }

    /// <summary>Makes a UI rectangle fill its anchors (maximum offset, then minimum offset, set to zero); other transforms stay as they are.</summary>
    public static void ResetRectTransformOffset(Transform? target)
    {
        if (target is RectTransform rect)
        {
            rect.offsetMax = System.Numerics.Vector2.Zero;
            rect.offsetMin = System.Numerics.Vector2.Zero;
        }
    }

    /// <summary>
    /// Destroys every child. Each child is detached first (keeping its world placement), so the
    /// loop ends although destruction waits for the end of the frame.
    /// </summary>
    public static void CleanChildren(Transform? target)
    {
        while (EngineObject.IsAlive(target) && target.childCount > 0)
        {
            var child = target.GetChild(0)!;
            child.SetParent(null, worldPositionStays: true);
            DestroyObject(child.sceneObject);
        }
    }

    /// <summary>Destroys the object at the end of the frame while the application plays, at once otherwise.</summary>
    public static void DestroyObject(EngineObject? target)
    {
        if (Application.isPlaying)
        {
            EngineObject.Destroy(target);
        }
        else
        {
            EngineObject.DestroyImmediate(target);
        }
    }

    /// <summary><see cref="DestroyObject"/> on each element, in order.</summary>
    public static void DestroyObjects(EngineObject?[]? targets)
    {
        if (targets is null)
        {
            return;
        }

        foreach (var target in targets)
        {
            DestroyObject(target);
        }
    }

    /// <summary>The names from the topmost ancestor down to the object, joined by a backslash; "" for a missing object.</summary>
    public static string GetHierarchy(SceneObject? target) => PathOf(target, root: null, '\\');

    /// <summary>
    /// The names from just below <paramref name="root"/> down to the object, joined by "/"; the
    /// root's own name is left out. When the root is not an ancestor the path runs from the topmost
    /// ancestor. "" for a missing object.
    /// </summary>
    public static string GetUIHierarchy(SceneObject? target, Transform? root) => PathOf(target, root, '/');

    private static void Activate(Transform target, bool compatible)
    {
        target.sceneObject.SetActive(true);
        if (!compatible)
        {
            return;
        }

        for (var i = 0; i < target.childCount; i++)
        {
            if (target.GetChild(i)!.sceneObject.activeSelf)
            {
                return;
            }
        }

        for (var i = 0; i < target.childCount; i++)
        {
            Activate(target.GetChild(i)!, compatible: true);
        }
    }

    private static string PathOf(SceneObject? target, Transform? root, char separator)
    {
        if (!EngineObject.IsAlive(target))
        {
            return string.Empty;
        }

        var path = new StringBuilder(target.name);
        for (var node = target.transform.parent; node is not null && node != root; node = node.parent)
        {
            path.Insert(0, separator).Insert(0, node.name);
        }

        return path.ToString();
    }
}
