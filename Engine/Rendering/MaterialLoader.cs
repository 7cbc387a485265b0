using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Material files (".mat.json"): <c>{"color": "RRGGBBAA" or {r, g, b, a}, "texture": {"asset": name}, "blend": "Alpha" | "Additive"}</c>,
/// every key optional, values written as in scenes. A material without "color" has no colour
/// property (<see cref="Material.HasColor"/> is false) and does not tint. Unknown keys are errors.
/// </summary>
public sealed class MaterialLoader : BaseAssetLoader
{
    private static readonly string[] Keys = { "color", "texture", "blend" };

    public override IReadOnlyList<string> Extensions { get; } = new[] { ".mat.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(Material) };

    public override object? Create(AssetSource source, Type kind)
    {
        // A fault throws; the store logs it with the resource's name and file.
        var reader = new ContentValueReader();
        var root = ContentValueReader.ParseFile(source.Bytes) as JObject ?? throw new ContentException("a material is a JSON object");
        foreach (var property in root.Properties())
        {
            if (Array.IndexOf(Keys, property.Name) < 0)
                throw new ContentException($"unknown key \"{property.Name}\" (a material has {string.Join(", ", Keys)})");
        }

        var material = new Material(ResourceName.LastSegment(source.Name), hasColor: root["color"] is not null);
        if (root["color"] is { } color)
            material.color = (Color)reader.Read(color, typeof(Color))!;
        if (root["texture"] is { } texture)
            material.mainTexture = (Texture2D?)reader.Read(texture, typeof(Texture2D));
        if (root["blend"] is { } blend)
            material.blend = (MaterialBlend)reader.Read(blend, typeof(MaterialBlend))!;
        return material;
    }
}
