using System.Numerics;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Effects;

/// <summary>Opens the use effect at a screen position.</summary>
public class PropUseEffectHandleArgs : IUIParam
{
    public Vector2 screenPos;

    public static PropUseEffectHandleArgs Create(Vector2 screenPos) => new() { screenPos = screenPos };
}
