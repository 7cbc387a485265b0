using System.Numerics;

namespace Engine;

/// <summary>A corner of a drawn triangle: screen position, texture coordinate (0..1 from the texture's bottom-left) and colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);
