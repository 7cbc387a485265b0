using Engine;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>A <see cref="TarnInstanceList{T}"/> of plain scene objects: each cell holds the copy itself.</summary>
public class InstanceList : TarnInstanceList<SceneObject>
{
}
