using Engine;
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;

namespace Game.Tests.Support;

/// <summary>Disabled behaviour-tree components over the runtime's own tasks, for components that start trees.</summary>
public static class TestTrees
{
    /// <summary>A tree that logs <paramref name="text"/> as information once each time it is started.</summary>
    public static BehaviorTree Logging(string text) => Of(text, new Engine.BehaviorTrees.Tasks.Log { text = text });

    /// <summary>A tree that runs the tasks in order.</summary>
    public static BehaviorTree InSequence(string name, params BaseTask[] tasks)
    {
        var sequence = new Engine.BehaviorTrees.Tasks.Sequence();
        foreach (var task in tasks)
        {
            sequence.AddChild(task);
        }

        return Of(name, sequence);
    }

    /// <summary>A tree that waits a long time once started.</summary>
    public static BehaviorTree Waiting(string name) => Of(name, new Wait { waitTime = 100f });

    /// <summary>The information lines that trees logged, in order.</summary>
    public static List<string> Logged(CapturingLogSink log, string prefix = "")
    {
        var lines = new List<string>();
        foreach (var line in log.Lines)
        {
            if (line.Level == LogLevel.Info && line.Message.StartsWith(prefix, StringComparison.Ordinal))
            {
                var at = line.Message.IndexOf(" (at ", StringComparison.Ordinal);
                lines.Add(at < 0 ? line.Message : line.Message[..at]);
            }
        }

        return lines;
    }

    /// <summary>A disabled tree over <paramref name="root"/>, held by a scene object of that name.</summary>
    public static BehaviorTree Of(string name, BaseTask root)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        var tree = holder.AddComponent<BehaviorTree>()!;
        tree.inlineTree = new TreeSource { root = root };
        tree.enabled = false;
        holder.SetActive(true);
        return tree;
    }
}
