using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// The module's canvas: a window layer that parents every window and the backdrop, and a top layer
/// above it for the count-down display and the toasts. Until its template is authored, it is made in
/// code with its two layers and records its adjustment.
/// </summary>
public sealed class AntiCanvas : Behaviour
{
    public Transform windowLayer = null!;
    public Transform topLayer = null!;

    /// <summary>A new canvas object with its two layers.</summary>
    public static AntiCanvas Create()
    {
        var canvas = new SceneObject(nameof(AntiCanvas)).AddComponent<AntiCanvas>()!;
        canvas.windowLayer = Layer(canvas, "WindowLayer");
        canvas.topLayer = Layer(canvas, "TopLayer");
        AntiPlaceholderCalls.Record("AntiCanvas.Create");
        return canvas;
    }

    /// <summary>Scales the canvas from the design size of <paramref name="antiData"/>.</summary>
    public void Adjust(AntiData antiData) =>
        AntiPlaceholderCalls.Record($"AntiCanvas.Adjust {antiData.devWidth}x{antiData.devHeight}");

    private static Transform Layer(AntiCanvas canvas, string name)
    {
        var layer = new SceneObject(name);
        layer.transform.SetParent(canvas.transform, worldPositionStays: false);
        return layer.transform;
    }
}
