using System.Numerics;
using Engine;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A dial of eight steps: step n points (n − 1) × 45 degrees clockwise from the top. A click turns the
/// pointer one step clockwise in 0.3 s (after 8 comes 1) and, when the turn ends, posts
/// <see cref="GDoorGame.EventName.ValueChange"/>; clicks during the turn are ignored (the click sound
/// still plays). <see cref="Set"/> places the pointer at once and posts nothing.
/// </summary>
public class GDoorGameClock : ClickableGameItem
{
    private const float TurnSeconds = 0.3f;

    /// <summary>Step → clockwise degrees from the top.</summary>
    public static readonly IReadOnlyDictionary<int, float> DegreesDic = new Dictionary<int, float>
    {
        [1] = 0f,
        [2] = 45f,
        [3] = 90f,
        [4] = 135f,
        [5] = 180f,
        [6] = 225f,
        [7] = 270f,
        [8] = 315f,
    };

    /// <summary>The object that turns.</summary>
    public SceneObject? pointer;

    private int _currentIndex = 1;
    private bool _busy;
    private Action? _turnEnded;

    public int CurrentIndex => _currentIndex;

    /// <summary>Turns one step clockwise; the change is posted when the turn ends.</summary>
    public void Next()
    {
        _currentIndex = DegreesDic.ContainsKey(_currentIndex + 1) ? _currentIndex + 1 : 1;
        if (pointer is null)
        {
            MiniGame.PostEvent(GDoorGame.EventName.ValueChange);
            return;
        }

        _busy = true;
        var angle = Mathf.Repeat(-DegreesDic[_currentIndex], 360f);
        Tween.Sequence()
            .Append(pointer.transform.LocalRotateTo(angle, TurnSeconds, RotateMode.Shortest))
            .AppendCallback(_turnEnded ??= TurnEnded)
            .SetTarget(this);
    }

    /// <summary>Points at the step at once, with no turn and no event; a step that is not 1..8 becomes 1.</summary>
    public void Set(int degreeIndex)
    {
        _currentIndex = DegreesDic.ContainsKey(degreeIndex) ? degreeIndex : 1;
        if (pointer is not null)
        {
            pointer.transform.localEulerAngles = new Vector3(0f, 0f, -DegreesDic[_currentIndex]);
        }
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (!_busy)
        {
            Next();
        }
    }

    private void TurnEnded()
    {
        _busy = false;
        MiniGame.PostEvent(GDoorGame.EventName.ValueChange);
    }
}
