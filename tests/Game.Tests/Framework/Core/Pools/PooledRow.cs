using Tarn.Framework.Core.Pools;

namespace Game.Tests.Framework.Core.Pools;

/// <summary>A poolable logic component with nothing of its own.</summary>
public sealed class PooledRow : PoolComponent
{
}
