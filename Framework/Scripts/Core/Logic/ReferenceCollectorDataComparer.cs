namespace Tarn.Framework.Core.Logic;

/// <summary>Orders reference records by the ordinal order of their keys.</summary>
public class ReferenceCollectorDataComparer : IComparer<ReferenceCollectorData>
{
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) => string.CompareOrdinal(x?.key, y?.key);
}
