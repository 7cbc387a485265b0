namespace Engine;

public sealed partial class EngineContext
{
    private NetServices? net;

    /// <summary>Web requests of this run; made on first use.</summary>
    public NetServices Net => net ??= new NetServices();
}
