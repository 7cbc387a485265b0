namespace Engine;

/// <summary>A command a renderer keeps and fills again each frame (see <see cref="DrawSlots{TCommand}"/>).</summary>
internal interface IKeptDrawCommand<in TCommand>
{
    /// <summary>Whether <paramref name="other"/> draws exactly what this command draws, clip included.</summary>
    bool SameAs(TCommand other);
}
