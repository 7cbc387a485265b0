namespace Engine.BehaviorTrees;

/// <summary>
/// A named value of a tree's variable table, or a task field's own value. A task field that names a
/// variable of its tree is bound to the tree's variable object when the tree is made, so every task
/// reading it sees the current value and the scene can change it through the tree component.
/// </summary>
public abstract class BaseSharedVariable
{
    [SerializeField]
    private string name = string.Empty;

    /// <summary>The variable's name in the tree's table; empty for a task's own value.</summary>
    public string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    /// <summary>Sets the value; a number of another numeric type is converted, a value of another kind is refused.</summary>
    public abstract void SetValue(object? value);

    public override string ToString() => $"{Name} = {GetValue()}";
}
