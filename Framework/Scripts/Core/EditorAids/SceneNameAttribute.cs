using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A marker: the inspector offers the names of the scenes.</summary>
public sealed class SceneNameAttribute : PropertyAttribute
{
}
