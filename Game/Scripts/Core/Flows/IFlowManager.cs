namespace Tarn.Game.Core.Flows;

/// <summary>The holder of the game's flows, as the service hub hands it out.</summary>
public interface IFlowManager
{
    /// <summary>Shuts every registered flow down, forgets them all and leaves no current flow.</summary>
    void ShutDown();
}
