using System.Numerics;

namespace Engine;

/// <summary>
/// The quads a graphic shows, in its rectangle's local space. Each quad has four corners going
/// around from the one showing its texture's lower-left coordinate, a texture coordinate per corner
/// (0..1 from the texture's bottom-left; null texture means plain colour) and a colour. A triangle
/// is a quad whose last two corners are the same.
/// </summary>
public sealed class UIMesh
{
    private readonly List<UIQuad> quads = new();

    public int QuadCount => quads.Count;

    internal IReadOnlyList<UIQuad> Quads => quads;

    public void Clear() => quads.Clear();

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

        quads.Add(new UIQuad(texture, corners.ToArray(), uvs.ToArray(), color));
    }
}

/// <summary>One quad of a <see cref="UIMesh"/>.</summary>
internal sealed record UIQuad(Texture2D? Texture, Vector2[] Corners, Vector2[] Uvs, Color Color);
