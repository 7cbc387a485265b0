using Engine;
using Tarn.Framework.Core.Settings;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Core.Adaption;

/// <summary>
/// The design size and orientation the adaptation fits to the screen, read from the framework
/// settings asset; without the asset (the hub has logged that) the asset's defaults, 1920 x 1080
/// landscape.
/// </summary>
internal readonly record struct DesignFrame(float Width, float Height, bool IsLandscape)
{
    public static DesignFrame FromSettings()
    {
        var settings = Visitor.Settings ?? new TarnSetting();
        return new DesignFrame(settings.designWidth, settings.designHeight, settings.isLandscape);
    }

    /// <summary>
    /// The design height spans the screen height (a landscape design on a wide screen, a portrait one on
    /// an ordinary screen); otherwise the design width spans the screen width.
    /// </summary>
    public bool FitsHeight => IsLandscape == TarnUtils.IsFullDisplay();
}
