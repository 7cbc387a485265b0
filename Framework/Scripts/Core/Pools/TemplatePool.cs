namespace Tarn.Framework.Core.Pools;

/// <summary>
/// The bookkeeping of an object pool. <see cref="Spawn()"/> hands out the object that has waited
/// longest in the queue (skipping empty ones) or a new one from <see cref="CreateInstance"/>, adds it
/// to the active list, runs <see cref="OnObjectSpawned"/>, then raises <see cref="OnObjectSpawn"/>.
/// A despawn takes an object out of the active list, raises <see cref="OnObjectDeSpawn"/> (its keys
/// still known), then either destroys it (<see cref="DestroyInstance"/>) or forgets its keys, runs
/// <see cref="OnObjectDeSpawned"/> and queues <see cref="SelectQueuedObject"/> of it. Keyed spawns
/// return the live object stored under a key. Nothing is made in advance, nothing has a limit, and
/// only a despawn with destroy or a release destroys. Main thread only; handlers and hooks may call
/// the pool again. Adding or removing a handler replaces the handler list, so a raise already under
/// way keeps the list it began with.
/// </summary>
public abstract class TemplatePool<T>
{
    private readonly List<T> _activeObjects = new();
    private readonly Queue<T> _despawnedObjects = new();
    private readonly Dictionary<string, T> _keyObjects = new();

    public delegate void SpawnEvent(T target, TemplatePool<T> sender);

    public delegate void DespawnEvent(T target, TemplatePool<T> sender);

    /// <summary>Raised after every spawn, once the object is active and its spawn hook has run.</summary>
    public event SpawnEvent? OnObjectSpawn;

    /// <summary>Raised whenever an object leaves the active list through a despawn, whether it is then queued or destroyed.</summary>
    public event DespawnEvent? OnObjectDeSpawn;

    /// <summary>The objects handed out and not yet returned, in the order they were added (the list itself).</summary>
    public List<T> ActiveObjects => _activeObjects;

    public int ActiveCount => _activeObjects.Count;

    public int DeactiveCount => _despawnedObjects.Count;

    public int TotalCount => ActiveCount + DeactiveCount;

    /// <summary>A queued object (the one that waited longest) or a new one, now active.</summary>
    public T Spawn()
    {
        T? target = default;
        var found = false;
        while (!found && _despawnedObjects.Count > 0)
        {
            target = _despawnedObjects.Dequeue();
            found = !IsEmpty(target);
        }

        if (!found)
        {
            target = CreateInstance();
        }

        if (!_activeObjects.Contains(target!))
        {
            _activeObjects.Add(target!);
        }

        OnObjectSpawned(target!);
        OnObjectSpawn?.Invoke(target!, this);
        return target!;
    }

    /// <summary>The live object stored under the key, or a newly spawned one stored under it; a stored live object runs no hook and raises nothing.</summary>
    public T Spawn(string key)
    {
        if (_keyObjects.TryGetValue(key, out var stored) && !IsEmpty(stored))
        {
            return stored;
        }

        var target = Spawn();
        _keyObjects[key] = target;
        return target;
    }

    /// <summary>Returns an active object to the queue; false when it is not active.</summary>
    public bool Despawn(T target) => Despawn(target, false);

    /// <summary>Returns an active object to the queue, or destroys it; false when it is not active (empty entries are dropped first).</summary>
    public bool Despawn(T target, bool destroy) => Internal_Despawn(target, destroy, nullcheck: true);

    /// <summary>Despawns the object stored under the key; false when none is.</summary>
    public bool Despawn(string key) => _keyObjects.TryGetValue(key, out var target) && Despawn(target);

    /// <summary>Forgets the key; its object stays where it is.</summary>
    public void CleanKeyObject(string key) => _keyObjects.Remove(key);

    public bool DespawnAllActiveObjects() => DespawnAllActiveObjects(false);

    /// <summary>Despawns the active objects from the front; false at the first despawn that fails, the rest staying active.</summary>
    public bool DespawnAllActiveObjects(bool destroy)
    {
        CleanNullObject();
        while (_activeObjects.Count > 0)
        {
            if (!Internal_Despawn(_activeObjects[0], destroy, nullcheck: false))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Destroys all but the <paramref name="limitCount"/> most recently queued objects; false when nothing is destroyed (or the limit is not positive).</summary>
    public bool ReleaseWithLimitCount(int limitCount)
    {
        if (limitCount <= 0)
        {
            return false;
        }

        var surplus = DeactiveCount - limitCount;
        if (surplus <= 0)
        {
            return false;
        }

        for (var i = 0; i < surplus; i++)
        {
            DestroyObject(_despawnedObjects.Dequeue());
        }

        return true;
    }

    /// <summary>Destroys every queued object.</summary>
    public void Release() => Internal_DestroyDeactiveObjects();

    public bool Contains(T target) => ContainsActive(target) || ContainsInactive(target);

    public bool ContainsKey(string key) => _keyObjects.ContainsKey(key);

    public bool ContainsActive(T target) => _activeObjects.Contains(target);

    public bool ContainsInactive(T target) => _despawnedObjects.Contains(target);

    /// <summary>Runs on each object when it is handed out, before the spawn event.</summary>
    protected virtual void OnObjectSpawned(T com)
    {
    }

    /// <summary>Runs on each object when it goes back into the queue (not when it is destroyed).</summary>
    protected virtual void OnObjectDeSpawned(T com)
    {
    }

    /// <summary>Makes a new object; the pool trusts it to be usable.</summary>
    protected abstract T CreateInstance();

    /// <summary>Destroys an object for good.</summary>
    protected abstract void DestroyInstance(T com);

    /// <summary>
    /// What a despawn without destroy puts in the queue, after the despawned hook ran: the
    /// despawned object itself here; a pool may queue a fresh object in its place.
    /// </summary>
    protected virtual T SelectQueuedObject(T despawned) => despawned;

    /// <summary>Whether an entry counts as missing: skipped in the queue and dropped from the active list. Only null here.</summary>
    protected virtual bool IsEmpty(T? target) => target is null;

    private void CleanNullObject() => _activeObjects.RemoveAll(IsEmpty);

    private bool Internal_Despawn(T target, bool destroy, bool nullcheck)
    {
        if (nullcheck)
        {
            CleanNullObject();
        }

        if (!_activeObjects.Remove(target))
        {
            return false;
        }

        OnObjectDeSpawn?.Invoke(target, this);
        if (destroy)
        {
            DestroyObject(target);
            return true;
        }

        CleanObjectState(target);
        OnObjectDeSpawned(target);
        _despawnedObjects.Enqueue(SelectQueuedObject(target));
        return true;
    }

    private void DestroyObject(T target)
    {
        CleanObjectState(target);
        DestroyInstance(target);
    }

    /// <summary>Forgets every key of the object; the keys are collected first, so the dictionary is not changed while walked.</summary>
    private void CleanObjectState(T com)
    {
        var comparer = EqualityComparer<T>.Default;
        var keys = new List<string>();
        foreach (var pair in _keyObjects)
        {
            if (comparer.Equals(pair.Value, com))
            {
                keys.Add(pair.Key);
            }
        }

        foreach (var key in keys)
        {
            _keyObjects.Remove(key);
        }
    }

    private void Internal_DestroyDeactiveObjects()
    {
        while (_despawnedObjects.Count > 0)
        {
            DestroyObject(_despawnedObjects.Dequeue());
        }
    }
}
