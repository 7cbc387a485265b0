namespace Engine;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Loops alternate forward and backward, so an even count ends where it began.</summary>
    Yoyo,

    /// <summary>Every loop starts where the previous one ended and moves by the same difference.</summary>
    Incremental,
}
