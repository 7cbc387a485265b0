using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.World.Doors;

/// <summary>
/// A door shown by one sprite that slides between two local positions: placed at once when the door
/// starts, moved over <see cref="MoveTime"/> seconds when it opens or closes in play.
/// </summary>
public class SliderDoor : Door
{
    /// <summary>Seconds of the slide of a change in play.</summary>
    public const float MoveTime = 0.5f;

    public SpriteRenderer? sprite;
    public Vector3 _openedPos;
    public Vector3 _closedPos;

    /// <summary>The sound played when the player opens the door; empty plays none.</summary>
    public string effectSound = string.Empty;

    private Tween? _move;

    private Vector3 StatePos => doorState == EDoorState.Opened ? _openedPos : _closedPos;

    protected override void OnStart()
    {
        base.OnStart();
        _move?.Kill();
        _move = null;
        if (sprite is not null)
        {
            sprite.transform.localPosition = StatePos;
        }
    }

    protected override void OnDoorOpen(bool isPlayerTriggered)
    {
        base.OnDoorOpen(isPlayerTriggered);
        Slide();
        if (isPlayerTriggered && effectSound.Length > 0)
        {
            Visitor.Audio?.Sound.Play(effectSound);
        }
    }

    protected override void OnDoorClose()
    {
        base.OnDoorClose();
        Slide();
    }

    private void Slide()
    {
        if (sprite is null)
        {
            return;
        }

        _move?.Kill();
        _move = sprite.transform.LocalMoveTo(StatePos, MoveTime);
    }
}
