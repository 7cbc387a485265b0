using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Doors;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;

namespace Tarn.Game.World.Doors;

/// <summary>
/// A scene object with two saved states, closed and opened: a door, a drawer, a safe. At wake it
/// starts listening for "OnMiniGameUnlock" (until destroyed, also while inactive) unless it is
/// <see cref="alwaysOpen"/> or its id is "None". At start it takes its saved state from
/// "Doors_Savedata" (closed when none is saved; opened when always open) and sets its triggers; the
/// unlock state of its puzzle plays no part there. The unlock of <see cref="unlockByMiniGame"/> opens
/// it: the state is stored (and the store written at once when <see cref="SaveWhenStateChanged"/>),
/// the triggers follow, and the subclass shows the change. Opening an open door does nothing.
/// </summary>
public class Door : BaseObject
{
    private const string InvalidId = "Door ID Is Invalid !";

    /// <summary>The states of a door; the values of "Doors_Savedata".</summary>
    public enum EDoorState
    {
        Closed = 1,
        Opened = 2,
    }

    /// <summary>The key of the saved state, an <see cref="EDoor"/> name; "None" is invalid.</summary>
    public string DoorID = nameof(EDoor.None);

    /// <summary>The puzzle id whose unlock opens the door.</summary>
    public string unlockByMiniGame = nameof(EMiniGame.None);

    /// <summary>Open from the start; neither saved nor listening.</summary>
    public bool alwaysOpen;

    /// <summary>A change of state writes the default store at once.</summary>
    public bool SaveWhenStateChanged = true;

    /// <summary>On while the door is opened, off while closed.</summary>
    public List<TriggerObject?> Triggers = new();

    /// <summary>The current state; 0 until the door starts.</summary>
    public EDoorState doorState;

    private EventHandle<object>? _onUnlock;

    /// <summary>Opens the door as the player's progress does (a subclass plays its sound).</summary>
    public void OpenDoor()
    {
        if (ChangeState(EDoorState.Opened))
        {
            UpdateTriggers();
            OnDoorOpen(true);
        }
    }

    public void CloseDoor()
    {
        if (ChangeState(EDoorState.Closed))
        {
            UpdateTriggers();
            OnDoorClose();
        }
    }

    /// <summary>Runs after an opening has been stored and the triggers turned on.</summary>
    protected virtual void OnDoorOpen(bool isPlayerTriggered)
    {
    }

    /// <summary>Runs after a closing has been stored and the triggers turned off.</summary>
    protected virtual void OnDoorClose()
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (alwaysOpen)
        {
            return;
        }

        if (DoorID == nameof(EDoor.None))
        {
            Log.Error(InvalidId, this);
            return;
        }

        Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock = OnMiniGameUnlock);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (alwaysOpen)
        {
            doorState = EDoorState.Opened;
            UpdateTriggers();
            OnDoorOpen(false);
            return;
        }

        doorState = DoorsSaveData.Instance.GetData(DoorID, EDoorState.Closed);
        UpdateTriggers();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
            _onUnlock = null;
        }
    }

    private void OnMiniGameUnlock(object value)
    {
        if (value as string == unlockByMiniGame)
        {
            OpenDoor();
        }
    }

    /// <summary>Stores a new state, written at once when asked to; false, with nothing done, when it is the state already.</summary>
    private bool ChangeState(EDoorState target)
    {
        if (doorState == target)
        {
            return false;
        }

        doorState = target;
        DoorsSaveData.Instance.SetData(DoorID, target);
        if (SaveWhenStateChanged)
        {
            DoorsSaveData.Instance.SaveNow();
        }

        return true;
    }

    private void UpdateTriggers()
    {
        var opened = doorState == EDoorState.Opened;
        foreach (var trigger in Triggers)
        {
            if (trigger is null)
            {
                continue;
            }

            if (opened)
            {
                trigger.TurnOn();
            }
            else
            {
                trigger.TurnOff();
            }
        }
    }
}
