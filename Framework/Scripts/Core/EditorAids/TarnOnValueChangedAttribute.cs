namespace Tarn.Framework.Core.EditorAids;

/// <summary>Names the method the inspector calls when the field changes; plain metadata in the running game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true, Inherited = true)]
public sealed class TarnOnValueChangedAttribute : Attribute
{
    public TarnOnValueChangedAttribute(string action, bool includeChildren = false)
    {
        Action = action;
        IncludeChildren = includeChildren;
    }

    public bool InvokeOnUndoRedo { get; set; } = true;

    /// <summary>The method to call.</summary>
    public string Action { get; set; }

    public string MethodName
    {
        get => Action;
        set => Action = value;
    }

    public bool IncludeChildren { get; set; }

    public bool InvokeOnInitialize { get; set; }

    /// <summary>A callback to run instead of the named method.</summary>
    public System.Action? SetAction { get; set; }
}
