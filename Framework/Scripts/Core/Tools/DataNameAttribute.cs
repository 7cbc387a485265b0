namespace Tarn.Framework.Core.Tools;

/// <summary>A display name for a piece of data.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DataNameAttribute(string name) : Attribute
{
    public string Name = name;
}
