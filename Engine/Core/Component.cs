namespace Engine;

/// <summary>
/// A part of one scene object. Components are made only through <c>AddComponent</c>, which hands the
/// owner to the constructor, so <see cref="sceneObject"/> is set from the first line of a subclass.
/// </summary>
public abstract class Component : EngineObject
{
    protected Component()
        : base(string.Empty)
    {
        sceneObject = EngineContext.Current.TakeConstructingOwner()
            ?? throw new InvalidOperationException($"{GetType().Name} must be made through AddComponent.");
    }

    public SceneObject sceneObject { get; }

    public Transform transform => sceneObject.transform;

    /// <summary>A component is named after its object.</summary>
    public override string name
    {
        get => IsDestroyed ? string.Empty : sceneObject.name;
        set
        {
            if (!IsDestroyed)
            {
                sceneObject.name = value;
            }
        }
    }

    public string tag
    {
        get => IsDestroyed ? string.Empty : sceneObject.tag;
        set
        {
            if (!IsDestroyed)
            {
                sceneObject.tag = value;
            }
        }
    }

    public bool CompareTag(string tagName) => !IsDestroyed && sceneObject.CompareTag(tagName);

    /// <summary>Cancelled when the object of this component is destroyed, just before its destroy notices.</summary>
    public CancellationToken DestroyToken => sceneObject.DestroyToken;

    public T? GetComponent<T>() where T : class => IsDestroyed ? null : sceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => IsDestroyed ? null : sceneObject.GetComponent(type);

    public T[] GetComponents<T>() where T : class => IsDestroyed ? Array.Empty<T>() : sceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        IsDestroyed ? null : sceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        IsDestroyed ? Array.Empty<T>() : sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => IsDestroyed ? null : sceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{sceneObject.RawName} ({GetType().Name})";

    internal override string DescribeForLog() => $"{sceneObject.Path} ({GetType().Name})";

    internal override void CarryOutDestroy() => sceneObject.DestroyComponentNow(this);

    internal override bool IsTemplatePart => sceneObject.IsTemplateAsset;
}
