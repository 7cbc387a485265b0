namespace Tarn.Framework.Modules.UIModule.Navigation;

/// <summary>
/// A navigation item that can be pressed and shows its hover: its look is refreshed without a
/// transition (<see cref="TarnNavigationItem.OnHoverChangedHandle"/> with false) when it starts and
/// whenever it is enabled again after that. <see cref="PressDown"/> and <see cref="PressUp"/> are
/// what the caller maps its confirm key to while this item is hovered.
/// </summary>
public class BaseNavItem : TarnNavigationItem
{
    public void PressDown() => OnPressDownHandle();

    public void PressUp() => OnPressUpHandle();

    /// <summary>Refreshes the look without a transition.</summary>
    public void UpdateHover() => OnHoverChangedHandle(false);

    protected virtual void OnPressDownHandle()
    {
    }

    protected virtual void OnPressUpHandle()
    {
    }

    protected override void OnReadyStart() => OnHoverChangedHandle(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isStarted)
        {
            OnHoverChangedHandle(false);
        }
    }
}
