using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// What the window shows when the first scene cannot be loaded: the title card's camera and name
/// with the reason under it, so a broken start is seen instead of a black window. It is made in
/// code on purpose: the content it would come from may be what is broken.
/// </summary>
internal static class FailureCard
{
    private static readonly Color Background = new(0x12 / 255f, 0x17 / 255f, 0x2A / 255f, 1f);
    private static readonly Color Ink = new(0xF2 / 255f, 0xF5 / 255f, 0xFA / 255f, 1f);
    private static readonly Color Warning = new(0xED / 255f, 0xBA / 255f, 0x59 / 255f, 1f);

    public static void Show(string reason)
    {
        var camera = new SceneObject("Failure Camera").AddComponent<Camera>()!;
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.orthographicSize = 5.4f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        Line("Failure Title", "Tarn", 1.2f, 160, Ink);
        Line("Failure Reason", reason, -0.8f, 28, Warning);
    }

    private static void Line(string name, string text, float height, int fontSize, Color color)
    {
        var words = new SceneObject(name).AddComponent<WorldText>()!;
        words.transform.localPosition = new Vector3(0f, height, 0f);
        words.text = text;
        words.fontSize = fontSize;
        words.characterSize = 0.1f;
        words.alignment = TextAlignment.Center;
        words.color = color;
    }
}
