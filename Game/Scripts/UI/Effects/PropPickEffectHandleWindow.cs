using System.Numerics;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Effects;

/// <summary>The ring shown where a prop was picked up, from "UI/PropPickEffectHandleWindow".</summary>
public class PropPickEffectHandleWindow : BaseEffectHandleWindow
{
    public static PropPickEffectHandleWindow Instance => Visitor.Logic!.Singleton<PropPickEffectHandleWindow>("UI/" + nameof(PropPickEffectHandleWindow));

    protected override Vector2 ScreenPosOf(IUIParam? param) => (param as PropPickEffectHandleArgs)?.screenPos ?? Vector2.Zero;
}
