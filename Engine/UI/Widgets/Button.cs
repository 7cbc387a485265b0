namespace Engine;

/// <summary>Raises <see cref="onClick"/> on a left click or on submit (Enter) while selected, when interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public EventList onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
