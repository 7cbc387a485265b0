namespace Engine.BehaviorTrees.Tasks;

/// <summary>
/// Runs for <see cref="waitTime"/> seconds of scaled time, or with <see cref="randomWait"/> for a
/// time drawn between <see cref="randomWaitMin"/> and <see cref="randomWaitMax"/> from the shared
/// random generator at each start; then succeeds. At time scale 0 it stands still.
/// </summary>
public sealed class Wait : BaseAction
{
    public SharedFloat waitTime = 1f;

    public SharedBool randomWait = false;

    public SharedFloat randomWaitMin = 1f;

    public SharedFloat randomWaitMax = 1f;

    private float duration;
    private float startedAt;

    /// <summary>The seconds this run waits.</summary>
    public float Duration => duration;

    public override void OnStart()
    {
        duration = randomWait.Value ? Random.Range(randomWaitMin.Value, randomWaitMax.Value) : waitTime.Value;
        startedAt = Time.time;
    }

    public override RunStatus OnUpdate() => Time.time - startedAt >= duration ? RunStatus.Success : RunStatus.Running;
}
