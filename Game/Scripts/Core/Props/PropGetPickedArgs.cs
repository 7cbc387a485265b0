using System.Numerics;

namespace Tarn.Game.Core.Props;

/// <summary>Payload of "PropGetPiked": the world position of the prop that was tapped.</summary>
public struct PropGetPickedArgs(Vector3 pos)
{
    public Vector3 pos = pos;
}
