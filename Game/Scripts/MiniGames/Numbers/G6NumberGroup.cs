using Engine;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Numbers;

/// <summary>
/// A group of number tiles with a target sum: correct when none of its tiles shows 0 and they add up
/// to the target. It is first evaluated when one of its tiles changes; when its correctness changes,
/// its tiles refresh their looks, and when it became correct "G6DoorGame_GroupValueChange" is posted.
/// </summary>
[Serializable]
public sealed class G6NumberGroup
{
#pragma warning disable CS0649 // set from scene data
    [SerializeField]
    private int _number;
#pragma warning restore CS0649

    [SerializeField]
    private G6Item[] _childItems = [];

    private bool _correct;
    private int _sum;

    public bool Correct => _correct;

    /// <summary>The target sum.</summary>
    public int Number => _number;

    public IReadOnlyList<G6Item> ChildItems => _childItems;

    /// <summary>The sum of the tiles at their last change.</summary>
    public int Sum => _sum;

    /// <summary>Joins every tile of the group and listens to its changes.</summary>
    public void Init()
    {
        foreach (var item in _childItems)
        {
            item.AddGroup(this);
            item.OnValueChange += OnChildNumberValueChange;
        }
    }

    public void OnChildNumberValueChange()
    {
        var sum = 0;
        var correct = true;
        foreach (var item in _childItems)
        {
            sum += item.Number;
            correct &= item.Number != 0;
        }

        correct &= sum == _number;
        _sum = sum;
        if (correct == _correct)
        {
            return;
        }

        _correct = correct;
        RefreshChildState();
        if (correct)
        {
            MiniGame.PostEvent(G6DoorGame.EventName.GroupValueChange);
        }
    }

    public void RefreshChildState()
    {
        foreach (var item in _childItems)
        {
            item.RefreshState();
        }
    }
}
