namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the skin names of the skeleton's data; the default skin may stand as the empty text.</summary>
public sealed class MarrowSkinNameAttribute : MarrowAttributeBase
{
    public readonly bool defaultAsEmptyString;

    public MarrowSkinNameAttribute(string startsWith = "", string dataField = "", bool includeNone = true, bool fallbackToTextField = false, bool defaultAsEmptyString = false)
        : base(startsWith, dataField, includeNone, fallbackToTextField)
    {
        this.defaultAsEmptyString = defaultAsEmptyString;
    }
}
