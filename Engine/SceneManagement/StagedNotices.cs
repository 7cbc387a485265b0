namespace Engine;

/// <summary>The notices a freshly built or copied tree gets before it wakes, in pre-order.</summary>
internal static class StagedNotices
{
    public static void BeforeSerialize(SceneObject root) =>
        EachComponent(root, static c => (c as ISerializationNotices)?.OnBeforeSerialize());

    public static void AfterDeserialize(SceneObject root) =>
        EachComponent(root, static c => (c as ISerializationNotices)?.OnAfterDeserialize());

    public static void AfterDeserialize(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            AfterDeserialize(root);
        }
    }

    /// <summary>The editor's check of the fields, once per component after a load.</summary>
    public static void Validate(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            EachComponent(root, static c => (c as Behaviour)?.RunValidate());
        }
    }

    private static void EachComponent(SceneObject root, Action<Component> notice) =>
        root.WalkSubtree(node =>
        {
            using var components = new PooledCopy<Component>(node.Components);
            foreach (var component in components.Span)
            {
                if (!component.IsDestroyed)
                {
                    Guard.Run(component, notice);
                }
            }
        });
}
