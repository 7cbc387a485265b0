using System.Numerics;
using Tarn.Framework.Core;

namespace Tarn.Game.UI.Effects;

/// <summary>The teal burst where a held prop was used, from "UI/PropUseEffectHandleWindow": "click" once at the area's screen point.</summary>
public class PropUseEffectHandleWindow : BaseEffectHandleWindow<PropUseEffectHandleArgs>
{
    public const string UseAnim = "click";

    public static PropUseEffectHandleWindow Instance => Visitor.Logic!.Singleton<PropUseEffectHandleWindow>("UI/" + nameof(PropUseEffectHandleWindow));

    protected override string AnimName => UseAnim;

    protected override Vector2 ScreenPosOf(PropUseEffectHandleArgs param) => param.screenPos;
}
