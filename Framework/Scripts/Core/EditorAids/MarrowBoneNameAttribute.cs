namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the names of a bone of the skeleton's data.</summary>
public sealed class MarrowBoneNameAttribute : MarrowAttributeBase
{
    public MarrowBoneNameAttribute(string startsWith = "", string dataField = "", bool includeNone = true, bool fallbackToTextField = false)
        : base(startsWith, dataField, includeNone, fallbackToTextField)
    {
    }
}
