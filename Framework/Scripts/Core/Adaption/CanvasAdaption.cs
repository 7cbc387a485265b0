using System.Numerics;
using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Core.Adaption;

/// <summary>
/// Sets the root canvas scaler once, when it is bound: the design size as reference resolution, and
/// a width-or-height match that follows the camera's choice (1 where the design height spans the
/// screen, 0 where the width does).
/// </summary>
public class CanvasAdaption : TarnComponent
{
    private const string MissingScaler = "[Adaption] 根画布上没有CanvasScaler，跳过画布适配";

    /// <summary>The canvas of the bound object, looked up on each read.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    protected override void OnInitialize()
    {
        base.OnInitialize();
        UpdateScale();
    }

    private void UpdateScale()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null)
        {
            Log.Error(MissingScaler, transform);
            return;
        }

        var design = DesignFrame.FromSettings();
        scaler.referenceResolution = new Vector2(design.Width, design.Height);
        scaler.matchWidthOrHeight = design.FitsHeight ? 1f : 0f;
    }
}
