namespace Tarn.Framework.Core.EditorAids;

/// <summary>The label the inspector shows for a field, optionally prettified; plain metadata in the running game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class LabelTextPropertyNameAttribute : Attribute
{
    public LabelTextPropertyNameAttribute(string text, bool nicifyText = false)
    {
        Text = text;
        NicifyText = nicifyText;
    }

    public string Text { get; }

    public bool NicifyText { get; }
}
