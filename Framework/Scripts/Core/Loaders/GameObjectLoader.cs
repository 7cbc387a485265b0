using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>Base of the loaders that bring a template.</summary>
public abstract class GameObjectLoader : BaseLoader, IGameObjectLoader
{
    public abstract SceneObject? Asset { get; }
}
