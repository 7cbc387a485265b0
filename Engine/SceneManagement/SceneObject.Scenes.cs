namespace Engine;

/// <summary>
/// Scene membership and the objects that live outside every scene: trees still being built by the
/// scene reader or a copy (staged), and template assets, which stay outside for good. Objects
/// outside the scenes are in no root list, are never active in the hierarchy and get no notices.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>A staged object: built outside the scenes, with the transform type its data asks for.</summary>
    private SceneObject(string name, Type transformType)
        : base(name ?? string.Empty)
    {
        Context = EngineContext.Current;
        OutsideScenes = true;
        transform = (Transform)CreateComponent(transformType);
    }

    /// <summary>The scene of this object's root; an invalid scene for templates and objects being built.</summary>
    public Scene scene => IsDestroyed || RootObject.OutsideScenes ? default : new Scene(RootObject.SceneMembership);

    /// <summary>Not in any scene: a template asset, or a tree still being built.</summary>
    internal bool OutsideScenes { get; private set; }

    /// <summary>Part of a template asset: never live, never destroyed.</summary>
    internal bool IsTemplateAsset { get; private set; }

    /// <summary>The scene a root belongs to; on other objects it is the root's that counts.</summary>
    internal LoadedScene? SceneMembership { get; set; }

    internal SceneObject RootObject
    {
        get
        {
            var node = transform;
            while (node.ParentRaw is not null)
            {
                node = node.ParentRaw;
            }

            return node.sceneObject;
        }
    }

    internal override bool IsTemplatePart => IsTemplateAsset;

    internal static SceneObject CreateStaged(string name, Type transformType) => new(name, transformType);

    /// <summary>Adds a component to a staged object: no notice, whatever the flags say.</summary>
    internal Component AddStagedComponent(Type type) => CreateComponent(type);

    /// <summary>The object's own active flag, set while it is built, before any notice can follow from it.</summary>
    internal void SetActiveSelfStaged(bool value) => activeSelfValue = value;

    /// <summary>
    /// Drops a staged tree that will never reach the scenes (its load failed): every object and
    /// component is marked destroyed without a notice, as none of them ever woke, so the services
    /// they joined when made (an audio source's mixer channel and clip) let go of them.
    /// </summary>
    internal void DiscardStaged() => WalkSubtree(static node =>
    {
        foreach (var component in node.Components)
        {
            component.MarkDestroyed();
        }

        node.MarkDestroyed();
    });

    /// <summary>Marks this staged tree as a template asset for good.</summary>
    internal void MarkTemplateAsset() => WalkSubtree(static node => node.IsTemplateAsset = true);

    /// <summary>Brings a staged tree into the scenes (still inactive: activation is the caller's next step).</summary>
    internal void MarkInScenes() => WalkSubtree(static node => node.OutsideScenes = false);

    /// <summary>Pre-order walk over this object and its descendants as they are when the walk begins.</summary>
    internal void WalkSubtree(Action<SceneObject> visit)
    {
        var nodes = new List<SceneObject>();
        CollectSubtree(nodes);
        foreach (var node in nodes)
        {
            visit(node);
        }
    }

    private void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in transform.Children)
        {
            child.sceneObject.CollectSubtree(into);
        }
    }

    /// <summary>
    /// Called before this object's parent changes: template assets cannot be moved, nor given
    /// children; an object that becomes a root stays in its former root's scene.
    /// </summary>
    internal bool PrepareParentChange(Transform? newParent)
    {
        if (IsTemplateAsset || (newParent is not null && newParent.sceneObject.IsTemplateAsset))
        {
            Log.Error($"The parent of {Path} cannot change: template assets are not live objects.", this);
            return false;
        }

        if (newParent is null)
        {
            SceneMembership = RootObject.SceneMembership;
        }

        return true;
    }
}
