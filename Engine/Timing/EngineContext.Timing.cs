/*
 * Gives each context its own clock, which delayed calls and Time read.
 */
namespace Engine;

public sealed partial class EngineContext
{
    internal FrameClock FrameClock { get; } = new();
}
