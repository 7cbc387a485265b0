/*
 * Builds a small scene in code, with no image files: Build places a camera and then hands each
 * picture and line of text to Picture or Text. The three texture makers paint their pixels on the
 * CPU; the lake and accent textures are white, so their colour comes only from the renderer's
 * tint. The pictures and texts share z = 0, so the sorting orders (-10 sky, 0 lake, 1 accent, 10
 * text) decide what covers what.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The card shown until scenes load from data: a camera, a sky gradient, a lake, an accent line and
/// two lines of text, English and Chinese, so window, renderer and both fonts show from the first frame.
/// </summary>
internal static class StartupCard
{
    private static readonly Color SkyTop = new(0.07f, 0.09f, 0.16f);
    private static readonly Color SkyBottom = new(0.18f, 0.27f, 0.36f);
    private static readonly Color Water = new(0.45f, 0.75f, 0.80f, 0.55f);
    private static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    private static readonly Color Accent = new(0.93f, 0.73f, 0.35f);

    public static void Build(EngineContext context)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>()!;
        camera.tag = Tags.MainCamera;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = SkyTop;

        // The sky is sized to fill the view: an orthographic size of 5 on a 16:9 screen gives 10
        // by about 17.78 units. The screen's shape is read once, here. Multiplying by the float
        // height first keeps the division from truncating.
        var height = 2f * camera.orthographicSize;
        var width = height * context.Screen.Width / context.Screen.Height;
        Picture("Sky", Gradient(), new Vector3(0f, 0f, 0f), new Vector2(width, height), Color.white, -10);
        Picture("Lake", Ellipse(), new Vector3(0f, -3.1f, 0f), new Vector2(11f, 2.4f), Water, 0);
        Picture("Accent", Solid(), new Vector3(0f, 0.62f, 0f), new Vector2(2.4f, 0.05f), Accent, 1);
        Text("Title", "Tarn", new Vector3(0f, 1.75f, 0f), 160, Ink);
        Text("Subtitle", "塔恩 · 解谜冒险", new Vector3(0f, -0.1f, 0f), 64, Ink);
        Text("Tagline", "A point-and-click puzzle adventure", new Vector3(0f, -0.95f, 0f), 36, Accent);
    }

    /// <summary>A sprite stretched to <paramref name="size"/> world units.</summary>
    private static void Picture(string name, Texture2D texture, Vector3 position, Vector2 size, Color tint, int order)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>()!;
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        renderer.sprite = sprite;
        renderer.color = tint;
        renderer.sortingOrder = order;
        renderer.transform.position = position;
        // Dividing by the sprite's unscaled size in world units makes the result independent of
        // texture resolution. At 100 pixels per unit, the 256 x 64 lake is 2.56 x 0.64, so a size
        // of 11 x 2.4 needs a scale of about 4.3 x 3.75.
        var natural = new Vector2(sprite.rect.width, sprite.rect.height) / sprite.pixelsPerUnit;
        renderer.transform.localScale = new Vector3(size / natural, 1f);
    }

    private static void Text(string name, string content, Vector3 position, int pixelSize, Color color)
    {
        var text = new SceneObject(name).AddComponent<WorldText>()!;
        text.text = content;
        // At the default camera one world unit is 100 pixels and ten points make a unit of em.
        text.fontSize = pixelSize;
        // For the title, 160 * 0.1 / 10 gives an em of 1.6 units, which is 160 pixels.
        text.characterSize = 0.1f;
        text.alignment = TextAlignment.Center;
        text.color = color;
        text.sortingOrder = 10;
        text.transform.position = position;
    }

    private static Texture2D Gradient()
    {
        const int rows = 256;
        var texture = new Texture2D(1, rows) { name = "Sky" };
        // Row 0 is the bottom. Dividing by rows - 1 lets row 255 reach exactly 1, the full SkyTop.
        for (var y = 0; y < rows; y++)
            texture.SetPixel(0, y, Color.Lerp(SkyBottom, SkyTop, y / (rows - 1f)));
        texture.Apply();
        return texture;
    }

    /// <summary>A white ellipse with a soft edge; the renderer's colour tints it.</summary>
    private static Texture2D Ellipse()
    {
        const int width = 256;
        const int height = 64;
        var texture = new Texture2D(width, height) { name = "Lake" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Pixel centres are mapped to -1..1 on both axes, so distance 1 is an ellipse
                // touching the texture's sides.
                var dx = (x + 0.5f) / width * 2f - 1f;
                var dy = (y + 0.5f) / height * 2f - 1f;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha stays 1 up to a distance of 5/6, then falls to 0 at 1; the clamp keeps the
                // corners beyond that transparent.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01((1f - distance) * 6f)));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D Solid()
    {
        var texture = new Texture2D(1, 1) { name = "Solid" };
        texture.SetPixel(0, 0, Color.white);
        texture.Apply();
        return texture;
    }
}
