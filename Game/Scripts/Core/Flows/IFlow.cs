namespace Tarn.Game.Core.Flows;

/// <summary>One top-level flow of the game, as the flow manager keeps it.</summary>
public interface IFlow
{
    /// <summary>Runs when the flow is removed or the manager shuts down.</summary>
    void OnShutDown();
}
