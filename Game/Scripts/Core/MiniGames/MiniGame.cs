using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.Core.MiniGames;

/// <summary>
/// Base of every puzzle panel: its progress id, the level to go back to once solved, the solve test
/// and the panels' own event centre, separate from the hub's. Wake checks the id (a bad one is logged,
/// the panel goes on), start runs <see cref="OnInit"/>, and every disable, also the one before the
/// scene unloads, runs <see cref="OnLeave"/>.
/// </summary>
public abstract class MiniGame : BaseObject
{
    private const string InvalidId = "请设置正确的MiniGameID";
    private const string NoLevelManager = "[MiniGame]未设置关卡管理器，无法返回关卡：";

    private static readonly EventCenter _eventCenter = new();

    /// <summary>The panel's id, an <see cref="EMiniGame"/> name.</summary>
    public string miniGameID = "";

    /// <summary>The <see cref="ELevel"/> name of the scene loaded once the panel is solved; "" or "None" stays.</summary>
    public string backToLevel = "";

    public static void AddListener(string eventName, EventHandle handler) => _eventCenter.AddListener(eventName, handler);

    /// <summary>A handler of a typed value; <c>EventHandle&lt;object&gt;</c> hears every value.</summary>
    public static void AddListener<T>(string eventName, EventHandle<T> handler) => _eventCenter.AddListener(eventName, handler);

    public static void RemoveListener(string eventName, EventHandle handler) => _eventCenter.RemoveListener(eventName, handler);

    public static void RemoveListener<T>(string eventName, EventHandle<T> handler) => _eventCenter.RemoveListener(eventName, handler);

    /// <summary>Calls the handlers at once.</summary>
    public static void PostEvent(string eventName) => _eventCenter.PostEvent(eventName);

    public static void PostEvent<T>(string eventName, T value) => _eventCenter.PostEvent(eventName, value);

    /// <summary>Drops every handler of one event.</summary>
    public static void Remove(string eventName) => _eventCenter.RemoveEvent(eventName);

    public static void RemoveAllEvent() => _eventCenter.RemoveAllEvent();

    /// <summary>
    /// Unlocks the panel's id; when that was done now (not empty, not unlocked before), runs
    /// <see cref="OnUnlock"/>, then loads <see cref="backToLevel"/> with the level manager's fade.
    /// </summary>
    public void Unlock()
    {
        if (!Visitor.MiniGame.TryUnlock(miniGameID))
        {
            return;
        }

        OnUnlock();
        if (backToLevel.Length == 0 || backToLevel == nameof(ELevel.None))
        {
            return;
        }

        if (Visitor.Level is { } level)
        {
            level.LoadScene(backToLevel);
        }
        else
        {
            Log.Error(NoLevelManager + backToLevel, this);
        }
    }

    /// <summary>Whether the panel is solved.</summary>
    protected abstract bool CanUnlock();

    /// <summary>Unlocks when the panel is solved; the panels call it when their pieces change.</summary>
    protected void CheckCanUnlock()
    {
        if (CanUnlock())
        {
            Unlock();
        }
    }

    /// <summary>Runs when the panel starts.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Runs once the id was unlocked by this panel, before the level changes.</summary>
    protected virtual void OnUnlock()
    {
    }

    /// <summary>Runs on every disable of the panel, also before it is destroyed or its scene unloads.</summary>
    protected virtual void OnLeave()
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!GameUtility.IsValidGameID(miniGameID))
        {
            Log.Error(InvalidId, this);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnInit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnLeave();
    }
}
