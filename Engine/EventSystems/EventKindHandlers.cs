/*
 * Lets code that holds only an event kind find and call the matching strongly typed handler method
 * without a switch. The table is built once, when the class is initialised, with one row per kind
 * stored at the kind's numeric value. Each lookup goes through the range check in Of, and Invoke
 * then runs the row's delegate, which casts the handler and the data back to their real types.
 */
namespace Engine;

/// <summary>For each event kind: the handler interface that receives it, the data it needs and how to call it.</summary>
internal static class EventKindHandlers
{
    private static readonly Entry[] entries = Build();

    public static Type InterfaceOf(EventKind kind) => Of(kind).Interface;

    public static Type DataTypeOf(EventKind kind) => Of(kind).DataType;

    /// <summary>
    /// An exception from the handler passes straight to the caller, since nothing is caught here.
    /// </summary>
    public static void Invoke(IEventSystemHandler handler, BaseEventData eventData, EventKind kind) =>
        Of(kind).Call(handler, eventData);

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so one comparison rejects both
    /// ends: with 17 kinds, 0 to 16 pass, while 17 and −1 throw.
    /// </summary>
    private static Entry Of(EventKind kind) =>
        (uint)kind < (uint)entries.Length
            ? entries[(int)kind]
            : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an event kind.");

    private static Entry[] Build()
    {
        // Sizing by the count works only while the enum's values run from 0 without gaps or
        // duplicates. A new kind also needs a row below, or its slot stays null and looking it up
        // fails.
        var table = new Entry[Enum.GetValues<EventKind>().Length];
        Pointer<IPointerEnterHandler>(table, EventKind.PointerEnter, static (h, d) => h.OnPointerEnter(d));
        Pointer<IPointerExitHandler>(table, EventKind.PointerExit, static (h, d) => h.OnPointerExit(d));
        Pointer<IPointerDownHandler>(table, EventKind.PointerDown, static (h, d) => h.OnPointerDown(d));
        Pointer<IPointerUpHandler>(table, EventKind.PointerUp, static (h, d) => h.OnPointerUp(d));
        Pointer<IPointerClickHandler>(table, EventKind.PointerClick, static (h, d) => h.OnPointerClick(d));
        Pointer<IInitializePotentialDragHandler>(table, EventKind.InitializePotentialDrag, static (h, d) => h.OnInitializePotentialDrag(d));
        Pointer<IBeginDragHandler>(table, EventKind.BeginDrag, static (h, d) => h.OnBeginDrag(d));
        Pointer<IDragHandler>(table, EventKind.Drag, static (h, d) => h.OnDrag(d));
        Pointer<IEndDragHandler>(table, EventKind.EndDrag, static (h, d) => h.OnEndDrag(d));
        Pointer<IDropHandler>(table, EventKind.Drop, static (h, d) => h.OnDrop(d));
        Pointer<IScrollHandler>(table, EventKind.Scroll, static (h, d) => h.OnScroll(d));
        Plain<IUpdateSelectedHandler>(table, EventKind.UpdateSelected, static (h, d) => h.OnUpdateSelected(d));
        Plain<ISelectHandler>(table, EventKind.Select, static (h, d) => h.OnSelect(d));
        Plain<IDeselectHandler>(table, EventKind.Deselect, static (h, d) => h.OnDeselect(d));
        // Move calls Set directly because its handler takes AxisEventData, which neither shorthand
        // supplies.
        Set<IMoveHandler, AxisEventData>(table, EventKind.Move, static (h, d) => h.OnMove(d));
        Plain<ISubmitHandler>(table, EventKind.Submit, static (h, d) => h.OnSubmit(d));
        Plain<ICancelHandler>(table, EventKind.Cancel, static (h, d) => h.OnCancel(d));
        return table;
    }

    private static void Pointer<THandler>(Entry[] table, EventKind kind, Action<THandler, PointerEventData> call)
        where THandler : IEventSystemHandler => Set(table, kind, call);

    private static void Plain<THandler>(Entry[] table, EventKind kind, Action<THandler, BaseEventData> call)
        where THandler : IEventSystemHandler => Set(table, kind, call);

    /// <summary>
    /// The wrapper's casts throw InvalidCastException before the handler runs if either argument
    /// has the wrong type, for example a plain BaseEventData sent as Move.
    /// </summary>
    private static void Set<THandler, TData>(Entry[] table, EventKind kind, Action<THandler, TData> call)
        where THandler : IEventSystemHandler
        where TData : BaseEventData =>
        table[(int)kind] = new Entry(typeof(THandler), typeof(TData), (h, d) => call((THandler)h, (TData)d));

    private sealed record Entry(Type Interface, Type DataType, Action<IEventSystemHandler, BaseEventData> Call);
}
