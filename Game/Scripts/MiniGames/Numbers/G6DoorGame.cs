using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Numbers;

/// <summary>
/// The number tiles on door "G6": solved when every group is correct, checked each time a group
/// becomes correct. Nothing is evaluated at start; the panel saves nothing.
/// </summary>
public class G6DoorGame : MiniGame
{
    public G6NumberGroup[] groups = [];

    private EventHandle? _onGroupValueChange;

    protected override bool CanUnlock()
    {
        foreach (var group in groups)
        {
            if (!group.Correct)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var group in groups)
        {
            group.Init();
        }

        AddListener(EventName.GroupValueChange, _onGroupValueChange ??= CheckCanUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onGroupValueChange is not null)
        {
            RemoveListener(EventName.GroupValueChange, _onGroupValueChange);
        }
    }

    public static class EventName
    {
        public const string GroupValueChange = "G6DoorGame_GroupValueChange";
    }
}
