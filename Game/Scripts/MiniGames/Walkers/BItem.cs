using System.Numerics;
using Engine;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A walker of the walker puzzle. A click (while not arrived) flips every sign of the panel, then the
/// walker pops (0.3 s) and walks its path; touching a red sign, or any other object on the layer
/// "MiniGameItem" without a green sign, interrupts the walk and posts the panel's fail, which resets
/// every walker with a shake, a shrink and a grow. Reaching the path's end shows the arrived look and
/// posts the arrival. A walk cut off by hiding the panel is undone when the walker is enabled again:
/// it stands at its path's start, clickable and not arrived, with no fail posted.
/// </summary>
public class BItem : MoveByWayPathObject
{
    private const string BlockingLayer = "MiniGameItem";
    private const float AtPointSquared = 1e-10f;
    private const float Popped = 1.2f;

    public SpriteRenderer? normalSp;

    public SpriteRenderer? arrivedSp;

    private bool _arrivedEnd;
    private bool _busy;

    // Set from a walk's start (the pop) until the walk ends, so a hide in between is known.
    private bool _walking;
    private bool _walkCutOff;
    private bool _walkBackward;

    // Made once, so a walk or a reset allocates no delegate beyond its tweens.
    private Action? _startWalk;
    private Action? _placeAtStart;
    private Action? _resetEnded;

    public bool ArrivedEnd => _arrivedEnd;

    /// <summary>Whether the reset animation runs.</summary>
    public bool IsBusy => _busy;

    /// <summary>Pops and walks: forward, or back along the path when it had arrived; nothing while walking, resetting or not clickable.</summary>
    public void DoMove()
    {
        if (isMoving || _busy || !clickEnable)
        {
            return;
        }

        clickEnable = false;
        _walking = true;
        _walkBackward = _arrivedEnd;
        Tween.Sequence()
            .Append(transform.ScaleTo(new Vector3(Popped, Popped, 1f), 0.3f))
            .AppendCallback(_startWalk ??= StartWalk)
            .Append(transform.ScaleTo(Vector3.One, 0.3f))
            .SetTarget(this);
    }

    /// <summary>Sends the walker back to its start with a shake, a shrink and a grow; nothing when it stands there.</summary>
    public new void Reset()
    {
        if (IsAtStart())
        {
            return;
        }

        _busy = true;
        _arrivedEnd = false;
        _walking = false;
        StopAllRoutines();
        Tween.Sequence()
            .Append(transform.ShakeRotation(0.4f, new Vector3(0f, 0f, 35f), vibrato: 12, randomness: 90f, fadeOut: true))
            .Append(transform.ScaleTo(Vector3.Zero, 0.3f))
            .AppendCallback(_placeAtStart ??= PlaceAtStart)
            .Append(transform.ScaleTo(Vector3.One, 0.3f))
            .AppendCallback(_resetEnded ??= ResetEnded)
            .SetTarget(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        RefreshLook();
        PlaceAtStart();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_walkCutOff)
        {
            PutBackAtStart();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _walkCutOff = _walking;
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (_arrivedEnd)
        {
            return;
        }

        MiniGame.PostEvent(BDoorGame.EventName.ReverseSign);
        DoMove();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        var other = collision.sceneObject;
        if (other.layer != Layer.NameToLayer(BlockingLayer))
        {
            return;
        }

        if (other.GetComponent<BSign>() is { } sign && sign.CanPass())
        {
            return;
        }

        _walking = false;
        Interrupt();
    }

    protected override void OnInterrupt()
    {
        base.OnInterrupt();
        MiniGame.PostEvent(BDoorGame.EventName.Fail);
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        _walking = false;
        _arrivedEnd = wayPath?.EndPoint is { } end && Vector3.DistanceSquared(transform.position, end.position) < AtPointSquared;
        RefreshLook();
        MiniGame.PostEvent(BDoorGame.EventName.Arrived);
    }

    private bool IsAtStart() =>
        wayPath?.StartPoint is not { } start || Vector3.DistanceSquared(transform.position, start.position) < AtPointSquared;

    private void StartWalk()
    {
        if (_walkBackward)
        {
            MoveBackward();
        }
        else
        {
            MoveForward();
        }
    }

    private void PlaceAtStart()
    {
        RefreshLook();
        transform.localRotation = Quaternion.Identity;
        if (wayPath?.StartPoint is { } start)
        {
            transform.position = start.position;
        }
    }

    private void ResetEnded()
    {
        isMoving = false;
        _busy = false;
        clickEnable = true;
    }

    /// <summary>Undoes a walk the hide cut off: at the start at once, clickable, not arrived, no fail.</summary>
    private void PutBackAtStart()
    {
        _walkCutOff = false;
        _walking = false;
        Tween.Kill(this);
        Tween.Kill(transform);
        StopAllRoutines();
        _arrivedEnd = false;
        _busy = false;
        isMoving = false;
        clickEnable = true;
        transform.localScale = Vector3.One;
        PlaceAtStart();
    }

    /// <summary>The arrived look while arrived, the walking look otherwise.</summary>
    private void RefreshLook()
    {
        normalSp?.sceneObject.SetActive(!_arrivedEnd);
        arrivedSp?.sceneObject.SetActive(_arrivedEnd);
    }
}
