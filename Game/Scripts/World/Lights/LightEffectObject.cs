using Engine;

namespace Tarn.Game.World.Lights;

/// <summary>Base of the scene components that animate a light; a plain engine component.</summary>
public abstract class LightEffectObject : Behaviour, ILightEffect
{
    public abstract void Begin();

    public abstract void Stop();
}
