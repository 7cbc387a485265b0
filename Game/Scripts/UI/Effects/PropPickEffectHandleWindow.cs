using System.Numerics;
using Tarn.Framework.Core;

namespace Tarn.Game.UI.Effects;

/// <summary>The golden ring where a prop was picked up, from "UI/PropPickEffectHandleWindow": "click2" once at the pick's screen point.</summary>
public class PropPickEffectHandleWindow : BaseEffectHandleWindow<PropPickEffectHandleArgs>
{
    public const string PickAnim = "click2";

    public static PropPickEffectHandleWindow Instance => Visitor.Logic!.Singleton<PropPickEffectHandleWindow>("UI/" + nameof(PropPickEffectHandleWindow));

    protected override string AnimName => PickAnim;

    protected override Vector2 ScreenPosOf(PropPickEffectHandleArgs param) => param.screenPos;
}
