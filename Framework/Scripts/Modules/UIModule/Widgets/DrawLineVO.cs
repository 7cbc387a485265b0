using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Widgets;

/// <summary>One straight segment for <see cref="DrawLine"/>, in its own colour.</summary>
[Serializable]
public struct DrawLineVO
{
    public Vector3 from;

    public Vector3 to;

    public Color color;

    public DrawLineVO(Vector3 from, Vector3 to, Color color)
    {
        this.from = from;
        this.to = to;
        this.color = color;
    }
}
