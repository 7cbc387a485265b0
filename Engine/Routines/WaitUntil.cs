namespace Engine;

/// <summary>Yielded from a routine: resumes in the first routine pass (from the next frame on) in which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Func<bool> Predicate { get; }
}
