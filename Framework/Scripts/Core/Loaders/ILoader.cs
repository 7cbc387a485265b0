namespace Tarn.Framework.Core.Loaders;

/// <summary>A load that can be asked whether it has finished.</summary>
public interface ILoader
{
    bool IsComplete { get; }
}
