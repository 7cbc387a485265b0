/*
 * Exercises the scene-object, component and container pools against live objects in a headless
 * engine. The constructor puts a loader and a logic manager into the static Visitor and hides the
 * shared template; Dispose clears both before the host goes. Each pool test builds its own pool
 * from that template or from an asset path, then spawns and despawns. Where a scene load, an asset
 * load or a destroy has to finish first, the test steps the host before it asserts.
 */
using Engine;
using Game.Tests.Framework.Core.Loaders;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;

namespace Game.Tests.Framework.Core.Pools;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the
/// constructor and Dispose change static Visitor state.
/// </summary>
[Collection("Engine")]
public sealed class ScenePoolTests : IDisposable
{
    private readonly LoaderContent content = new();
    private readonly SceneObject template = new("Row");
    private readonly Transform parent = new SceneObject("List").transform;

    public ScenePoolTests()
    {
        Visitor.Loader = new LoaderEngine();
        Visitor.Logic = new LogicManager();
        // With the template hidden, an active spawned object shows that the pool switched it on,
        // not that it copied an active state.
        template.SetActive(false);
    }

    private HeadlessHost Host => content.Host;

    public void Dispose()
    {
        Visitor.Loader = null;
        Visitor.Logic = null;
        content.Dispose();
    }

    [Fact]
    public void DeactivatingASpawnedObjectFromOutsideDespawnsItOnce()
    {
        var pool = new GameObjectPool(template, parent);
        var despawns = CountDespawns(pool);
        var row = pool.Spawn();
        Assert.True(row.activeSelf);
        Assert.Same(parent, row.transform.parent);

        // The call goes to the component on the row, not to the pool, yet the pool must notice.
        // The row itself lives on: it moves from active to queued, and the next Spawn returns it.
        row.GetComponent<PoolGameObject>()!.Destroy();

        Assert.Equal((0, 1, 1), (pool.ActiveCount, pool.DeactiveCount, despawns.Count));
        Assert.Same(row, pool.Spawn());
        Assert.True(row.activeSelf);
        // The template carries no PoolGameObject in this test, so the one found above came with
        // spawning. A second spawn of the same row must not add another.
        Assert.Single(row.GetComponents<PoolGameObject>());
    }

    [Fact]
    public void ADespawnThroughThePoolRaisesOneEventDespiteTheDisableNotice()
    {
        // Here the template already has the component, so its copies do too, and the pool must use
        // that one instead of adding a second.
        template.AddComponent<PoolGameObject>();
        var pool = new GameObjectPool(template);
        var despawns = CountDespawns(pool);
        var row = pool.Spawn();

        Assert.True(pool.Despawn(row));

        Assert.False(row.activeSelf);
        Assert.Single(despawns);
        Assert.Single(row.GetComponents<PoolGameObject>());
        // Toggling a row that is already queued ends in another disable, which must not count as a
        // second despawn.
        row.SetActive(true);
        row.SetActive(false);
        Assert.Single(despawns);
    }

    [Fact]
    public void AQueuedObjectDestroyedByASceneLoadIsNeverHandedOut()
    {
        // The template has to outlive the load, or the pool would have nothing left to copy. The
        // spawned copies are not kept, so the load destroys them.
        EngineObject.KeepAcrossLoads(template);
        var pool = new GameObjectPool(template);
        var first = pool.Spawn();
        var kept = pool.Spawn();
        // This leaves one object in the queue and one in the active set, so the load destroys one
        // of each kind.
        pool.Despawn(first);

        SceneManager.LoadScene("Level_A1");
        Assert.True(Host.StepUntil(() => !EngineObject.IsAlive(first)));
        Assert.False(EngineObject.IsAlive(kept));

        var fresh = pool.Spawn();
        Assert.True(EngineObject.IsAlive(fresh));
        // A single name shows that the destroyed active object has dropped out of the list along
        // with the queued one.
        Assert.Equal(["Row(Clone)"], pool.ActiveObjects.Select(o => o.name));
        Assert.True(pool.Despawn(fresh));
        Assert.Equal(0, pool.ActiveCount);
    }

    [Fact]
    public void AQueuedComponentWhoseObjectASceneLoadDestroyedIsNeverHandedOut()
    {
        EngineObject.KeepAcrossLoads(template);
        var pool = new ComponentPool<PooledRow>(template, null);
        var first = pool.Spawn();
        pool.Despawn(first);

        SceneManager.LoadScene("Level_A1");
        // The pooled component is a logic object apart from its scene object, so whether it can be
        // reused depends on Asset being alive.
        Assert.True(Host.StepUntil(() => !EngineObject.IsAlive(first.Asset)));

        var fresh = pool.Spawn();
        Assert.NotSame(first, fresh);
        Assert.True(fresh.Asset!.activeSelf);
        Assert.Equal(0, pool.DeactiveCount);
    }

    [Fact]
    public void ObjectPoolsCopyUnderTheCurrentParentAndDestroyWholeObjects()
    {
        var box = template.AddComponent<BoxCollider2D>()!;
        var pool = new LumenObjectPool<BoxCollider2D>(template, parent);
        var before = pool.Spawn();
        var elsewhere = new SceneObject("Elsewhere").transform;
        // A new parent applies to later copies only: the first copy stays under the old one.
        pool.UpdateParent(elsewhere);
        var after = pool.Spawn();

        Assert.NotSame(box, before);
        Assert.Equal((parent, elsewhere), (before.transform.parent, after.transform.parent));
        pool.Despawn(before, destroy: true);
        // The destroy takes effect as the host steps, so the check comes after a step. It looks at
        // the owning scene object, since destroying just the collider would leave that behind.
        Host.Step();
        Assert.False(EngineObject.IsAlive(before.sceneObject));
        Assert.Same(elsewhere, pool.Parent);
    }

    [Fact]
    public void APoolWithoutATemplateLogsAtConstructionAndAtEachCreation()
    {
        var pool = new LumenObjectPool<SceneObject>(null);
        Assert.Equal(["prefab不能为空"], Host.Log.Errors);

        Assert.Null(pool.Spawn());
        Assert.Equal(["prefab不能为空", "prefab不能为空"], Host.Log.Errors);
        // The cast selects the overload that takes an object; a bare null would fit the string key
        // overload as well.
        Assert.False(pool.Despawn((SceneObject)null!));
        Assert.Equal(0, pool.ActiveCount);
    }

    [Fact]
    public void ARecycledComponentIsHiddenAndQueued_AgainItDoesNothing()
    {
        var pool = new ComponentPool<PooledRow>(template, parent);
        var row = pool.Spawn();
        Assert.True(row.Asset!.activeSelf);
        Assert.Same(parent, row.transform!.parent);

        row.Recycle();
        // The second call must leave the counts at 0 active and 1 queued; a row queued twice could
        // be handed to two users.
        row.Recycle();

        Assert.Equal((0, 1), (pool.ActiveCount, pool.DeactiveCount));
        Assert.False(row.Asset.activeSelf);
        Assert.Same(row, pool.Spawn());
        Assert.True(row.Asset.activeSelf);
        pool.Despawn(row, destroy: true);
        Host.Step();
        Assert.True(row.IsDistroyed);
    }

    [Fact]
    public void APathPoolHandsTheComponentOutBeforeItsTemplateArrives()
    {
        var pool = new ComponentPool<PooledRow>("UI/MainView", parent);

        var row = pool.Spawn();

        // Spawn returns at once and the component already counts as active, while its Asset stays
        // null until the host has stepped through the load.
        Assert.Null(row.Asset);
        Assert.Equal(1, pool.ActiveCount);
        Assert.True(Host.StepUntil(() => row.IsCreateComplete));
        Assert.Same(parent, row.transform!.parent);
        Assert.True(row.Asset!.activeSelf);
    }

    [Fact]
    public void AComponentDespawnedBeforeItsTemplateArrivesStaysHidden()
    {
        var pool = new ComponentPool<PooledRow>("UI/MainView", parent);
        var row = pool.Spawn();

        // The despawn comes while the load is still running, so the late arrival must respect the
        // queued state and not show the object. The next Spawn then activates it.
        pool.Despawn(row);
        Assert.True(Host.StepUntil(() => row.IsCreateComplete));

        Assert.False(row.Asset!.activeSelf);
        Assert.Same(row, pool.Spawn());
        Assert.True(row.Asset.activeSelf);
    }

    [Fact]
    public void AContainerCopiesItsTemplateComponent()
    {
        var container = new RowContainer { prefab = template.AddComponent<BoxCollider2D>(), parent = parent };

        var copy = container.CreateInstance()!;

        Assert.NotSame(container.prefab, copy);
        Assert.Same(parent, copy.transform.parent);
        // The container converts to bool: an instance gives true and a null reference false. The
        // cast gives the null a type, so that the conversion can be found.
        Assert.True(container);
        Assert.False((RowContainer?)null);
    }

    private static List<SceneObject> CountDespawns(GameObjectPool pool)
    {
        // The handler keeps adding to this list after the method returns, so callers see later
        // despawns in it.
        var despawns = new List<SceneObject>();
        pool.OnObjectDeSpawn += (target, _) => despawns.Add(target);
        return despawns;
    }

    private sealed class RowContainer : BaseContainer<BoxCollider2D>
    {
    }
}
