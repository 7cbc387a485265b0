namespace Engine;

public sealed partial class EngineContext
{
    private EventRouter? eventRouting;

    /// <summary>The one event system state of this context: casters, pointers, selection. Made on first use.</summary>
    internal EventRouter EventRouting => eventRouting ??= new EventRouter(this);
}
