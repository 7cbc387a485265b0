using Engine;

namespace Engine.Tests;

/// <summary>
/// Writes every notice it receives to a shared journal as "name.Notice"; tests give it extra work
/// per object name through the static action tables, since Awake runs inside AddComponent.
/// </summary>
public class Recorder : Behaviour
{
    public static List<string> Journal { get; } = new();

    public static Dictionary<string, Action<Recorder>> OnAwakeDo { get; } = new();

    public static Dictionary<string, Action<Recorder>> OnStartDo { get; } = new();

    public static Dictionary<string, Action<Recorder>> OnUpdateDo { get; } = new();

    public static Dictionary<string, Action<Recorder>> OnDestroyDo { get; } = new();

    public static void ClearAll()
    {
        Journal.Clear();
        OnAwakeDo.Clear();
        OnStartDo.Clear();
        OnUpdateDo.Clear();
        OnDestroyDo.Clear();
    }

    protected override void Awake() => Note(nameof(Awake), OnAwakeDo);

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start), OnStartDo);

    protected override void Update() => Note(nameof(Update), OnUpdateDo);

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy), OnDestroyDo);

    private void Note(string notice, Dictionary<string, Action<Recorder>>? actions = null)
    {
        Journal.Add($"{sceneObject.name}.{notice}");
        if (actions is not null && actions.TryGetValue(sceneObject.name, out var action))
        {
            action(this);
        }
    }
}

/// <summary>A second recording component, to check the order of notices within one object.</summary>
public sealed class SecondRecorder : Recorder
{
}
