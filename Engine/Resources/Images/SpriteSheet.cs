using System.Numerics;
using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// What an image's sidecar "&lt;name&gt;.sprite.json" says about its sprites: pivot (a fraction of
/// the rectangle), pixels per unit and nine-slice border (pixels) of the whole image, and named
/// rectangles cut out of it, each loadable as "&lt;name&gt;/&lt;part&gt;". For example:
/// <code>
/// { "pivot": {"x": 0.5, "y": 0}, "pixelsPerUnit": 100, "border": {"left": 4, "bottom": 4, "right": 4, "top": 4},
///   "sprites": [ {"name": "frame1", "rect": {"x": 0, "y": 0, "width": 32, "height": 32}, "pivot": {"x": 0.5, "y": 0.5}} ] }
/// </code>
/// A part without its own pivot is centred and has no border. Unknown keys are errors, so a typing
/// slip in content is reported instead of ignored.
/// </summary>
public sealed class SpriteSheet
{
    public const string Extension = ".sprite.json";

    private static readonly Point Centre = new() { X = 0.5f, Y = 0.5f };

    [JsonProperty("pivot")] private Point? Pivot { get; set; }

    [JsonProperty("pixelsPerUnit")] private float PixelsPerUnit { get; set; } = 100f;

    [JsonProperty("border")] private Border? Edges { get; set; }

    [JsonProperty("sprites")] private Part[]? Parts { get; set; }

    /// <summary>The sheet of a sidecar's bytes; throws <see cref="JsonException"/> for a broken one, null parts included.</summary>
    public static SpriteSheet Parse(byte[] bytes)
    {
        var sheet = ContentJson.Read<SpriteSheet>(bytes);
        for (var i = 0; i < (sheet.Parts?.Length ?? 0); i++)
        {
            if (sheet.Parts![i] is null)
                throw new JsonSerializationException($"sprites[{i}] is null: a part is {{name, rect, pivot, border}}");
        }

        return sheet;
    }

    /// <summary>The sprite over the whole texture.</summary>
    public Sprite Whole(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), (Pivot ?? Centre).ToVector(), PixelsPerUnit, Edges?.ToVector() ?? default);

    /// <summary>The named part, or null when the sheet has none of that name.</summary>
    public Sprite? Cut(Texture2D texture, string partName)
    {
        var part = Parts?.FirstOrDefault(p => p.Name == partName);
        if (part?.Rect is null)
            return null;
        var sprite = Sprite.Create(texture, part.Rect.ToRect(), (part.Pivot ?? Centre).ToVector(), PixelsPerUnit, part.Edges?.ToVector() ?? default);
        sprite.name = partName;
        return sprite;
    }

    private sealed class Point
    {
        [JsonProperty("x")] public float X { get; set; }

        [JsonProperty("y")] public float Y { get; set; }

        public Vector2 ToVector() => new(X, Y);
    }

    private sealed class Border
    {
        [JsonProperty("left")] public float Left { get; set; }

        [JsonProperty("bottom")] public float Bottom { get; set; }

        [JsonProperty("right")] public float Right { get; set; }

        [JsonProperty("top")] public float Top { get; set; }

        public Vector4 ToVector() => new(Left, Bottom, Right, Top);
    }

    private sealed class Area
    {
        [JsonProperty("x")] public float X { get; set; }

        [JsonProperty("y")] public float Y { get; set; }

        [JsonProperty("width")] public float Width { get; set; }

        [JsonProperty("height")] public float Height { get; set; }

        public Rect ToRect() => new(X, Y, Width, Height);
    }

    private sealed class Part
    {
        [JsonProperty("name")] public string Name { get; set; } = "";

        [JsonProperty("rect")] public Area? Rect { get; set; }

        [JsonProperty("pivot")] public Point? Pivot { get; set; }

        [JsonProperty("border")] public Border? Edges { get; set; }
    }
}
