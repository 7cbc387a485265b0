using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Core.Actions;

/// <summary>Records the events of the actions it listens to, with the hook calls of probes, in one list.</summary>
public sealed class ActionTrace
{
    public List<string> Lines { get; } = new();

    /// <summary>Listens to the three events of <paramref name="action"/>, naming its lines with <paramref name="name"/>.</summary>
    public T Watch<T>(T action, string name = "")
        where T : NodeAction
    {
        var prefix = name.Length == 0 ? string.Empty : name + " ";
        action.AddListener(EventName.COMPLETE, () => Lines.Add(prefix + "COMPLETE"));
        action.AddListener<string>(EventName.FAIL, reason => Lines.Add($"{prefix}FAIL:{reason}"));
        action.AddListener<float>(EventName.PROGRESS, progress => Lines.Add($"{prefix}PROGRESS:{progress}"));
        return action;
    }
}
