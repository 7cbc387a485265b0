/*
 * Three pointer overrides each hand their own list to one shared filter, which drops right and
 * middle button events.
 */
using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>Relays left-button (or touch) clicks, presses and releases to event lists bound in content.</summary>
public class ClickArea : TarnUIInput
{
    public EventList clickHandles = new();

    public EventList pressHandles = new();

    /// <summary>
    /// No press is remembered here, so a release runs this list without checking that
    /// `pressHandles` ran first.
    /// </summary>
    public EventList releaseHandles = new();

    public override void OnPointerClick(PointerEventData eventData) => RaiseForLeft(clickHandles, eventData);

    public override void OnPointerDown(PointerEventData eventData) => RaiseForLeft(pressHandles, eventData);

    public override void OnPointerUp(PointerEventData eventData) => RaiseForLeft(releaseHandles, eventData);

    private static void RaiseForLeft(EventList handles, PointerEventData eventData)
    {
        if (IsLeftMouse(eventData))
        {
            // Listeners receive no pointer id or position.
            handles.Invoke();
        }
    }
}
