using Engine;
using Tarn.Framework.Core.Extensions;

namespace Tarn.Framework.Core.Pools;

/// <summary>
/// A pool of whole scene objects. A spawned object is active and carries a <see cref="PoolGameObject"/>
/// whose disable notice returns it to the pool, so deactivating it by any means despawns it once; a
/// despawn through the pool deactivates it, and the notice that follows finds it no longer active.
/// </summary>
public class GameObjectPool : LumenObjectPool<SceneObject>
{
    public GameObjectPool(SceneObject? prefab)
        : base(prefab)
    {
    }

    public GameObjectPool(SceneObject? prefab, Transform? parent)
        : base(prefab, parent)
    {
    }

    protected override void OnObjectSpawned(SceneObject go)
    {
        base.OnObjectSpawned(go);
        if (!EngineObject.IsAlive(go))
        {
            return;
        }

        go.GetOrAddComponent<PoolGameObject>().disableEvent += OnRecycle;
        go.SetActive(true);
    }

    protected override void OnObjectDeSpawned(SceneObject go)
    {
        base.OnObjectDeSpawned(go);
        go.SetActive(false);
        var marker = go.GetComponent<PoolGameObject>();
        if (marker is not null)
        {
            marker.disableEvent -= OnRecycle;
        }
    }

    private void OnRecycle(PoolGameObject com) => Despawn(com.sceneObject);
}
