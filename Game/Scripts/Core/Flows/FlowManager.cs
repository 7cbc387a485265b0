namespace Tarn.Game.Core.Flows;

/// <summary>Holds the registered flows by type and the current one; made empty, with no current flow.</summary>
public class FlowManager : IFlowManager
{
    private readonly Dictionary<Type, IFlow> _flows = new();
    private IFlow? _current;

    /// <summary>The current flow, or none.</summary>
    public IFlow? Current => _current;

    public void ShutDown()
    {
        foreach (var flow in _flows.Values.ToList())
        {
            flow.OnShutDown();
        }

        _flows.Clear();
        _current = null;
    }
}
