using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>A load of a template.</summary>
public interface IGameObjectLoader : ILoader
{
    /// <summary>The loaded template; null until the loader finished and when nothing was found.</summary>
    SceneObject? Asset { get; }
}
