namespace Tarn.Game.World.Lights;

/// <summary>A light effect that behaviour-tree nodes start and stop.</summary>
public interface ILightEffect
{
    void Begin();

    void Stop();
}
