namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>A renderer of this object began to be drawn by some camera.</summary>
    protected virtual void OnBecameVisible()
    {
    }

    /// <summary>A renderer of this object is no longer drawn by any camera.</summary>
    protected virtual void OnBecameInvisible()
    {
    }

    internal void RunBecameVisible() => Guard.Run(this, static b => b.OnBecameVisible());

    internal void RunBecameInvisible() => Guard.Run(this, static b => b.OnBecameInvisible());
}
