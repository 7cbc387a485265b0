using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A marker: the inspector offers the names of the sorting layers.</summary>
public sealed class SortingLayerAttribute : PropertyAttribute
{
}
