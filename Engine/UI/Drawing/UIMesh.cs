using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The quads a graphic shows, in its rectangle's local space. Each quad has four corners going
/// around from the one showing its texture's lower-left coordinate, a texture coordinate per corner
/// (0..1 from the texture's bottom-left; null texture means plain colour) and a colour. A triangle
/// is a quad whose last two corners are the same. The graphic keeps its mesh and fills it again for
/// every frame, so the quads live in flat lists that keep their room.
/// </summary>
public sealed class UIMesh
{
    private readonly List<Vector2> corners = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Texture2D?> textures = new();
    private readonly List<Color> colors = new();

    public int QuadCount => colors.Count;

    public void Clear()
    {
        corners.Clear();
        uvs.Clear();
        textures.Clear();
        colors.Clear();
    }

    /// <summary>An axis-aligned quad over <paramref name="area"/> showing the texture between <paramref name="uvMin"/> and <paramref name="uvMax"/>.</summary>
    public void AddRect(Texture2D? texture, Rect area, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (area.width <= 0f || area.height <= 0f)
        {
            return;
        }

        AddQuad(
            texture,
            [area.min, new Vector2(area.xMax, area.yMin), area.max, new Vector2(area.xMin, area.yMax)],
            [uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y)],
            color);
    }

    public void AddQuad(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (corners.Length != 4 || uvs.Length != 4)
        {
            throw new ArgumentException("A quad has four corners and four texture coordinates.");
        }

        this.corners.AddRange(corners);
        this.uvs.AddRange(uvs);
        textures.Add(texture);
        colors.Add(color);
    }

    /// <summary>The four corners of quad <paramref name="quad"/>.</summary>
    internal ReadOnlySpan<Vector2> CornersOf(int quad) => CollectionsMarshal.AsSpan(corners).Slice(quad * 4, 4);

    /// <summary>The four texture coordinates of quad <paramref name="quad"/>.</summary>
    internal ReadOnlySpan<Vector2> UvsOf(int quad) => CollectionsMarshal.AsSpan(uvs).Slice(quad * 4, 4);

    internal Texture2D? TextureOf(int quad) => textures[quad];

    internal Color ColorOf(int quad) => colors[quad];
}
