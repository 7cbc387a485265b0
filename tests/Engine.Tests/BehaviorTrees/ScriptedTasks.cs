using Engine.BehaviorTrees;

namespace Engine.Tests.BehaviorTrees;

/// <summary>
/// An action that answers from a script, one letter per tick over all its runs (S success, F
/// failure, R running; the last letter repeats), and writes its life notices to a journal.
/// </summary>
public sealed class ScriptedTask : BaseAction
{
    public string label = "task";

    public string script = "S";

    private int tick;

    public static List<string> Journal { get; } = new();

    public static ScriptedTask Of(string script, string label = "task") => new() { script = script, label = label };

    public override void OnAwake() => Journal.Add($"{label}.awake");

    public override void OnStart() => Journal.Add($"{label}.start");

    public override RunStatus OnUpdate()
    {
        var letter = script[Math.Min(tick++, script.Length - 1)];
        return letter switch { 'S' => RunStatus.Success, 'F' => RunStatus.Failure, _ => RunStatus.Running };
    }

    public override void OnEnd() => Journal.Add($"{label}.end");

    public override void OnTreeCompleted() => Journal.Add($"{label}.completed");
}

/// <summary>A conditional whose answer the test sets; it counts its starts and updates.</summary>
public sealed class Flag : BaseConditional
{
    public SharedBool value = false;

    public int Starts { get; private set; }

    public override void OnStart() => Starts++;

    public override RunStatus OnUpdate() => value.Value ? RunStatus.Success : RunStatus.Failure;
}

/// <summary>An action that reads a shared number at every tick and keeps the last value it saw.</summary>
public sealed class ReadNumber : BaseAction
{
    public SharedInt number = 0;

    public SharedSceneObject target = new();

    public int Seen { get; private set; }

    public override RunStatus OnUpdate()
    {
        Seen = number.Value;
        return RunStatus.Running;
    }
}
