/*
 * Copies a tree of scene objects in two passes that share one map from original to copy.
 * CopyObject first makes the staged objects, components and children, and Pair records each match;
 * CopyTree then walks the pairs and fills in the fields. As the map is complete before a field is
 * copied, Remap can re-aim a reference to an object anywhere in the tree. Instantiate goes on to
 * name the copy, send its notices and place it in the scenes, while CopyStaged hands it back still
 * staged. The map belongs to one tree, so each entry point makes a new copier.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Deep copies of object trees, for <see cref="EngineObject.Instantiate{T}"/> and for the nested
/// template instances of scene files. Objects, components and data fields are copied (records,
/// arrays, lists, dictionaries and curves anew; assets shared); every reference to an object or component inside
/// the original tree is aimed at its copy, references outside stay. The copy is built outside the
/// scenes, so nothing of it can wake before all of it is there.
/// </summary>
internal sealed class ObjectCopier
{
    /// <summary>Records nested deeper than this are cut off: only a cycle made at run time gets there.</summary>
    private const int MaxRecordDepth = 32;

    /// <summary>
    /// Compared by identity, so an Equals of an engine type cannot make two originals share an
    /// entry. Holds scene objects and components alike.
    /// </summary>
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// In the order of creation: an object's transform, its other components, then its children.
    /// CopyTree walks this list, so nothing may be added to it once the fields are being copied.
    /// </summary>
    private readonly List<(Component Original, Component Copy)> pairs = new();

    /// <summary>
    /// Copies the whole object even when given a component, and then returns the matching component
    /// of the copy. Refused input is logged and gives null.
    /// </summary>
    public static EngineObject? Instantiate(EngineObject? original, Transform? parent, bool worldPositionStays)
    {
        if (!EngineObject.IsAlive(original))
        {
            Log.Error("Instantiate was given no object, or a destroyed one.");
            return null;
        }

        var source = original as SceneObject ?? (original as Component)?.sceneObject;
        if (source is null)
        {
            Log.Error($"{original} cannot be instantiated: only scene objects and their components can.");
            return null;
        }

        // No parent is valid and makes the copy a root; a given parent must be alive and inside
        // the scenes, as the copy goes live under it.
        if (parent is not null && (!EngineObject.IsAlive(parent) || parent.sceneObject.OutsideScenes))
        {
            Log.Error($"Instantiate of {source.Path} was given a parent that is destroyed or not live.", source);
            return null;
        }

        var copier = new ObjectCopier();
        var copy = copier.CopyTree(source);
        copy.name = source.RawName + "(Clone)";
        // Comes after the fields are filled, so the notices see finished data, and before Place,
        // which may wake the copy.
        StagedNotices.AfterDeserialize(copy);
        Place(copy, source, parent, worldPositionStays);
        return original is Component ? copier.copies[original!] : copy;
    }

    /// <summary>A staged copy of a template for a scene file; its after-restore notices are the file's.</summary>
    public static SceneObject CopyStaged(SceneObject template) => new ObjectCopier().CopyTree(template);

    /// <summary>Brings the copy into the scenes under its parent (or as a root of the active scene) and wakes it.</summary>
    private static void Place(SceneObject copy, SceneObject source, Transform? parent, bool worldPositionStays)
    {
        var context = copy.Context;
        using (context.DeferWakes())
        {
            copy.MarkInScenes();
            // The copy has no parent yet, so it takes the source's world values, and SetParent is
            // then told to keep them. Take a source at local (1,0,0) under an unrotated, unscaled
            // parent at (10,0,0): with the flag the copy stands at (11,0,0) in the world, without
            // it the copy keeps local (1,0,0) under its new parent.
            if (worldPositionStays)
            {
                copy.transform.position = source.transform.position;
                copy.transform.rotation = source.transform.rotation;
                copy.transform.localScale = source.transform.lossyScale;
            }

            if (parent is not null)
            {
                copy.transform.SetParent(parent, worldPositionStays);
                return;
            }

            // Scene.GetRootObjects lists a root transform only if its membership matches, so both
            // this and AddRoot are needed. They precede activation so that the copy already
            // belongs to its scene by then.
            copy.SceneMembership = context.ActiveLoadedScene;
            context.AddRoot(copy.transform);
            if (copy.ShouldBeActiveInHierarchy)
            {
                context.ActivateHierarchy(copy);
            }
        }
    }

    private SceneObject CopyTree(SceneObject original)
    {
        // Sent to the original, before its fields are read, so what it stores in them at this
        // notice reaches the copy.
        StagedNotices.BeforeSerialize(original);
        var root = CopyObject(original);
        // Must wait for the whole tree: if a first child refers to its later sibling, copying
        // fields during the build would leave that reference on the original sibling.
        foreach (var (from, to) in pairs)
        {
            CopyComponent(from, to);
        }

        return root;
    }

    private SceneObject CopyObject(SceneObject original)
    {
        var copy = SceneObject.CreateStaged(original.RawName, original.transform.GetType());
        copy.SetActiveSelfStaged(original.activeSelf);
        copy.layer = original.layer;
        copy.tag = original.tag;
        copy.HideInHierarchy = original.HideInHierarchy;
        copies[original] = copy;
        // CreateStaged has already made the transform, so it is paired here and skipped in the
        // loop below.
        Pair(original.transform, copy.transform);
        foreach (var component in original.Components)
        {
            // A destroyed component gets no copy and no map entry, so a reference to it stays as
            // it was.
            if (component is not Transform && !component.IsDestroyed)
            {
                Pair(component, copy.AddStagedComponent(component.GetType()));
            }
        }

        foreach (var child in original.transform.Children)
        {
            copy.transform.AttachStagedChild(CopyObject(child.sceneObject).transform);
        }

        return copy;
    }

    private void Pair(Component original, Component copy)
    {
        copies[original] = copy;
        pairs.Add((original, copy));
    }

    private void CopyComponent(Component original, Component copy)
    {
        // Local values do not depend on the parents. The transform still goes on to CopyFields,
        // which copies the data members of its type.
        if (original is Transform placement)
        {
            var target = (Transform)copy;
            target.localPosition = placement.localPosition;
            target.localRotation = placement.localRotation;
            target.localScale = placement.localScale;
        }

        if (original is Behaviour behaviour)
        {
            ((Behaviour)copy).enabled = behaviour.EnabledSelf;
        }

        CopyFields(original, copy, 0);
    }

    /// <summary>
    /// Serves components at depth 0 and records one level deeper each time. A member of unsupported
    /// shape keeps what the new instance was created with.
    /// </summary>
    private void CopyFields(object original, object copy, int depth)
    {
        foreach (var member in DataMembers.Of(original.GetType()))
        {
            if (ValueShapes.Of(member.Type) != ValueShape.Unsupported)
            {
                member.SetValue(copy, CopyValue(member.GetValue(original), member.Type, depth));
            }
        }
    }

    /// <summary>
    /// The shape comes from the declared type, not from the value's own. Depth passes unchanged
    /// through arrays, lists and dictionaries; only a record raises it. Values that fall to the
    /// default case are shared with the original.
    /// </summary>
    private object? CopyValue(object? value, Type type, int depth)
    {
        if (value is null)
        {
            return null;
        }

        switch (ValueShapes.Of(type))
        {
            case ValueShape.Curve:
                return new AnimationCurve(((AnimationCurve)value).keys);
            case ValueShape.Array:
                return CopyArray((Array)value, ValueShapes.ElementOf(type), depth);
            case ValueShape.List:
                return CopyList((IList)value, type, depth);
            case ValueShape.Dictionary:
                return CopyDictionary((IDictionary)value, type, depth);
            case ValueShape.Record:
                return CopyRecord(value, depth);
            case ValueShape.Events:
                return ((BaseEventList)value).CopyPersistent(Remap);
            case ValueShape.SceneReference:
                return Remap((EngineObject)value);
            default:
                return value;
        }
    }

    private Array CopyArray(Array original, Type elementType, int depth)
    {
        var copy = Array.CreateInstance(elementType, original.Length);
        for (var i = 0; i < original.Length; i++)
        {
            copy.SetValue(CopyValue(original.GetValue(i), elementType, depth), i);
        }

        return copy;
    }

    private IList CopyList(IList original, Type listType, int depth)
    {
        var elementType = ValueShapes.ElementOf(listType);
        var copy = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in original)
        {
            copy.Add(CopyValue(item, elementType, depth));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original, Type dictionaryType, int depth)
    {
        var valueType = ValueShapes.ElementOf(dictionaryType);
        var copy = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        foreach (DictionaryEntry entry in original)
        {
            // Keys are taken over as they are; only the values are copied.
            copy[entry.Key] = CopyValue(entry.Value, valueType, depth);
        }

        return copy;
    }

    private object? CopyRecord(object original, int depth)
    {
        // A record directly in a component has depth 0, so 32 nested levels are copied and the
        // 33rd becomes null.
        if (depth >= MaxRecordDepth)
        {
            Log.Error($"Records of {original.GetType().Name} nest deeper than {MaxRecordDepth} levels; the copy stops there.");
            return null;
        }

        var copy = Records.Create(original.GetType());
        CopyFields(original, copy, depth + 1);
        return copy;
    }

    private EngineObject Remap(EngineObject original) => copies.TryGetValue(original, out var copy) ? copy : original;
}
