namespace Engine;

/// <summary>
/// An on/off switch: a left click or submit flips it when interactable. A change of
/// <see cref="isOn"/> raises <see cref="onValueChanged"/> with the new state; setting the state it
/// already has raises nothing. <see cref="graphic"/> (the check mark) shows while it is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool on = true;

    public EventList<bool> onValueChanged { get; set; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic { get; set; }

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    protected override void OnEnable() => ShowGraphic();

    private void Flip()
    {
        if (IsInteractable())
        {
            isOn = !isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            return;
        }

        on = value;
        ShowGraphic();
        if (notify && this.Raises())
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (IsAlive(graphic))
        {
            graphic!.enabled = on;
        }
    }
}
