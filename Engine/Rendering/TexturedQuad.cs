using System.Numerics;

namespace Engine;

/// <summary>
/// One textured quad the skeleton runtime gives for a frame: a sprite attachment with its corners
/// in world space (going around, each with its texture coordinate, 0..1 from the texture's
/// bottom-left), its colour and blend.
/// </summary>
public sealed record TexturedQuad(Texture2D Texture, IReadOnlyList<Vector3> Corners, IReadOnlyList<Vector2> Uvs, Color Color, MaterialBlend Blend = MaterialBlend.Alpha);
