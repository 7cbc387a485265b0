using Engine;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Logic;

/// <summary>
/// A plain object that drives one scene object, its asset, which may still be loading when the
/// logic is made. Requests made before the asset is bound (show, hide, parent) are remembered and
/// applied once it is; the logic raises events when its template arrives, its asset is bound,
/// shown, hidden and destroyed.
/// </summary>
public class TarnLogic : EventDispatcher
{
    private const string ActiveKey = "_Active_";
    private const string ParentKey = "_Parent_";
    private const string WorldPositionStaysKey = "_WorldPositionStays_";
    private const string EmptyAsset = "资源为空";

    private readonly Dictionary<string, object?> _caches = new();
    private bool _activated;
    private bool _isPrefabComplete;
    private bool _isCreateComplete;
    private bool _isInitComplete;
    private bool _isDistroyed;
    private SceneObject? _asset;
    private SceneObject? _prefab;

    public Transform? transform => Asset?.transform;

    /// <summary>The bound scene object; null before binding and once it is destroyed, also by the engine.</summary>
    public SceneObject? Asset => EngineObject.IsAlive(_asset) ? _asset : null;

    /// <summary>The loaded template, kept until an asset is bound.</summary>
    public SceneObject? Prefab => _prefab;

    /// <summary>The asset counts as shown; never once the engine destroyed it.</summary>
    public bool IsActive => _activated && EngineObject.IsAlive(_asset);

    /// <summary>An asset is bound and still alive.</summary>
    public bool IsCreateComplete => _isCreateComplete && EngineObject.IsAlive(_asset);

    public bool IsPrefabComplete => _isPrefabComplete;

    public bool IsDistroyed => _isDistroyed;

    /// <summary>Runs the ready hook; the logic manager calls it right after making the object.</summary>
    public void Ready() => OnReady();

    public void SetPrefab(SceneObject? template)
    {
        _prefab = template;
        _isPrefabComplete = true;
        DispatchEvent(EventName.UI_LOAD_COMPLETE);
    }

    /// <summary>
    /// Binds the asset and runs the initialisation hooks, then applies the remembered requests. An
    /// empty asset is refused with an error, since every later step needs the object; a destroyed
    /// logic is never bound again.
    /// </summary>
    public void SetAsset(SceneObject? asset)
    {
        if (!EngineObject.IsAlive(asset))
        {
            Log.Error(EmptyAsset);
            return;
        }

        if (_isDistroyed)
        {
            return;
        }

        _prefab = null;
        _asset = asset;
        _isCreateComplete = true;
        OnAssetComplete();
        OnBindAsset(asset!);
        OnCreationComplete();
        OnInitialize();
        _isInitComplete = true;
        CompleteBinding();
    }

    public void SetActive(bool active)
    {
        if (!_isInitComplete)
        {
            PushCache(ActiveKey, active);
            return;
        }

        if (active == _activated)
        {
            return;
        }

        _asset?.SetActive(active);
        if (active)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Puts the asset under <paramref name="parent"/>, keeping its world placement.</summary>
    public void SetParent(Transform? parent)
    {
        if (_isInitComplete)
        {
            _asset?.transform.SetParent(parent, true);
            return;
        }

        // The last wish wins whole: a flag left by an earlier two-argument call does not apply to this one.
        PushCache(ParentKey, parent);
        _caches.Remove(WorldPositionStaysKey);
    }

    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (_isInitComplete)
        {
            _asset?.transform.SetParent(parent, worldPositionStays);
            return;
        }

        PushCache(ParentKey, parent);
        PushCache(WorldPositionStaysKey, worldPositionStays);
    }

    public void PushCache(string key, object? value) => _caches[key] = value;

    public bool HasCache(string key) => _caches.ContainsKey(key);

    /// <summary>Takes the remembered value of <paramref name="key"/> out of the cache and hands it over, when there is one.</summary>
    public void AutoGetCache<T>(string key, Action<T>? handler)
    {
        if (!_caches.Remove(key, out var value))
        {
            return;
        }

        handler?.Invoke((T)value!);
    }

    /// <summary>
    /// Destroys the asset at the end of the frame, raises "UI_DESTROY" and drops every listener; once
    /// only. No hide hook runs.
    /// </summary>
    public void Destroy()
    {
        if (_isDistroyed)
        {
            return;
        }

        _isDistroyed = true;
        EngineObject.Destroy(_asset);
        _asset = null;
        _isCreateComplete = false;
        _activated = false;
        _isPrefabComplete = false;
        DispatchEvent(EventName.UI_DESTROY);
        RemoveAllEvent();
        OnDestroy();
    }

    protected virtual void OnReady()
    {
    }

    protected virtual void OnAssetComplete()
    {
    }

    protected virtual void OnBindAsset(SceneObject asset)
    {
    }

    protected virtual void OnCreationComplete()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnActiveDisplay()
    {
    }

    protected virtual void OnDeActiveDisplay()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void CompleteBinding()
    {
        // A hook may have destroyed the logic.
        if (_isDistroyed)
        {
            return;
        }

        if (_asset!.activeInHierarchy)
        {
            Show();
        }

        AutoGetCache<bool>(ActiveKey, SetActive);
        AutoGetCache<Transform?>(ParentKey, ApplyCachedParent);
        DispatchEvent(EventName.UI_CREATE_COMPLETE);
    }

    private void ApplyCachedParent(Transform? parent)
    {
        if (_caches.Remove(WorldPositionStaysKey, out var worldPositionStays))
        {
            SetParent(parent, (bool)worldPositionStays!);
        }
        else
        {
            SetParent(parent);
        }
    }

    /// <summary>An asset the engine destroyed is never shown.</summary>
    private void Show()
    {
        if (_activated || !EngineObject.IsAlive(_asset))
        {
            return;
        }

        _activated = true;
        OnActiveDisplay();
        DispatchEvent(EventName.UI_ACTIVATE);
    }

    private void Hide()
    {
        if (!_activated)
        {
            return;
        }

        _activated = false;
        OnDeActiveDisplay();
        DispatchEvent(EventName.UI_DEACTIVATE);
    }
}
