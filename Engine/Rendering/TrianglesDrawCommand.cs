namespace Engine;

/// <summary>
/// Coloured, textured triangles in screen pixels, three indices into <see cref="Vertices"/> each:
/// lines as quad strips, meshes, skeleton attachments. A null texture draws plain colour.
/// </summary>
public sealed record TrianglesDrawCommand(
    Component Source,
    Texture2D? Texture,
    IReadOnlyList<DrawVertex> Vertices,
    IReadOnlyList<int> Indices,
    MaterialBlend Blend) : DrawCommand;
