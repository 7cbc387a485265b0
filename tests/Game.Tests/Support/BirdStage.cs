using System.Numerics;
using Engine;
using Engine.BehaviorTrees;
using Tarn.Game.World.Birds;
using Tarn.Game.World.Fsm;

namespace Game.Tests.Support;

/// <summary>
/// A headless host whose main camera sees the scene through a physics caster (100 pixels per unit
/// around the screen centre), and birds over the shipped "Skeletons/LittleBird" with its animation
/// names: home at the origin, fly-out anchors 3 units to the left and right, a 1-unit box collider.
/// Frames are eighths of a second, so that times add up exactly.
/// </summary>
public sealed class BirdStage : IDisposable
{
    public const float Frame = 0.125f;

    public BirdStage()
    {
        TestScene.MainCamera().sceneObject.AddComponent<PhysicsRaycaster>();
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>The screen pixel of a world point on the plane z = 0.</summary>
    public static Vector2 ScreenOf(Vector3 world) => new(960f + world.X * 100f, 540f + world.Y * 100f);

    /// <summary>
    /// A bird that has woken facing right or left by its random choice, and started; with a machine
    /// when <paramref name="machine"/> is given (before the bird wakes, so it can be set as its own).
    /// </summary>
    public LittleBird Bird(bool faceRight, Func<BehaviorFsmObject>? machine = null, bool disableIdleMove = false)
    {
        var holder = new SceneObject("Bird");
        holder.SetActive(false);
        holder.AddComponent<BoxCollider2D>()!.size = Vector2.One;
        var body = new SceneObject("Body");
        body.transform.SetParent(holder.transform, false);
        var skeleton = body.AddComponent<SceneSkeleton>()!;
        skeleton.skeletonDataAsset = Resources.Load<SkeletonDataAsset>("Skeletons/LittleBird");
        skeleton.loop = true;
        skeleton.AnimationName = "idle";
        var bird = holder.AddComponent<LittleBird>()!;
        bird.animation = skeleton;
        bird.fsmObject = machine?.Invoke();
        bird.flyOutStateName = "FlyOut";
        bird.L2RAnimName = "turnL2R";
        bird.R2LAnimName = "turnR2L";
        bird.MoveOnceAnimName = "hop";
        bird.flyOutAnchorLeft = Anchor(holder, "Left", -3f);
        bird.flyOutAnchorRight = Anchor(holder, "Right", 3f);
        bird.disableIdleMove = disableIdleMove;
        NextCoinIs(faceRight);
        holder.SetActive(true);
        Host.Step(Frame);
        return bird;
    }

    /// <summary>A machine over the behaviour states "Idle" and "FlyOut", each logging its name when it starts, in "Idle".</summary>
    public static BehaviorFsmObject Machine()
    {
        var idle = State("Idle");
        var flyOut = State("FlyOut");
        var holder = new SceneObject("Machine");
        holder.SetActive(false);
        var machine = holder.AddComponent<BehaviorFsmObject>()!;
        machine.allState = [idle, flyOut];
        holder.SetActive(true);
        return machine;
    }

    /// <summary>A tree of the tasks in order, started; it ticks from the next step. The list gets its result when it ends.</summary>
    public static BehaviorTree Run(List<RunStatus> results, params BaseTask[] tasks)
    {
        var tree = TestTrees.InSequence("tree", tasks);
        tree.OnTreeEnd += (_, status) => results.Add(status);
        tree.EnableBehavior();
        return tree;
    }

    /// <summary>Steps whole frames of <see cref="Frame"/> seconds.</summary>
    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    /// <summary>The animation playing on the bird's track; null when the track is empty.</summary>
    public static string? Track(LittleBird bird, int track) => bird.animation!.AnimationState!.GetCurrent(track)?.Animation.Name;

    public void Dispose() => Host.Dispose();

    private static Transform Anchor(SceneObject holder, string side, float x)
    {
        var anchor = new SceneObject("FlyOut" + side);
        anchor.transform.SetParent(holder.transform, false);
        anchor.transform.localPosition = new Vector3(x, 0f, 0f);
        return anchor.transform;
    }

    private static BehaviorStateObject State(string name)
    {
        var state = new SceneObject(name).AddComponent<BehaviorStateObject>()!;
        state.behavior = TestTrees.Logging(name);
        return state;
    }

    /// <summary>Seeds the shared generator so that its next draw of 0 or 1 is 1 exactly when <paramref name="one"/>.</summary>
    private static void NextCoinIs(bool one)
    {
        for (var seed = 0; ; seed++)
        {
            Engine.Random.InitState(seed);
            if ((Engine.Random.Range(0, 2) == 1) == one)
            {
                Engine.Random.InitState(seed);
                return;
            }
        }
    }
}
