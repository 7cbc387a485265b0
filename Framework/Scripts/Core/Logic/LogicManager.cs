using Engine;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Logic;

/// <summary>
/// Makes logic objects, loads their templates through the hub's loader, copies templates into the
/// scene and keeps keyed single instances (every game screen is one).
/// </summary>
public class LogicManager
{
    private const string TemplateLoadFailed = "模板加载失败：";

    private readonly Dictionary<string, TarnLogic> _logicDic = new();

    /// <summary>A new logic object after its ready hook; not bound yet.</summary>
    public T Instance<T>() where T : TarnLogic, new()
    {
        var logic = new T();
        logic.Ready();
        return logic;
    }

    /// <summary>A new logic object bound to an existing scene object.</summary>
    public T Instance<T>(SceneObject go) where T : TarnLogic, new()
    {
        var logic = Instance<T>();
        logic.SetAsset(go);
        return logic;
    }

    /// <summary>
    /// A new logic object whose template loads from <paramref name="path"/>; it arrives at the earliest
    /// a frame later, and requests made on the logic meanwhile are remembered.
    /// </summary>
    public T Instance<T>(string path, bool instantiate, Transform? parent) where T : TarnLogic, new()
    {
        var logic = Instance<T>();
        LoadAsset(path, logic, instantiate, parent);
        return logic;
    }

    public T Instantiate<T>(string path, Transform? parent) where T : TarnLogic, new() => Instance<T>(path, true, parent);

    /// <summary>
    /// The logic object kept under <paramref name="key"/>, or a new one made from the path when none
    /// is kept or the kept one was destroyed. Another type under the key is an invalid cast.
    /// </summary>
    public T Multiton<T>(string key, string path, bool instantiate = false, Transform? parent = null)
        where T : TarnLogic, new()
    {
        if (_logicDic.TryGetValue(key, out var stored) && !stored.IsDistroyed)
        {
            return (T)stored;
        }

        var logic = Instance<T>(path, instantiate, parent);
        _logicDic[key] = logic;
        return logic;
    }

    /// <summary>The keyed single instance of T under T's simple class name.</summary>
    public T Singleton<T>(string path, bool instantiate = false, Transform? parent = null) where T : TarnLogic, new() =>
        Multiton<T>(typeof(T).Name, path, instantiate, parent);

    /// <summary>
    /// Loads the template for <paramref name="logic"/> and hands it over; with
    /// <paramref name="instantiate"/> also copies it under <paramref name="parent"/> and binds the copy.
    /// A load that fails is logged and hands over no template, so whoever waits for the template
    /// hears the end of the load and finds none.
    /// </summary>
    public void LoadAsset(string path, TarnLogic logic, bool instantiate, Transform? parent)
    {
        var loader = Visitor.Loader!.LoadUI(path);
        var action = (NodeAction)loader;
        if (loader.IsComplete)
        {
            Deliver();
            return;
        }

        if (action.IsFail)
        {
            Failed(action.FailReason ?? string.Empty);
            return;
        }

        // A loader ends once: whichever of the two ends comes, the other listener goes with the loader.
        _ = new EventProcess(action, EventName.COMPLETE, Deliver, autoDispose: true);
        _ = new EventProcess<string>(action, EventName.FAIL, Failed, autoDispose: true);

        void Deliver()
        {
            logic.SetPrefab(loader.Asset);
            if (instantiate)
            {
                CreateAsset(logic, loader.Asset, parent);
            }
        }

        void Failed(string reason)
        {
            Log.Error($"{TemplateLoadFailed}{path}:{reason}");
            logic.SetPrefab(null);
        }
    }

    /// <summary>
    /// Copies the template under <paramref name="parent"/>, keeping its local placement, and binds the
    /// copy; a destroyed logic gets no copy, since it would never bind it.
    /// </summary>
    public void CreateAsset(TarnLogic logic, SceneObject? template, Transform? parent)
    {
        if (logic.IsDistroyed)
        {
            return;
        }

        var copy = template is null ? null : EngineObject.Instantiate(template, parent, worldPositionStays: false);
        logic.SetAsset(copy);
    }

    public void BindAsset(TarnLogic logic, SceneObject? asset) => logic.SetAsset(asset);
}
