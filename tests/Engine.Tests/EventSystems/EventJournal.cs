/*
 * Records what the event system sends, so that tests can compare order, receivers and data
 * afterwards. The handler components differ in the interfaces they implement, which decides what
 * can be routed to them; all but the throwing one pass each call to EventJournal.Note. The journal
 * is static and outlives a single test, so EventFixture calls Clear before it builds its caster.
 * Names in the entries come from the receiving object, so tests need distinct object names to tell
 * receivers apart.
 */
using Engine;

namespace Engine.Tests.EventSystems;

/// <summary>Shared journal of the events the handler components below received, as "object.Kind".</summary>
public static class EventJournal
{
    /// <summary>
    /// EventFixture.Events hands out this same list, so Events.Clear() in the middle of a test
    /// empties the entries but leaves Receivers, LastPointerData and LastDropped as they were.
    /// </summary>
    public static List<string> Entries { get; } = new();

    /// <summary>The last pointer data each kind was sent with.</summary>
    public static Dictionary<EventKind, PointerEventData> LastPointerData { get; } = new();

    /// <summary>The component of each entry, to check the order of handlers on one object.</summary>
    public static List<Component> Receivers { get; } = new();

    /// <summary>The dragged object as the last drop handler saw it.</summary>
    public static SceneObject? LastDropped { get; private set; }

    /// <summary>
    /// Adds one entry and one receiver per call, so the same index in both lists means the same
    /// event as long as they are cleared together. Pointer data is kept only when the event carries
    /// it.
    /// </summary>
    public static void Note(Component receiver, EventKind kind, BaseEventData data)
    {
        Entries.Add($"{receiver.sceneObject.name}.{kind}");
        Receivers.Add(receiver);
        if (data is PointerEventData pointer)
        {
            // Keeps a reference, not a copy: a later change to the same data object is visible
            // through this entry, and a later event of the same kind replaces it.
            LastPointerData[kind] = pointer;
            // Reads pointerDrag while the drop is being handled, so the result does not depend on
            // what the data object holds later. Kinds other than Drop leave the earlier value in
            // place.
            LastDropped = kind == EventKind.Drop ? pointer.pointerDrag : LastDropped;
        }
    }

    /// <summary>
    /// Resets all four pieces of state together; leaving one out would let a test read results from
    /// the test before it.
    /// </summary>
    public static void Clear()
    {
        Entries.Clear();
        Receivers.Clear();
        LastPointerData.Clear();
        LastDropped = null;
    }
}

/// <summary>Handles every kind of event.</summary>
public class AllEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// In this and the handlers below, the EventKind is passed by hand and becomes the text after
    /// the dot, so it has to match the interface method or the expected sequences would name the
    /// wrong event.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.EndDrag, eventData);

    /// <summary>
    /// The only kind that also updates LastDropped, by way of Note.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => EventJournal.Note(this, EventKind.Drop, eventData);

    public void OnScroll(PointerEventData eventData) => EventJournal.Note(this, EventKind.Scroll, eventData);

    /// <summary>
    /// The parameter is the base type, so Note adds to LastPointerData here only if the sender
    /// passes pointer data.
    /// </summary>
    public void OnUpdateSelected(BaseEventData eventData) => EventJournal.Note(this, EventKind.UpdateSelected, eventData);

    public void OnSelect(BaseEventData eventData) => EventJournal.Note(this, EventKind.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => EventJournal.Note(this, EventKind.Deselect, eventData);

    public void OnMove(AxisEventData eventData) => EventJournal.Note(this, EventKind.Move, eventData);

    public void OnSubmit(BaseEventData eventData) => EventJournal.Note(this, EventKind.Submit, eventData);

    public void OnCancel(BaseEventData eventData) => EventJournal.Note(this, EventKind.Cancel, eventData);
}

/// <summary>A second full handler, to check the order of handlers on one object.</summary>
public sealed class MoreEvents : AllEvents
{
}

/// <summary>Handles clicks only.</summary>
public sealed class ClickOnly : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Tests add several of these to one object; their entries then read the same, and only
    /// EventJournal.Receivers tells them apart.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerClick, eventData);
}

/// <summary>Handles the drag kinds only.</summary>
public sealed class DragOnly : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// With no press, click or select interface here, an object with only this component leaves
    /// nothing but drag lines in the journal.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => EventJournal.Note(this, EventKind.EndDrag, eventData);
}

/// <summary>Handles drops only.</summary>
public sealed class DropOnly : Behaviour, IDropHandler
{
    /// <summary>
    /// Also serves as a child that is hit but cannot take a click, which forces the click to look
    /// further up the hierarchy.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => EventJournal.Note(this, EventKind.Drop, eventData);
}

/// <summary>Throws from its click handler, to show the other handlers still run.</summary>
public sealed class ThrowingClick : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Throws before anything is noted, so this handler leaves no entry; its call can be seen only
    /// through the message in the host's log.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("click failed");
}

/// <summary>Handles down, up and click only.</summary>
public sealed class PressOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Without a select or drag interface, a plain click gives exactly down, up and click, which
    /// keeps expected sequences short.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => EventJournal.Note(this, EventKind.PointerClick, eventData);
}
