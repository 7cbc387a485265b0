using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// The module's canvas (template "AntiCanvas"): a window layer that parents every window and the
/// backdrop, and a top layer above it for the count-down display and the toasts. Its scaler follows
/// the design size of the start-up record.
/// </summary>
public sealed class AntiCanvas : Behaviour
{
    public Transform windowLayer = null!;
    public Transform topLayer = null!;

    /// <summary>Reference resolution = the design size; match 1 on a screen wider than high, else height / width.</summary>
    public void Adjust(AntiData antiData)
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null)
        {
            return;
        }

        scaler.referenceResolution = new System.Numerics.Vector2(antiData.devWidth, antiData.devHeight);
        scaler.matchWidthOrHeight = Screen.width > Screen.height ? 1f : antiData.devHeight / antiData.devWidth;
    }
}
