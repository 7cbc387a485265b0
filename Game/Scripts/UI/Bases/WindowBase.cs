using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Tabs;

namespace Tarn.Game.UI.Bases;

/// <summary>
/// The base of the game's pop-up windows, with the framework defaults (modal over a backdrop at 0.6,
/// no close on a touch outside): binds buttons found by name in the template's reference collector.
/// </summary>
public abstract class WindowBase : TarnWindow
{
    /// <summary>The reference collector on the template's root; null before the first show.</summary>
    protected ReferenceCollector? Collector => GetComponent<ReferenceCollector>();

    /// <summary>Adds <paramref name="onClick"/> to the button under <paramref name="btnName"/>; logs "界面{0} 找不到按钮 {1}" and returns null when there is none.</summary>
    protected TarnUIButton? AddClickListener(ReferenceCollector? collector, string btnName, Action onClick) =>
        ScreenParts.AddClickListener(this, collector, btnName, onClick);

    /// <summary>Adds <paramref name="onClick"/> to the click of the tab button under <paramref name="btnName"/>, which carries the button and its new state; logs as above when there is none.</summary>
    protected TabButton? AddClickListener(ReferenceCollector? collector, string btnName, Action<TabButton, bool> onClick) =>
        ScreenParts.AddClickListener(this, collector, btnName, onClick);
}
