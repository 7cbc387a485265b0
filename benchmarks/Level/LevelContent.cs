using System.Globalization;
using System.Text;
using Engine;
using StbImageWriteSharp;

namespace Benchmarks.Level;

/// <summary>
/// The files of a generated level the size of a game scene: sprites in props of five, colliders on
/// two sprites of every prop (one in ten with a kinematic body), and one overlay canvas of images,
/// with the shipped project settings. For <c>objects</c> sprites the level holds 0.4 x objects
/// colliders, objects / 25 bodies and 30 x objects / 500 graphics, so every part grows with the scene.
/// The props spread over an area that grows with the count and the camera shows all of it, so the
/// props stand as densely at every size: what grows is the amount of work, not the overlaps per prop.
/// </summary>
internal static class LevelContent
{
    public const string SceneName = "Level";
    public const string PropTemplate = "Props/Prop";
    public const int SpritesPerProp = 5;

    /// <summary>The world area the props of 500 objects spread over: a little wider than the camera's view, so some are culled.</summary>
    private const float AreaWidth = 24f;
    private const float AreaHeight = 12f;
    private const int BaseObjects = 500;

    public static int Props(int objects) => objects / SpritesPerProp;

    public static int Graphics(int objects) => 30 * objects / BaseObjects;

    /// <summary>How much wider and higher than the 500-object level the area and the camera's view are.</summary>
    private static float Spread(int objects) => MathF.Sqrt(objects / (float)BaseObjects);

    /// <summary>Every file of the level's content, by relative path.</summary>
    public static Dictionary<string, byte[]> Files(int objects) => new(StringComparer.Ordinal)
    {
        ["ProjectSettings.json"] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "ProjectSettings.json")),
        ["Sprites/prop.png"] = PropImage,
        [$"Scenes/{SceneName}.scene.json"] = Encoding.UTF8.GetBytes(SceneJson(objects)),
        [$"{PropTemplate}.prefab.json"] = Encoding.UTF8.GetBytes("[" + PropJson(0, 0f, 0f, colliders: false, body: false) + "]"),
    };

    /// <summary>The level's content in memory, for the headless benchmarks.</summary>
    public static MemoryContentProvider InMemory(int objects)
    {
        var content = new MemoryContentProvider();
        foreach (var (path, bytes) in Files(objects))
            content.Add(path, bytes);
        return content;
    }

    /// <summary>The level's content written to a new folder, for the desktop host.</summary>
    public static string InFolder(int objects)
    {
        var root = Path.Combine(Path.GetTempPath(), $"tarn-bench-{Environment.ProcessId}-{objects}");
        foreach (var (path, bytes) in Files(objects))
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
        return root;
    }

    private static string SceneJson(int objects)
    {
        var spread = Spread(objects);
        var roots = new List<string>
        {
            """{"name": "Main Camera", "tag": "MainCamera", "transform": {"localPosition": {"z": -10}}, "components": [{"type": "Camera", "fields": {"orthographicSize": """
                + F(5.4f * spread) + """}}, {"type": "PhysicsRaycaster"}]}""",
            """{"name": "EventSystem", "components": [{"type": "EventSystem"}]}""",
        };
        var props = Props(objects);
        var (width, height) = (AreaWidth * spread, AreaHeight * spread);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(props * width / height));
        var rows = (props + columns - 1) / columns;
        for (var i = 0; i < props; i++)
        {
            var x = -width / 2f + width * (i % columns + 0.5f) / columns;
            var y = -height / 2f + height * (i / columns + 0.5f) / rows;
            roots.Add(PropJson(i, x, y, colliders: true, body: i % 5 == 0));
        }
        roots.Add(CanvasJson(Graphics(objects)));
        return "[\n" + string.Join(",\n", roots) + "\n]";
    }

    /// <summary>A prop: a root and five sprites on its sheet, two of them with box colliders; a body on the first when asked.</summary>
    private static string PropJson(int index, float x, float y, bool colliders, bool body)
    {
        var children = new List<string>();
        for (var part = 0; part < SpritesPerProp; part++)
        {
            var components = new List<string>
            {
                """{"type": "SpriteRenderer", "fields": {"sprite": {"asset": "Sprites/prop"}, "sortingOrder": """ + (index + part) % 7 + "}}",
            };
            if (colliders && part < 2)
                components.Add("""{"type": "BoxCollider2D", "fields": {"size": {"x": 0.32, "y": 0.32}}}""");
            if (body && part == 0)
                components.Add("""{"type": "Rigidbody2D", "fields": {"bodyType": "Kinematic"}}""");
            children.Add($"{{\"name\": \"Part{part}\", " + Position("transform", "localPosition", part * 0.12f - 0.24f, part % 2 * 0.1f)
                + $", \"components\": [{string.Join(", ", components)}]}}");
        }
        return $"{{\"name\": \"Prop{index}\", " + Position("transform", "localPosition", x, y) + $", \"children\": [{string.Join(", ", children)}]}}";
    }

    private static string CanvasJson(int graphics)
    {
        var images = new List<string>();
        for (var i = 0; i < graphics; i++)
        {
            var sprite = i % 2 == 0 ? """, "sprite": {"asset": "Sprites/prop"}""" : "";
            var place = Position("rectTransform", "anchoredPosition", -900 + i % 15 * 120, -480 + i / 15 % 12 * 90);
            images.Add($"{{\"name\": \"Graphic{i}\", {place[..^1]}, \"sizeDelta\": {{\"x\": 100, \"y\": 60}}}}, "
                + $"\"components\": [{{\"type\": \"Image\", \"fields\": {{\"color\": \"FFFFFFC0\"{sprite}}}}}]}}");
        }
        return """{"name": "Canvas", "layer": "UI", "rectTransform": {}, "components": [{"type": "Canvas"}, {"type": "CanvasScaler"}, {"type": "GraphicRaycaster"}], "children": ["""
            + string.Join(", ", images) + "]}";
    }

    /// <summary>The props' sprite as a PNG: a light square with a dark border, opaque, 32 x 32.</summary>
    public static byte[] PropImage => MakePropImage();

    private static byte[] MakePropImage()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x is 0 or size - 1 || y is 0 or size - 1;
                var at = (y * size + x) * 4;
                pixels[at] = edge ? (byte)40 : (byte)200;
                pixels[at + 1] = edge ? (byte)60 : (byte)170;
                pixels[at + 2] = edge ? (byte)90 : (byte)120;
                pixels[at + 3] = 255;
            }
        }
        using var output = new MemoryStream();
        new ImageWriter().WritePng(pixels, size, size, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>A transform key with one 2D position: <c>"transform": {"localPosition": {"x": 1, "y": 2}}</c>.</summary>
    private static string Position(string transform, string position, float x, float y) =>
        $"\"{transform}\": {{\"{position}\": {{\"x\": {F(x)}, \"y\": {F(y)}}}}}";

    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
