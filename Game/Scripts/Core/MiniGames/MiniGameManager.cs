using Tarn.Framework.Core;
using Tarn.Game.Core.Events;

namespace Tarn.Game.Core.MiniGames;

/// <summary>
/// The unlock state of progress ids; it keeps no state of its own (the save section does). Every
/// change is saved before its event is posted, so each listener already sees the new state.
/// </summary>
public class MiniGameManager
{
    public bool IsUnlock(string? id) => id is not null && MiniGameSaveData.Instance.IsUnlock(id);

    /// <summary>Unlocks an id that is neither empty nor unlocked yet; false, with nothing done, otherwise.</summary>
    public bool TryUnlock(string? id)
    {
        if (string.IsNullOrEmpty(id) || IsUnlock(id))
        {
            return false;
        }

        Unlock(id);
        return true;
    }

    /// <summary>Stores the id as unlocked and saves the store, then posts "OnMiniGameUnlock" with it, also when it was unlocked already.</summary>
    public void Unlock(string id)
    {
        MiniGameSaveData.Instance.Unlock(id);
        Visitor.EventCenter.PostEvent(EventConst.OnMiniGameUnlock, id);
    }

    /// <summary>Locks an unlocked id again; false, with nothing done, for an empty or not unlocked id.</summary>
    public bool TryLock(string? id)
    {
        if (string.IsNullOrEmpty(id) || !IsUnlock(id))
        {
            return false;
        }

        Lock(id);
        return true;
    }

    /// <summary>Stores the id as locked and saves the store, then posts "OnMiniGameLock" with it.</summary>
    public void Lock(string id)
    {
        MiniGameSaveData.Instance.Lock(id);
        Visitor.EventCenter.PostEvent(EventConst.OnMiniGameLock, id);
    }
}
