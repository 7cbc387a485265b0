using System.Numerics;
using Engine;

namespace Tarn.Game.UI.Dialogue;

/// <summary>
/// The bubbles of one talker, newest first, with one clock: the newest bubble stands still for
/// <see cref="DialogueDisplayTime"/> seconds from its arrival, every older one rises, drifts away
/// from the talker's side and fades, three times as fast while it is closer than
/// <see cref="MinGap"/> above the next newer one. A bubble that has risen past the top of the window
/// is recycled into its pool. Pooled by the dialogue window; <see cref="OnUpdate"/> runs after every
/// frame while the window is shown and allocates nothing.
/// </summary>
public class DialogueGroup
{
    /// <summary>Rising speed, canvas units per second.</summary>
    public const float PopOutSpeedY = 200f;

    /// <summary>Sideways drift, canvas units per second, away from the talker.</summary>
    public const float PopOutSpeedX = 20f;

    /// <summary>Alpha lost per second while rising.</summary>
    public const float PopOutAlphaSpeed = 0.2f;

    /// <summary>Seconds the newest bubble stands still.</summary>
    public const float DialogueDisplayTime = 1.5f;

    /// <summary>Seconds a new bubble takes to grow to full size.</summary>
    public const float PopInTime = 0.5f;

    /// <summary>Below this gap to the next newer bubble a rising one moves <see cref="CrowdedSpeedUp"/> times as fast.</summary>
    public const float MinGap = 20f;

    public const float CrowdedSpeedUp = 3f;

    private const float OpaqueTolerance = 0.001f;

    private readonly List<DialogueLogic> _dialogueLogics = new();
    private readonly List<DialogueLogic> _deleteLogics = new();
    private float _stayTime;

    public int DialogueCount => _dialogueLogics.Count;

    /// <summary>The bubbles, newest first.</summary>
    internal IReadOnlyList<DialogueLogic> Dialogues => _dialogueLogics;

    /// <summary>Makes <paramref name="logic"/> the newest bubble, restarts the group's clock and lets the bubble grow in from nothing.</summary>
    public void AddDialogue(DialogueLogic logic)
    {
        _dialogueLogics.Insert(0, logic);
        _stayTime = 0f;
        if (logic.transform is { } bubble)
        {
            bubble.localScale = Vector3.Zero;
            bubble.ScaleTo(1f, PopInTime);
        }
    }

    /// <summary>Recycles every bubble and empties the group.</summary>
    public void ClearDialogues()
    {
        foreach (var logic in _dialogueLogics)
        {
            logic.Recycle();
        }

        _dialogueLogics.Clear();
        _deleteLogics.Clear();
    }

    /// <summary>
    /// One frame: moves and fades the bubbles that rise and recycles those whose local y has passed
    /// <paramref name="topY"/>, the height of the window's rectangle in canvas units.
    /// </summary>
    public void OnUpdate(float topY)
    {
        var step = Time.smoothDeltaTime;
        _stayTime += step;
        for (var i = 0; i < _dialogueLogics.Count; i++)
        {
            if (i == 0 && _stayTime < DialogueDisplayTime)
            {
                continue;
            }

            var logic = _dialogueLogics[i];
            if (Rise(logic, i == 0 ? null : _dialogueLogics[i - 1], step) > topY)
            {
                _deleteLogics.Add(logic);
            }
        }

        foreach (var logic in _deleteLogics)
        {
            _dialogueLogics.Remove(logic);
            logic.Recycle();
        }

        _deleteLogics.Clear();
    }

    /// <summary>Distance from the bottom edge of <paramref name="older"/> up from the top edge of <paramref name="newer"/>.</summary>
    private static float GapBetween(RectTransform older, RectTransform newer)
    {
        var bottom = older.localPosition.Y - (older.pivot.Y * older.rect.height * older.localScale.Y);
        var top = newer.localPosition.Y + ((1f - newer.pivot.Y) * newer.localScale.Y * newer.rect.height);
        return bottom - top;
    }

    /// <summary>Moves one rising bubble by a frame and answers its local y afterwards.</summary>
    private static float Rise(DialogueLogic logic, DialogueLogic? newer, float step)
    {
        var bubble = logic.RectTransform;
        if (bubble is null)
        {
            return float.PositiveInfinity;
        }

        var velocity = new Vector2(step * PopOutSpeedX * DialogueLogic.SignsOf(logic.Direction).X, step * PopOutSpeedY);
        if (logic.ArrowImg is { } arrow && MathF.Abs(arrow.color.a - 1f) < OpaqueTolerance)
        {
            logic.FadeArrow();
        }

        if (newer?.RectTransform is { } newerRect && GapBetween(bubble, newerRect) < MinGap)
        {
            velocity *= CrowdedSpeedUp;
        }

        var position = bubble.localPosition;
        position.X += velocity.X;
        position.Y += velocity.Y;
        bubble.localPosition = position;
        if (logic.CanvasGroup is { } group)
        {
            group.alpha += Time.deltaTime * -PopOutAlphaSpeed;
        }

        return position.Y;
    }
}
