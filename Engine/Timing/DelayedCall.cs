namespace Engine;

/// <summary>One pending delayed call of a component.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Behaviour owner, string key, double due, long sequence, Action action)
    {
        Owner = owner;
        Key = key;
        Due = due;
        Sequence = sequence;
        Action = action;
    }

    public Behaviour Owner { get; }

    public string Key { get; }

    /// <summary>Scaled time at which the call is due.</summary>
    public double Due { get; }

    /// <summary>Orders calls due at the same time by when they were scheduled.</summary>
    public long Sequence { get; }

    public Action Action { get; }

    /// <summary>Run or cancelled: it will not run (again).</summary>
    public bool Ended { get; set; }
}
