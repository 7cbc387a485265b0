namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>The shared generator behind the <see cref="Engine.Random"/> facade.</summary>
    public RandomGenerator Random { get; } = new();
}
