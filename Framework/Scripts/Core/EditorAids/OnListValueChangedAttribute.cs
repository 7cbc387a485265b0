namespace Tarn.Framework.Core.EditorAids;

/// <summary>Names the method the inspector calls when a list field changes; plain metadata in the running game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class OnListValueChangedAttribute : Attribute
{
    public OnListValueChangedAttribute(string methodName, bool includeChildren = false)
    {
        MethodName = methodName;
        IncludeChildren = includeChildren;
    }

    public string MethodName { get; }

    public bool IncludeChildren { get; }
}
