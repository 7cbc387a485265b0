namespace Engine;

/// <summary>The scene tree of the context: roots in order, and lookup by name.</summary>
public sealed partial class EngineContext
{
    private SceneObject? constructingOwner;

    /// <summary>Root transforms in sibling order.</summary>
    internal List<Transform> RootTransforms { get; } = new();

    internal void AddRoot(Transform root) => RootTransforms.Add(root);

    /// <summary>Hands the owner to the component constructor; returns the owner of an outer construction.</summary>
    internal SceneObject? BeginConstructing(SceneObject owner)
    {
        var outer = constructingOwner;
        constructingOwner = owner;
        return outer;
    }

    internal void EndConstructing(SceneObject? outer) => constructingOwner = outer;

    internal SceneObject? TakeConstructingOwner()
    {
        var owner = constructingOwner;
        constructingOwner = null;
        return owner;
    }

    internal SceneObject? FindActiveObject(string name)
    {
        foreach (var root in RootTransforms)
        {
            var found = FindActiveIn(root.sceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindActiveIn(SceneObject node, string name)
    {
        if (!node.activeInHierarchy)
        {
            return null;
        }

        if (node.RawName == name)
        {
            return node;
        }

        foreach (var child in node.transform.Children)
        {
            var found = FindActiveIn(child.sceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
