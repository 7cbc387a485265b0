using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// Base of a button's visual response to hover and press. It is driven two ways: a button on the
/// same object calls <see cref="OnHover"/> and <see cref="OnPress"/> while the button is enabled,
/// and the effect's own pointer handlers call them on enter (hover), exit (no hover), down (pressed
/// and hovered) and up (hovered, not pressed). Either way the handles run only while the effect
/// component is enabled.
/// </summary>
public abstract class BaseTarnButtonEffect : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public virtual void OnPointerEnter(PointerEventData eventData) => OnHover(true);

    public virtual void OnPointerExit(PointerEventData eventData) => OnHover(false);

    public virtual void OnPointerDown(PointerEventData eventData) => OnPress(true, true);

    public virtual void OnPointerUp(PointerEventData eventData) => OnPress(false, true);

    /// <summary>Runs <see cref="OnPressHandle"/> when the effect is enabled.</summary>
    public void OnPress(bool isPressed, bool isHover)
    {
        if (enabled)
        {
            OnPressHandle(isPressed, isHover);
        }
    }

    /// <summary>Runs <see cref="OnHoverHandle"/> when the effect is enabled.</summary>
    public void OnHover(bool isOver)
    {
        if (enabled)
        {
            OnHoverHandle(isOver);
        }
    }

    /// <summary>The press changed; <paramref name="isHover"/> says whether the pointer is over the button.</summary>
    protected virtual void OnPressHandle(bool isPressed, bool isHover)
    {
    }

    protected virtual void OnHoverHandle(bool isOver)
    {
    }
}
