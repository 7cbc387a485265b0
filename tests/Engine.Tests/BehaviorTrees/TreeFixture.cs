using Engine.BehaviorTrees;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.BehaviorTrees;

/// <summary>Hosts with content in memory and the fixture tasks registered; builds tree components around code-made roots.</summary>
public abstract class TreeFixture : ContentFixture
{
    protected TreeFixture()
    {
        ScriptedTask.Journal.Clear();
        TypeRegistry.Register<ScriptedTask>();
        TypeRegistry.Register<Flag>();
        TypeRegistry.Register<ReadNumber>();
    }

    protected static List<string> Tasks => ScriptedTask.Journal;

    /// <summary>A tree component over <paramref name="root"/>, enabled (so started) unless asked otherwise.</summary>
    protected static BehaviorTree TreeOf(BaseTask root, bool enabled = true, params BaseSharedVariable[] variables)
    {
        var holder = new SceneObject("Tree");
        holder.SetActive(false);
        var tree = holder.AddComponent<BehaviorTree>()!;
        tree.inlineTree = new TreeSource { root = root, variables = variables.ToList() };
        tree.enabled = enabled;
        holder.SetActive(true);
        return tree;
    }

    protected static T With<T>(T parent, params BaseTask[] children)
        where T : BaseParentTask
    {
        foreach (var child in children)
            parent.AddChild(child);
        return parent;
    }
}
