using System.Numerics;

namespace Engine;

/// <summary>
/// A one-line text entry. A left click focuses it (when interactable); while focused, typed text and
/// pasted text (Ctrl+V) go in at the caret, replacing the selection, Backspace and Delete remove the
/// selection or the character around the caret, Left, Right, Home and End move the caret (with Shift
/// they stretch the selection), Ctrl+A selects everything, and Enter ends the edit, as does losing
/// the selection. The input method's composition shows at the caret until committed.
/// <see cref="onValueChanged"/> follows every change of the text, <see cref="onEndEdit"/> the end of
/// an edit. While focused, the text component draws the selection under its characters and the
/// caret over them; the caret blinks on unscaled time, so it blinks while the game is paused, and
/// shows steadily for a moment after every edit or move. The text is shown as typed: its component
/// reads no rich-text tags while it is edited.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string value = string.Empty;
    private int caret;
    private int anchor;
    private float blinkStart;
    private string shownComposition = string.Empty;
    private readonly UIMesh marks = new();

    public EventList<string> onValueChanged { get; set; } = new();

    public EventList<string> onEndEdit { get; set; } = new();

    /// <summary>The text that shows what was typed.</summary>
    public BaseText? textComponent { get; set; }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the text takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>Blinks per second of the caret; 0 keeps it shown.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>The caret's width in the text's units.</summary>
    public float caretWidth { get; set; } = 2f;

    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Drawn under the selected characters.</summary>
    public Color selectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    public bool isFocused { get; private set; }

    /// <summary>Null is kept as empty; a change raises <see cref="onValueChanged"/>.</summary>
    public string text
    {
        get => value;
        set => SetText(value, notify: true);
    }

    /// <summary>Where typing goes in, 0 before the first character; setting it clears the selection.</summary>
    public int caretPosition
    {
        get => caret;
        set => MoveCaret(value, extend: false);
    }

    /// <summary>The other end of the selection; equal to <see cref="caretPosition"/> when nothing is selected.</summary>
    public int selectionAnchorPosition
    {
        get => anchor;
        set => anchor = Math.Clamp(value, 0, this.value.Length);
    }

    public void SetTextWithoutNotify(string input) => SetText(input, notify: false);

    public void ActivateInputField()
    {
        if (!IsInteractable() || isFocused)
        {
            return;
        }

        isFocused = true;
        MoveCaret(value.Length, extend: false);
        if (IsAlive(textComponent))
        {
            textComponent!.richText = false;
            textComponent.EditingField = this;
        }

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
        anchor = caret;
        if (IsAlive(textComponent) && textComponent!.EditingField == this)
        {
            textComponent.EditingField = null;
        }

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

    /// <summary>The selection under the characters, while focused and not composing.</summary>
    internal void DrawSelection(BaseText shown, UIDrawContext context)
    {
        if (!isFocused || anchor == caret || shownComposition.Length > 0)
        {
            return;
        }

        var pens = shown.Pens();
        var (from, to) = (pens.At(Math.Min(anchor, caret)), pens.At(Math.Max(anchor, caret)));
        Mark(shown, context, new Rect(from, pens.Bottom, to - from, pens.Top - pens.Bottom), selectionColor);
    }

    /// <summary>The caret over the characters, after the composition, in the shown half of each blink.</summary>
    internal void DrawCaret(BaseText shown, UIDrawContext context)
    {
        var sinceEdit = Time.unscaledTime - blinkStart;
        if (!isFocused || (caretBlinkRate > 0f && sinceEdit * caretBlinkRate % 1f >= 0.5f))
        {
            return;
        }

        var pens = shown.Pens();
        var x = pens.At(caret + shownComposition.Length);
        Mark(shown, context, new Rect(x - (caretWidth / 2f), pens.Bottom, caretWidth, pens.Top - pens.Bottom), caretColor);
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
            blinkStart = Time.unscaledTime;
            ShowText();
        }
    }

    private static bool ControlHeld() =>
        Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)
        || Input.GetKey(KeyCode.LeftCommand) || Input.GetKey(KeyCode.RightCommand);

    private static bool ShiftHeld() => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    private void Edit()
    {
        if (Input.GetKeyDown(KeyCode.Backspace) && !DeleteSelection() && caret > 0)
        {
            MoveCaret(caret - 1, extend: false);
            SetText(value.Remove(caret, 1), notify: true);
        }

        if (Input.GetKeyDown(KeyCode.Delete) && !DeleteSelection() && caret < value.Length)
        {
            SetText(value.Remove(caret, 1), notify: true);
        }

        var extend = ShiftHeld();
        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            MoveCaret(caret - 1, extend);
        }

        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            MoveCaret(caret + 1, extend);
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            MoveCaret(0, extend);
        }

        if (Input.GetKeyDown(KeyCode.End))
        {
            MoveCaret(value.Length, extend);
        }

        if (Input.GetKeyDown(KeyCode.A) && ControlHeld())
        {
            anchor = 0;
            MoveCaret(value.Length, extend: true);
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            DeactivateInputField();
        }
    }

    /// <summary>Moves the caret inside the text; without <paramref name="extend"/> the selection collapses onto it. Restarts the blink.</summary>
    private void MoveCaret(int position, bool extend)
    {
        caret = Math.Clamp(position, 0, value.Length);
        if (!extend)
        {
            anchor = caret;
        }

        blinkStart = Time.unscaledTime;
    }

    /// <summary>Removes the selected characters, leaving the caret where they began; false when nothing is selected.</summary>
    private bool DeleteSelection()
    {
        if (anchor == caret)
        {
            return false;
        }

        var start = Math.Min(anchor, caret);
        var rest = value.Remove(start, Math.Abs(anchor - caret));
        MoveCaret(start, extend: false);
        SetText(rest, notify: true);
        return true;
    }

    private void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return;
        }

        DeleteSelection();
        if (characterLimit > 0)
        {
            typed = typed[..Math.Min(typed.Length, Math.Max(0, characterLimit - value.Length))];
        }

        if (typed.Length > 0)
        {
            var inserted = value.Insert(caret, typed);

            // The caret moves before the text changes, so listeners of the change see it after the insert.
            caret += typed.Length;
            anchor = caret;
            blinkStart = Time.unscaledTime;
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
        anchor = Math.Clamp(anchor, 0, value.Length);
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

    /// <summary>One plain rectangle in the text's local space, drawn with the text.</summary>
    private void Mark(BaseText shown, UIDrawContext context, Rect area, Color color)
    {
        marks.Clear();
        marks.AddRect(null, area, Vector2.Zero, Vector2.One, color);
        context.AddMesh(shown, marks);
    }
}
