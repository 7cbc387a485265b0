using System.Numerics;

namespace Tarn.Game.Core.Props;

/// <summary>Payload of "UsePropInput": the world position of the area that accepted the held prop.</summary>
public struct UsePropInputArgs(Vector3 useAreaPosition)
{
    public Vector3 useAreaPosition = useAreaPosition;
}
