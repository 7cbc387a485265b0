namespace Tarn.Game.Core.Flows;

/// <summary>The holder of the game's flows, as the service hub hands it out.</summary>
public interface IFlowManager
{
    /// <summary>The current flow, or none.</summary>
    IFlow? Current { get; }

    /// <summary>Registers a new flow of the type, or logs the second registration and returns the first.</summary>
    T Register<T>() where T : class, IFlow, new();

    /// <summary>Registers the flow object, unless one of its type is registered (logged, ignored).</summary>
    void Register(IFlow flow);

    T? Get<T>() where T : class, IFlow;

    IFlow? Get(Type type);

    /// <summary>Makes the flow of the type current, registering one first when there is none.</summary>
    void Change<T>() where T : class, IFlow, new();

    /// <summary>As <see cref="Change{T}"/> with a run-time type; a type that is no flow is logged and changes nothing.</summary>
    void Change(Type type);

    bool Contains<T>() where T : class, IFlow;

    bool Contains(Type type);

    /// <summary>Shuts the flow of the type down and forgets it; the current flow stays as it is.</summary>
    bool Remove<T>() where T : class, IFlow;

    bool Remove(Type type);

    /// <summary>Shuts every registered flow down, forgets them all and leaves no current flow.</summary>
    void ShutDown();
}
