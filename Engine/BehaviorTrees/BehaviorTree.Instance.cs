namespace Engine.BehaviorTrees;

public sealed partial class BehaviorTree
{
    /// <summary>
    /// This component's tree, made on first need: a copy of the external tree, or the inline tree
    /// bound to its own table. A component without a tree yet (one made in code gets its tree after
    /// it was enabled) has none and stays stopped.
    /// </summary>
    private TreeInstance? EnsureInstance()
    {
        if (instance is not null)
            return instance;
        if (externalTree is not null)
            instance = externalTree.Instantiate();
        else if (inlineTree?.root is { } root)
            instance = BindInline(root, inlineTree.variables);
        return instance;
    }

    private TreeInstance BindInline(BaseTask root, List<BaseSharedVariable> variables)
    {
        var table = variables.Where(v => v is not null && v.Name.Length > 0).ToArray();
        BindSharedFields(root, "root", table);
        return new TreeInstance(root, table);
    }

    /// <summary>
    /// A task field holding a variable with a name is bound to the table's variable of that name, so
    /// the task reads the tree's current value; a name the table lacks, or a variable of another
    /// kind, is an error and the field keeps its own value.
    /// </summary>
    private void BindSharedFields(BaseTask task, string path, IReadOnlyList<BaseSharedVariable> table)
    {
        foreach (var field in SerializableFields.Of(task.GetType()))
        {
            if (!typeof(BaseSharedVariable).IsAssignableFrom(field.FieldType) || field.GetValue(task) is not BaseSharedVariable { Name.Length: > 0 } own)
                continue;
            var shared = table.FirstOrDefault(v => v.Name == own.Name);
            if (shared is not null && field.FieldType.IsInstanceOfType(shared))
                field.SetValue(task, shared);
            else
                Log.Error($"Task {path} ({task.GetType().Name}), field \"{field.Name}\": the tree has no {field.FieldType.Name} \"{own.Name}\"; the field keeps its own value.", this);
        }

        if (task is BaseParentTask parent)
        {
            for (var i = 0; i < parent.Children.Count; i++)
                BindSharedFields(parent.Children[i], $"{path}.children[{i}]", table);
        }
    }
}
