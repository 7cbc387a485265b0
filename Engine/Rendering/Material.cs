namespace Engine;

/// <summary>
/// How a renderer's pixels are coloured and blended: a colour multiplied into the renderer's own
/// tint, a texture for renderers that have none of their own (lines, meshes) and a blend mode.
/// Loaded from ".mat.json" files or made in code; <see cref="Renderer.material"/> hands out a
/// per-renderer copy so changing it changes that renderer alone.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The name under which shaders know the colour.</summary>
    public const string ColorProperty = "_Color";

    private readonly bool hasColor;

    public Material(string name = "")
        : this(name, hasColor: true)
    {
    }

    /// <summary>A copy of <paramref name="source"/>: same colour, texture and blend, same name.</summary>
    public Material(Material source)
        : this(source.name, source.hasColor)
    {
        color = source.color;
        mainTexture = source.mainTexture;
        blend = source.blend;
    }

    internal Material(string name, bool hasColor)
        : base(name)
    {
        this.hasColor = hasColor;
    }

    /// <summary>Multiplies the renderer's tint; white leaves it as it is.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The texture of lines and meshes; null draws them in plain colour.</summary>
    public Texture2D? mainTexture { get; set; }

    public MaterialBlend blend { get; set; }

    /// <summary>Whether the material has the colour property of that name: only "_Color", and only when it has a colour.</summary>
    public bool HasColor(string propertyName) => hasColor && propertyName == ColorProperty;

    /// <summary>The colour that reaches the pixels: the colour when the material has one, else white.</summary>
    internal Color Tint => hasColor ? color : Color.white;
}
