using Tarn.Framework.Modules.UIModule.Navigation;

namespace Game.Tests.Framework.UIModule.Navigation;

/// <summary>A pressable navigation item that writes its notices into a shared journal: "A list", "A on", "A off", "A look on", "A down".</summary>
public sealed class ProbeNavItem : BaseNavItem
{
    public List<string>? journal;

    protected override void OnAwake() => OnNavigationChanged += () => journal?.Add(name + " list");

    protected override void OnHoverChangedHandle(bool justNow) =>
        journal?.Add(name + (justNow ? " " : " look ") + (IsHover ? "on" : "off"));

    protected override void OnPressDownHandle() => journal?.Add(name + " down");

    protected override void OnPressUpHandle() => journal?.Add(name + " up");
}
