namespace Engine;

/// <summary>
/// One pointer's press, drag and release. Down goes to the nearest down handler of the hit; the
/// click handler and the drag receiver are found at the press too. A drag begins once the pointer
/// is <see cref="EventSystem.DragThreshold"/> pixels from the press and then stays with its
/// receiver; a click needs the same click handler under the pointer at release and no drag.
/// </summary>
internal sealed partial class EventRouter
{
    private void Press(PointerEventData data)
    {
        var hit = data.pointerCurrentRaycast.sceneObject;
        data.eligibleForClick = true;
        data.dragging = false;
        data.delta = default;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        if (data.button == PointerButton.Left)
        {
            SelectOnPress(hit, data);
        }

        var clickHandler = ExecuteEvents.GetEventHandler(hit, EventKind.PointerClick);
        data.pointerPress = ExecuteEvents.ExecuteHierarchy(hit, data, EventKind.PointerDown) ?? clickHandler;
        data.pointerClick = clickHandler;
        data.rawPointerPress = hit;
        data.pointerDrag = ExecuteEvents.GetEventHandler(hit, EventKind.Drag);
        if (data.pointerDrag is not null)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, EventKind.InitializePotentialDrag);
        }
    }

    private void Release(PointerEventData data)
    {
        var hit = data.pointerCurrentRaycast.sceneObject;
        ExecuteEvents.Execute(data.pointerPress, data, EventKind.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler(hit, EventKind.PointerClick);
        if (data.eligibleForClick && data.pointerClick is not null && data.pointerClick == clickHandler)
        {
            ExecuteEvents.Execute(data.pointerClick, data, EventKind.PointerClick);
        }

        if (data.dragging && data.pointerDrag is not null)
        {
            ExecuteEvents.ExecuteHierarchy(hit, data, EventKind.Drop);
            ExecuteEvents.Execute(data.pointerDrag, data, EventKind.EndDrag);
        }

        data.eligibleForClick = false;
        data.dragging = false;
        data.pointerPress = null;
        data.pointerClick = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
    }

    /// <summary>For a pointer whose button is held: begins the drag past the threshold, then drags on every move.</summary>
    private void MoveWhilePressed(PointerEventData data)
    {
        if (!EngineObject.IsAlive(data.pointerDrag))
        {
            return;
        }

        if (!data.dragging && (data.position - data.pressPosition).Length() >= EventSystem.DragThreshold)
        {
            BeginDrag(data);
        }

        if (data.dragging && data.delta != default)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, EventKind.Drag);
        }
    }

    /// <summary>A drag ends the click; a pressed object that is not the drag receiver gets its up now.</summary>
    private static void BeginDrag(PointerEventData data)
    {
        data.dragging = true;
        data.eligibleForClick = false;
        ExecuteEvents.Execute(data.pointerDrag, data, EventKind.BeginDrag);
        if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, EventKind.PointerUp);
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
    }

    /// <summary>A press on a selectable selects it; a press on anything else clears the selection.</summary>
    private void SelectOnPress(SceneObject? hit, PointerEventData data) =>
        SetSelected(ExecuteEvents.GetEventHandler(hit, EventKind.Select), data);
}
