using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>
/// Base of the inspector attributes that pick a name out of a skeleton's data: the member holding
/// the data, a prefix the names start with, whether "none" is offered and whether a plain text
/// field stands in when no data is found.
/// </summary>
public abstract class MarrowAttributeBase : PropertyAttribute
{
    public readonly string dataField;
    public readonly string startsWith;
    public readonly bool includeNone;
    public readonly bool fallbackToTextField;

    protected MarrowAttributeBase(string startsWith = "", string dataField = "", bool includeNone = true, bool fallbackToTextField = false)
    {
        this.startsWith = startsWith;
        this.dataField = dataField;
        this.includeNone = includeNone;
        this.fallbackToTextField = fallbackToTextField;
    }
}
