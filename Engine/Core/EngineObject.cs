namespace Engine;

/// <summary>
/// Base of every scene object, component and asset. Destruction is carried out by the engine
/// (at the end of the frame, after a delay, or at once for engine and test code); afterwards the
/// object reports <see cref="IsDestroyed"/> and every operation on it is a harmless no-op.
/// Equality is reference equality: use <see cref="IsAlive"/> to ask whether an object still lives.
/// </summary>
public abstract partial class EngineObject
{
    private static int lastInstanceId;

    private string objectName;

    protected EngineObject(string name)
    {
        objectName = name;
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>Unique for the process and never reused, also after destruction.</summary>
    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set when a deferred destruction has been asked for, so it is queued only once.</summary>
    internal bool DestroyQueued { get; set; }

    /// <summary>The destruction is being carried out; notices that destroy the object again are ignored.</summary>
    internal bool Destroying { get; set; }

    public virtual string name
    {
        get => IsDestroyed ? string.Empty : objectName;
        set
        {
            if (!IsDestroyed)
            {
                objectName = value ?? string.Empty;
            }
        }
    }

    /// <summary>The name as it was, also after destruction, for log lines.</summary>
    internal string RawName => objectName;

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? engineObject) =>
        engineObject is not null && !engineObject.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame (or after <paramref name="seconds"/> of scaled time).</summary>
    public static void Destroy(EngineObject? engineObject, float seconds = 0f)
    {
        if (IsAlive(engineObject) && !RefusedAsTemplate(engineObject!))
        {
            EngineContext.Current.QueueDestroy(engineObject!, seconds);
        }
    }

    /// <summary>Destroys the object now, with its notices; for engine and test code only.</summary>
    public static void DestroyImmediate(EngineObject? engineObject)
    {
        if (IsAlive(engineObject) && !engineObject!.Destroying && !RefusedAsTemplate(engineObject))
        {
            engineObject.CarryOutDestroy();
        }
    }

    public override string ToString() => $"{objectName} ({GetType().Name})";

    /// <summary>How the object is named in a log line; scene objects give their hierarchy path.</summary>
    internal virtual string DescribeForLog() => ToString();

    /// <summary>Runs the destruction with whatever notices the kind of object has; the base only marks it.</summary>
    internal virtual void CarryOutDestroy() => MarkDestroyed();

    internal void MarkDestroyed() => IsDestroyed = true;
}
