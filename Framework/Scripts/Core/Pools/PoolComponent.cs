using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Core.Pools;

/// <summary>A logic component that can send itself back to the <see cref="ComponentPool{T}"/> that handed it out.</summary>
public class PoolComponent : TarnComponent
{
    /// <summary>Raises "RECYCLE" with itself; its pool, while it has it out, despawns and hides it. Nothing happens otherwise.</summary>
    public void Recycle() => DispatchEvent<TarnComponent>(EventName.RECYCLE, this);
}
