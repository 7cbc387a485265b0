using Engine;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// Turns the pointer events of any scene object into callbacks set from code, each given the
/// object and the event. It is an event trigger, so trigger entries set in content run first.
/// </summary>
public class UIEventListener : EventTrigger
{
    public Action<SceneObject, PointerEventData>? onClick;

    public Action<SceneObject, PointerEventData>? onHoverIn;

    public Action<SceneObject, PointerEventData>? onHoverOut;

    public Action<SceneObject, PointerEventData>? onPressDown;

    public Action<SceneObject, PointerEventData>? onPressUp;

    public Action<SceneObject, PointerEventData>? onDragStart;

    public Action<SceneObject, PointerEventData>? onDrag;

    public Action<SceneObject, PointerEventData>? onDragEnd;

    /// <summary>The listener on <paramref name="target"/>, added when it has none.</summary>
    public static UIEventListener Get(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<UIEventListener>() ?? target.AddComponent<UIEventListener>()!;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        onClick?.Invoke(sceneObject, eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        onHoverIn?.Invoke(sceneObject, eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        onHoverOut?.Invoke(sceneObject, eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onPressDown?.Invoke(sceneObject, eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onPressUp?.Invoke(sceneObject, eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        onDragStart?.Invoke(sceneObject, eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        onDrag?.Invoke(sceneObject, eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        onDragEnd?.Invoke(sceneObject, eventData);
    }
}
