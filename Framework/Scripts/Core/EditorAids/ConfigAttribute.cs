using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the rows of a table class, storing the named field of the chosen row.</summary>
public sealed class ConfigAttribute : PropertyAttribute
{
    public readonly Type classType;
    public readonly string dataField;

    public ConfigAttribute(Type classType, string dataField = "")
    {
        this.classType = classType;
        this.dataField = dataField;
    }
}
