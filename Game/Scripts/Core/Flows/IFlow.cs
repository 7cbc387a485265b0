namespace Tarn.Game.Core.Flows;

/// <summary>One top-level flow of the game, as the flow manager keeps it.</summary>
public interface IFlow
{
    /// <summary>Runs once, when the flow is registered.</summary>
    void OnInit();

    /// <summary>Runs when the flow becomes current.</summary>
    void OnEnter();

    /// <summary>Runs when another flow replaces it, before that flow enters.</summary>
    void OnLeave();

    /// <summary>Runs when the flow is removed or the manager shuts down.</summary>
    void OnShutDown();
}
