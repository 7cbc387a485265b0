namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the names of an animation of the skeleton's data.</summary>
public sealed class MarrowNameAttribute : MarrowAttributeBase
{
    public MarrowNameAttribute(string startsWith = "", string dataField = "", bool includeNone = true, bool fallbackToTextField = false)
        : base(startsWith, dataField, includeNone, fallbackToTextField)
    {
    }
}
