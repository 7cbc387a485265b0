using Engine;

namespace Tarn.Game.Core.Flows;

/// <summary>
/// Holds the registered flows by type and the current one; made empty, with no current flow. A flow
/// is registered on the first change to its type and kept, so its <c>OnInit</c> runs once; a change
/// leaves the current flow before entering the next, in the same call.
/// </summary>
public class FlowManager : IFlowManager
{
    public const string DuplicateRegisterLine = "重复注册的流程 {0}";
    public const string NotAFlowLine = "{0} is not assigned from {1}";

    private readonly Dictionary<Type, IFlow> _flows = new();
    private IFlow? _current;

    /// <summary>The current flow, or none.</summary>
    public IFlow? Current => _current;

    public T Register<T>() where T : class, IFlow, new()
    {
        if (_flows.TryGetValue(typeof(T), out var registered))
        {
            Log.Error(string.Format(DuplicateRegisterLine, typeof(T)));
            return (T)registered;
        }

        var flow = new T();
        Store(flow);
        return flow;
    }

    public void Register(IFlow flow)
    {
        ArgumentNullException.ThrowIfNull(flow);
        if (_flows.ContainsKey(flow.GetType()))
        {
            Log.Error(string.Format(DuplicateRegisterLine, flow.GetType()));
            return;
        }

        Store(flow);
    }

    public T? Get<T>() where T : class, IFlow => Get(typeof(T)) as T;

    public IFlow? Get(Type type) => _flows.GetValueOrDefault(type);

    public void Change<T>() where T : class, IFlow, new() => MakeCurrent(Get<T>() ?? Register<T>());

    public void Change(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(IFlow).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Log.Error(string.Format(NotAFlowLine, type, typeof(IFlow)));
            return;
        }

        if (Get(type) is not { } flow)
        {
            flow = (IFlow)Activator.CreateInstance(type)!;
            Store(flow);
        }

        MakeCurrent(flow);
    }

    public bool Contains<T>() where T : class, IFlow => Contains(typeof(T));

    public bool Contains(Type type) => _flows.ContainsKey(type);

    public bool Remove<T>() where T : class, IFlow => Remove(typeof(T));

    public bool Remove(Type type)
    {
        if (!_flows.Remove(type, out var flow))
        {
            return false;
        }

        flow.OnShutDown();
        return true;
    }

    public void ShutDown()
    {
        foreach (var flow in _flows.Values.ToList())
        {
            flow.OnShutDown();
        }

        _flows.Clear();
        _current = null;
    }

    private void Store(IFlow flow)
    {
        flow.OnInit();
        _flows[flow.GetType()] = flow;
    }

    private void MakeCurrent(IFlow flow)
    {
        if (ReferenceEquals(flow, _current))
        {
            return;
        }

        _current?.OnLeave();
        _current = flow;
        flow.OnEnter();
    }
}
