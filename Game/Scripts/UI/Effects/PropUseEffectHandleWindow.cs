using System.Numerics;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Effects;

/// <summary>The ring shown where a held prop was used, from "UI/PropUseEffectHandleWindow".</summary>
public class PropUseEffectHandleWindow : BaseEffectHandleWindow
{
    public static PropUseEffectHandleWindow Instance => Visitor.Logic!.Singleton<PropUseEffectHandleWindow>("UI/" + nameof(PropUseEffectHandleWindow));

    protected override Vector2 ScreenPosOf(IUIParam? param) => (param as PropUseEffectHandleArgs)?.screenPos ?? Vector2.Zero;
}
