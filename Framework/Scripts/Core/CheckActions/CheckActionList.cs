namespace Tarn.Framework.Core.CheckActions;

/// <summary>
/// Named queues of callbacks run strictly one after another: each is told, through its
/// <see cref="CheckActionEnd"/>, when it may end its turn. Queues of different keys are independent
/// and live for the engine run; a new run starts with none.
/// </summary>
public static class CheckActionList
{
    private static PerRun<Dictionary<string, CheckActionData>> actions;

    /// <summary>The queues by key.</summary>
    public static Dictionary<string, CheckActionData> actionList => actions.Value ??= new Dictionary<string, CheckActionData>();

    /// <summary>Queues <paramref name="callback"/> under <paramref name="key"/>; it starts at once when the queue is idle.</summary>
    public static void AddAction(string key, Action<CheckActionEnd> callback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(callback);
        if (!actionList.TryGetValue(key, out var queue))
        {
            queue = new CheckActionData();
            actionList[key] = queue;
        }

        queue.Add(callback);
    }
}
