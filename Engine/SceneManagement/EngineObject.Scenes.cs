namespace Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// A copy of <paramref name="original"/> (a template asset or a live object, or one of their
    /// components): its whole tree with every component and field value, references into the tree
    /// aimed at the copies, named "&lt;name&gt;(Clone)", with the original's active flag. Under
    /// <paramref name="parent"/> it keeps the original's local placement, or its world placement with
    /// <paramref name="worldPositionStays"/>. The active copies wake and enable inside this call and
    /// start in a later start phase. The component form returns the copy's matching component.
    /// </summary>
    public static T? Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject =>
        ObjectCopier.Instantiate(original, parent, worldPositionStays) as T;

    /// <summary>
    /// Keeps the object (or the object of a component) out of single-mode scene loads. Only whole
    /// trees are kept: for a child the request applies to its root, with a warning.
    /// </summary>
    public static void KeepAcrossLoads(EngineObject target) => EngineContext.Current.KeepAcrossLoads(target);

    /// <summary>Part of a template asset, which cannot be destroyed.</summary>
    internal virtual bool IsTemplatePart => false;

    private static bool RefusedAsTemplate(EngineObject engineObject)
    {
        if (!engineObject.IsTemplatePart)
        {
            return false;
        }

        Log.Error($"{engineObject.DescribeForLog()} belongs to a template asset, which cannot be destroyed; destroy its instances instead.");
        return true;
    }
}
