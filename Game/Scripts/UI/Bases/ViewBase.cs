using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Bases;

/// <summary>The base of the game's full-screen views: binds buttons found by name in the template's reference collector.</summary>
public abstract class ViewBase : TarnView
{
    /// <summary>The reference collector on the template's root; null before the first show.</summary>
    protected ReferenceCollector? Collector => GetComponent<ReferenceCollector>();

    /// <summary>Adds <paramref name="onClick"/> to the button under <paramref name="btnName"/>; logs "界面{0} 找不到按钮 {1}" and returns null when there is none.</summary>
    protected TarnUIButton? AddClickListener(ReferenceCollector? collector, string btnName, Action onClick) =>
        ScreenParts.AddClickListener(this, collector, btnName, onClick);
}
