using System.Numerics;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Effects;

/// <summary>Opens the pick effect at a screen position.</summary>
public class PropPickEffectHandleArgs : IUIParam
{
    public Vector2 screenPos;

    public static PropPickEffectHandleArgs Create(Vector2 screenPos) => new() { screenPos = screenPos };
}
