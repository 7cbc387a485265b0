using System.Numerics;
using Engine;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Utilities;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Birds;

/// <summary>
/// A small skeletal bird that faces left or right, turns around, hops, flies out to the anchor on
/// the side it faces and flies home; its behaviour trees drive these moves. The skeleton of
/// <see cref="animation"/> sits on the bird entity, the object that moves; this component's own
/// object keeps the box collider that takes the taps and stays where it is. Facing right shows as
/// the looping "right" on track 1 (a mirror of the body); the body animations play on track 0.
/// Wake records home, takes the collider and, with <see cref="_randomFace"/>, draws the facing;
/// start shows a right facing on track 1 once the skeleton is ready. A left-button tap while clicks
/// are on changes <see cref="fsmObject"/> to <see cref="flyOutStateName"/>.
/// </summary>
public class LittleBird : Behaviour, IPointerClickHandler
{
    /// <summary>The looping animation of track 1 that shows the bird facing right.</summary>
    public const string RightAnimName = "right";

    /// <summary>Seconds a fly move takes per world unit of its distance.</summary>
    public const float FlySecondsPerUnit = 0.5f;

    private const int BodyTrack = 0;
    private const int FacingTrack = 1;

    public SceneSkeleton? animation;
    public BehaviorFsmObject? fsmObject;
    public string flyOutStateName = string.Empty;
    public string L2RAnimName = string.Empty;
    public string R2LAnimName = string.Empty;
    public string MoveOnceAnimName = string.Empty;
    public Transform? flyOutAnchorLeft;
    public Transform? flyOutAnchorRight;
    public bool disableIdleMove;

    [SerializeField]
    private bool _randomFace = true;

    [SerializeField]
    private bool _isFaceRight;

    private Vector3 _originPosition;
    private bool _clickEnable = true;
    private BoxCollider2D? _collider2D;

    /// <summary>The bird entity's world position at wake: where every fly-in ends.</summary>
    public Vector3 OriginPosition => _originPosition;

    public bool IsFaceRight => _isFaceRight;

    /// <summary>The bird entity's world position now.</summary>
    public Vector3 BirdPosition => BirdEntity?.transform.position ?? transform.position;

    /// <summary>The skeleton's object, which the moves carry; null without a skeleton.</summary>
    public SceneObject? BirdEntity => EngineObject.IsAlive(animation) ? animation.sceneObject : null;

    /// <summary>Taps are taken: a tap would start the fly-out.</summary>
    public bool CanFly => _clickEnable;

    /// <summary>Takes taps or not, and switches the box collider to match.</summary>
    public void EnableClick(bool enable)
    {
        _clickEnable = enable;
        if (EngineObject.IsAlive(_collider2D))
        {
            _collider2D.enabled = enable;
        }
    }

    /// <summary>Sets the animation on the track without waiting for it.</summary>
    public void PlayAnimation(string animName, int track, bool isLoop) => PlayAnimationAsync(animName, track, isLoop).Forget();

    /// <summary>Sets the animation on the track; completes at the skeleton's next completion notice, on any track.</summary>
    public Task PlayAnimationAsync(string animName, int track, bool isLoop) =>
        EngineObject.IsAlive(animation) ? animation.PlayAnimationAsync(track, animName, isLoop) : Task.CompletedTask;

    /// <summary>
    /// Flips the facing at once, plays the turn animation of the old facing on track 0 and, when it
    /// has completed, shows the new facing on track 1.
    /// </summary>
    public async Task TurnAround()
    {
        var turn = _isFaceRight ? R2LAnimName : L2RAnimName;
        _isFaceRight = !_isFaceRight;
        await PlayAnimationAsync(turn, BodyTrack, isLoop: false);
        ShowFacing();
    }

    /// <summary>Flies the bird entity to the anchor on the side it faces, half a second per unit; the facing stays.</summary>
    public Task FlyOutMove()
    {
        var anchor = _isFaceRight ? flyOutAnchorRight : flyOutAnchorLeft;
        if (!EngineObject.IsAlive(anchor))
        {
            Log.Error($"{nameof(LittleBird)} {name}: the fly-out anchor on the {(_isFaceRight ? "right" : "left")} is not set");
            return Task.CompletedTask;
        }

        return FlyTo(anchor.position);
    }

    /// <summary>Flies the bird entity home, half a second per unit.</summary>
    public Task FlyInMove() => FlyTo(_originPosition);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (TouchUtility.IsLeftMouseClick(eventData) && _clickEnable)
        {
            fsmObject?.Change(flyOutStateName);
        }
    }

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(animation))
        {
            Log.Error($"{nameof(LittleBird)} {name}: {nameof(animation)} is not set; the bird cannot move");
        }

        _originPosition = BirdPosition;
        _collider2D = GetComponent<BoxCollider2D>();
        if (_randomFace)
        {
            _isFaceRight = Engine.Random.Range(0, 2) == 1;
        }

        EnableClick(_clickEnable);
    }

    /// <summary>The skeleton is ready by now, so a bird that woke facing right is drawn facing right from its first frame.</summary>
    protected override void Start()
    {
        if (_isFaceRight)
        {
            ShowFacing();
        }
    }

    /// <summary>Track 1 after a turn: "right" looping when facing right, else empty at once.</summary>
    private void ShowFacing()
    {
        if (!EngineObject.IsAlive(animation) || animation.AnimationState is not { } state)
        {
            return;
        }

        if (_isFaceRight)
        {
            state.SetAnimation(FacingTrack, RightAnimName, loop: true);
        }
        else
        {
            state.SetEmptyAnimation(FacingTrack, 0f);
        }
    }

    /// <summary>Moves the bird entity to <paramref name="target"/> over half a second per unit; a killed move ends the task as cancelled.</summary>
    private Task FlyTo(Vector3 target)
    {
        if (BirdEntity is not { } entity)
        {
            return Task.CompletedTask;
        }

        var distance = Vector3.Distance(entity.transform.position, target);
        return entity.transform.MoveTo(target, distance * FlySecondsPerUnit).AwaitCompletion();
    }
}
