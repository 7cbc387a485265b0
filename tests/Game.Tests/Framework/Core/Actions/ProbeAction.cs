using Tarn.Framework.Core.Actions;

namespace Game.Tests.Framework.Core.Actions;

/// <summary>
/// An action that ends only when the test says so (or inside Start through <see cref="OnStart"/>);
/// its hooks go to the trace, and its delays are open to the test.
/// </summary>
public sealed class ProbeAction : NodeAction
{
    private readonly ActionTrace trace;
    private readonly string name;

    public ProbeAction(ActionTrace trace, string name = "")
    {
        this.trace = trace;
        this.name = name.Length == 0 ? string.Empty : name + " ";
        trace.Watch(this, name);
    }

    /// <summary>Runs inside Start, after the start line is written.</summary>
    public Action<ProbeAction>? OnStart { get; init; }

    public bool Busy => IsBusy;

    public int StartDelay(float seconds, string line) => Delay(seconds, () => trace.Lines.Add(name + line));

    public void Cancel(int id) => CancelDelay(id);

    public void CancelAll() => StopAllDelay();

    protected override void OnReadyHandle() => trace.Lines.Add(name + "ready");

    protected override void OnStartImplement()
    {
        trace.Lines.Add(name + "start");
        OnStart?.Invoke(this);
    }

    protected override void OnFinishHandle() => trace.Lines.Add($"{name}finish hook busy={IsBusy}");

    protected override void OnFailHandle() => trace.Lines.Add(name + "fail hook");

    protected override void OnDisposeHandle() => trace.Lines.Add($"{name}dispose busy={IsBusy}");
}
