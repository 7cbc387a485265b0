/*
 * Forwards events received by the object to configurable lists of calls. Each handler method pairs
 * its event with the matching EventKind and hands both to Run, which scans triggers and invokes
 * the callback of each matching entry. The handlers are virtual, so an override that skips the
 * base call keeps the entries of that kind from running.
 */
namespace Engine;

/// <summary>
/// Runs event lists by event kind: each entry names a kind and the calls to make when the object
/// receives an event of that kind. It takes every kind, so events stop here instead of going on to
/// the objects above.
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Must not be null when an event arrives, because Run copies it each time; null entries inside
    /// it are skipped.
    /// </summary>
    public List<Entry> triggers { get; set; } = new();

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventKind.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventKind.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventKind.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventKind.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventKind.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventKind.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventKind.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Run(EventKind.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventKind.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Run(EventKind.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Run(EventKind.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Run(EventKind.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Run(EventKind.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Run(EventKind.Deselect, eventData);

    public virtual void OnMove(AxisEventData eventData) => Run(EventKind.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Run(EventKind.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Run(EventKind.Cancel, eventData);

    /// <summary>
    /// Entries sharing a kind all run, in list order; with no match the event has no effect here.
    /// </summary>
    private void Run(EventKind kind, BaseEventData eventData)
    {
        // Walks a copy because a callback may add or remove triggers, which would make enumerating
        // the list itself throw. Such changes count from the next event: if the first of three
        // entries removes the second, the second is still considered this time.
        foreach (var entry in triggers.ToArray())
        {
            if (entry is not null && entry.eventID == kind)
            {
                // The data arrives typed as BaseEventData, so a listener needing pointer or axis
                // details must cast it.
                entry.callback?.Invoke(eventData);
            }
        }
    }

    /// <summary>One kind of event and the calls it runs.</summary>
    [Serializable]
    public sealed class Entry
    {
        /// <summary>
        /// An entry whose kind is left unset answers clicks.
        /// </summary>
        public EventKind eventID = EventKind.PointerClick;

        public EventList<BaseEventData> callback = new();
    }
}
