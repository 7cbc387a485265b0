using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Game.Tests.Framework.BehaviorTreeModule;

/// <summary>What the probe nodes did, in order, across the trees of one test.</summary>
public static class ProbeJournal
{
    public static List<string> Lines { get; } = new();
}

/// <summary>An action node that answers <see cref="answer"/> from its start hook, or <see cref="answerAfter"/> seconds later from a delayed step.</summary>
public sealed class ProbeAction : BaseBDAction
{
    public RunStatus answer = RunStatus.Inactive;

    public float answerAfter;

    protected override void OnActionStart()
    {
        ProbeJournal.Lines.Add($"action start {Status}");
        if (answerAfter > 0f)
        {
            Owner!.Schedule("answer", answerAfter, Answer);
        }
        else
        {
            Answer();
        }
    }

    protected override void OnActionEnd() => ProbeJournal.Lines.Add($"action end {Status}");

    protected override string OnCheckNodeComment() => $"answers {answer}";

    private void Answer()
    {
        if (answer == RunStatus.Success)
        {
            TaskSuccess();
        }
        else if (answer == RunStatus.Failure)
        {
            TaskFailure();
        }
    }
}

/// <summary>A conditional node whose <see cref="autoSuccess"/> and start answer are data.</summary>
public sealed class ProbeConditional : BaseBDConditional
{
    public bool autoSuccess = true;

    public RunStatus answer = RunStatus.Inactive;

    protected override bool AutoSuccess => autoSuccess;

    protected override void OnActionStart()
    {
        ProbeJournal.Lines.Add($"condition start {Status}");
        if (answer == RunStatus.Success)
        {
            TaskSuccess();
        }
        else if (answer == RunStatus.Failure)
        {
            TaskFailure();
        }
    }

    protected override void OnActionEnd() => ProbeJournal.Lines.Add($"condition end {Status}");
}
