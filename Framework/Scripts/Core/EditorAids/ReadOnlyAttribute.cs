using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A marker: the inspector shows the field without letting it be changed.</summary>
public sealed class ReadOnlyAttribute : PropertyAttribute
{
}
