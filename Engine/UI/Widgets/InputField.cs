namespace Engine;

/// <summary>
/// A one-line text entry. A left click focuses it (when interactable); while focused, typed text and
/// pasted text (Ctrl+V) go in at the caret, Backspace and Delete remove around it, Left, Right, Home
/// and End move it, and Enter ends the edit, as does losing the selection. The input method's
/// composition shows at the caret until committed. <see cref="onValueChanged"/> follows every
/// change of the text, <see cref="onEndEdit"/> the end of an edit.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string value = string.Empty;
    private int caret;
    private string shownComposition = string.Empty;

    public EventList<string> onValueChanged { get; set; } = new();

    public EventList<string> onEndEdit { get; set; } = new();

    /// <summary>The text that shows what was typed.</summary>
    public BaseText? textComponent { get; set; }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the text takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public bool isFocused { get; private set; }

    /// <summary>Null is kept as empty; a change raises <see cref="onValueChanged"/>.</summary>
    public string text
    {
        get => value;
        set => SetText(value, notify: true);
    }

    /// <summary>Where typing goes in, 0 before the first character.</summary>
    public int caretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, this.value.Length);
    }

    public void SetTextWithoutNotify(string input) => SetText(input, notify: false);

    public void ActivateInputField()
    {
        if (!IsInteractable() || isFocused)
        {
            return;
        }

        isFocused = true;
        caret = value.Length;
        ShowText();
    }

    /// <summary>Ends the edit: <see cref="onEndEdit"/> gets the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        isFocused = false;
        shownComposition = string.Empty;
        ShowText();
        onEndEdit.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            ActivateInputField();
        }
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    protected override void OnEnable() => ShowText();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!isFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        Insert(Input.inputString);
        if (Input.GetKeyDown(KeyCode.V) && ControlHeld())
        {
            Insert((Clipboard.text ?? string.Empty).Replace("\r", string.Empty).Replace("\n", string.Empty));
        }

        Edit();
        if (isFocused && Input.compositionString != shownComposition)
        {
            shownComposition = Input.compositionString;
            ShowText();
        }
    }

    private static bool ControlHeld() =>
        Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)
        || Input.GetKey(KeyCode.LeftCommand) || Input.GetKey(KeyCode.RightCommand);

    private void Edit()
    {
        if (Input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            caret--;
            SetText(value.Remove(caret, 1), notify: true);
        }

        if (Input.GetKeyDown(KeyCode.Delete) && caret < value.Length)
        {
            SetText(value.Remove(caret, 1), notify: true);
        }

        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            caretPosition = caret - 1;
        }

        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            caretPosition = caret + 1;
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            caret = 0;
        }

        if (Input.GetKeyDown(KeyCode.End))
        {
            caret = value.Length;
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            DeactivateInputField();
        }
    }

    private void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return;
        }

        if (characterLimit > 0)
        {
            typed = typed[..Math.Min(typed.Length, Math.Max(0, characterLimit - value.Length))];
        }

        if (typed.Length > 0)
        {
            var inserted = value.Insert(caret, typed);
            caret += typed.Length;
            SetText(inserted, notify: true);
        }
    }

    private void SetText(string? input, bool notify)
    {
        input ??= string.Empty;
        if (characterLimit > 0 && input.Length > characterLimit)
        {
            input = input[..characterLimit];
        }

        if (input == value)
        {
            return;
        }

        value = input;
        caret = Math.Clamp(caret, 0, value.Length);
        ShowText();
        if (notify && this.Raises())
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>The text component shows the text with the composition at the caret; the placeholder shows when both are empty.</summary>
    private void ShowText()
    {
        if (IsAlive(textComponent))
        {
            textComponent!.text = shownComposition.Length == 0 ? value : value.Insert(caret, shownComposition);
        }

        if (IsAlive(placeholder))
        {
            placeholder!.enabled = value.Length == 0 && shownComposition.Length == 0;
        }
    }
}
