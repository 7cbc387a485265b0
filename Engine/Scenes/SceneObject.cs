namespace Engine;

/// <summary>
/// An object of the scene tree: a name, a transform, an ordered list of components, its own active
/// flag, a layer and a tag. New objects are roots, active, on layer 0 and tagged "Untagged".
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelfValue = true;
    private int layerValue;
    private string tagValue = Tags.Untagged;
    private CancellationTokenSource? destroySource;

    public SceneObject(string name = "New Object")
        : base(name ?? string.Empty)
    {
        Context = EngineContext.Current;
        transform = (Transform)CreateComponent(typeof(Transform));
        activeInHierarchyValue = true;
        SceneMembership = Context.ActiveLoadedScene;
        Context.AddRoot(transform);
    }

    /// <summary>Each object has exactly one transform, always its first component.</summary>
    public Transform transform { get; private set; }

    public bool activeSelf => !IsDestroyed && activeSelfValue;

    public int layer
    {
        get => IsDestroyed ? 0 : layerValue;
        set
        {
            if (IsDestroyed)
            {
                return;
            }

            if (value is < 0 or > 31)
            {
                Log.Warning($"Layer {value} is outside 0..31 and was not set.", this);
                return;
            }

            layerValue = value;
        }
    }

    public string tag
    {
        get => IsDestroyed ? string.Empty : tagValue;
        set
        {
            if (!IsDestroyed)
            {
                tagValue = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
            }
        }
    }

    /// <summary>Kept for scene data; it changes nothing at run time.</summary>
    public bool HideInHierarchy { get; set; }

    /// <summary>
    /// Cancelled when the destruction of this object is carried out, just before its destroy notices;
    /// already cancelled on a destroyed object.
    /// </summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(true) : (destroySource ??= new CancellationTokenSource()).Token;

    /// <summary>The context the object lives in; engine state is never shared between contexts.</summary>
    internal EngineContext Context { get; }

    internal List<Component> Components => components;

    /// <summary>Waiting for its components to wake at the end of a deferred-wake batch.</summary>
    internal bool WakePending { get; set; }

    public bool CompareTag(string tagName) => !IsDestroyed && tagValue == tagName;

    /// <summary>"root/child/object", for log lines.</summary>
    public string Path
    {
        get
        {
            var path = RawName;
            for (var node = transform.ParentRaw; node is not null; node = node.ParentRaw)
            {
                path = node.sceneObject.RawName + "/" + path;
            }

            return path;
        }
    }

    /// <summary>The first active object with exactly this name, in hierarchy order; null when none.</summary>
    public static SceneObject? Find(string name) => EngineContext.Current.FindActiveObject(name);

    public override string ToString() => $"{RawName} ({nameof(SceneObject)})";

    internal override string DescribeForLog() => Path;

    internal override void CarryOutDestroy() => Context.DestroyObjectNow(this);

    internal void CancelDestroyToken()
    {
        if (destroySource is null)
        {
            return;
        }

        try
        {
            destroySource.Cancel();
        }
        catch (AggregateException exception)
        {
            Log.Exception(exception, this);
        }
    }
}
