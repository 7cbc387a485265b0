/*
 * Drives sliders, toggles, scroll views, input fields and event triggers through simulated input
 * and checks their values, events and drawing. The constructor makes a canvas that can receive
 * pointer events, and Slider and Scroll build ready widgets on it. Host.Click, Host.Drag and the
 * key calls supply input, and Host.Step lets the widgets handle it. The widgets sit at the screen
 * centre, (960, 540), which the pointer positions are worked out from. Marks finds the caret and
 * selection of an input field in the draw list.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class WidgetTests : HostFixture
{
    private readonly Canvas canvas;

    public WidgetTests()
    {
        canvas = Canvas();
        // Pointer events reach the widgets through this raycaster; the tests that click or drag
        // depend on it.
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
    }

    [Fact]
    public void SettingASliderToggleOrScrollPositionToItsCurrentValueRaisesNothing_ANewValueRaisesOnce()
    {
        var slider = Slider();
        var toggle = Add<Toggle>("Toggle", canvas.transform);
        var scroll = Scroll();
        var raised = new List<string>();
        slider.onValueChanged.AddListener(v => raised.Add($"slider {v}"));
        toggle.onValueChanged.AddListener(v => raised.Add($"toggle {v}"));
        scroll.onValueChanged.AddListener(v => raised.Add($"scroll {v.Y:0.00}"));

        // The first three assignments repeat the starting values: slider 0, toggle on, scroll view
        // at the top, which is 1. None of them may raise an event.
        slider.value = 0f;
        toggle.isOn = true;
        scroll.verticalNormalizedPosition = 1f;
        slider.value = 0.25f;
        slider.value = 0.25f;
        // Changes the value silently: the list of events has no entry for it, yet the last assert
        // reads 0.5.
        slider.SetValueWithoutNotify(0.5f);
        toggle.isOn = false;
        toggle.isOn = false;
        scroll.verticalNormalizedPosition = 0.5f;
        scroll.verticalNormalizedPosition = 0.5f;

        Assert.Equal(new[] { "slider 0.25", "toggle False", "scroll 0.50" }, raised);
        Assert.Equal(0.5f, slider.value);
    }

    [Fact]
    public void AMirroredSliderAndScrollViewFollowEachOtherWithoutRecursing()
    {
        var slider = Slider();
        var scroll = Scroll();
        var calls = 0;
        slider.onValueChanged.AddListener(v =>
        {
            calls++;
            scroll.verticalNormalizedPosition = 1f - v;
        });
        scroll.onValueChanged.AddListener(p =>
        {
            calls++;
            slider.value = 1f - p.Y;
        });

        slider.value = 0.3f;
        Host.Step();

        Assert.Equal(0.7f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0.3f, slider.value, 3);
        // Two calls is the least: the slider's listener and then the scroll view's. Taking 1 - v
        // twice may round to a slightly different value and cause one more round, so up to four
        // are accepted. Endless recursion would never get here.
        Assert.InRange(calls, 2, 4);
    }

    [Fact]
    public void SliderValuesFollowThePressAndTheDrag_AndClampToTheRange()
    {
        var slider = Slider();
        slider.maxValue = 10f;
        // 20 is above the maximum and is stored as 10.
        slider.value = 20f;
        Assert.Equal(10f, slider.value);

        // The slider spans x 860 to 1060. The press at 1010 is 150 of 200 along, so 0.75 of the
        // range of 10 gives 7.5.
        Host.Click(new Vector2(960f + 50f, 540f));
        Assert.Equal(7.5f, slider.value, 3);

        // The drag ends at 910, 50 of 200 along, which gives 2.5. The fill shows the same quarter
        // through its anchors.
        Host.Drag(new Vector2(960f - 100f, 540f), new Vector2(960f - 50f, 540f), moves: 3);
        Assert.Equal(2.5f, slider.value, 3);
        var fill = slider.fillRect!;
        Assert.Equal((0f, 0.25f), (fill.anchorMin.X, fill.anchorMax.X));
    }

    [Fact]
    public void ScrollViewsMoveTheirContentByDragAndWheel_KeptInsideTheViewport()
    {
        var scroll = Scroll();
        Host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition);

        // Dragging up by 100 moves the content up by the same 100. Its start, y 500, lies within
        // the view's 390 to 690.
        Host.Drag(new Vector2(960f, 500f), new Vector2(960f, 600f), moves: 4);
        Assert.Equal(100f, scroll.content!.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.content.anchoredPosition.X);

        // The content is 600 high in a view of 300, so it can move 300. This drag asks for 500
        // more and stops at the end, where the normalized position is 0.
        Host.Drag(new Vector2(960f, 500f), new Vector2(960f, 1000f), moves: 4);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        Host.MoveMouse(new Vector2(960f, 540f));
        Host.Scroll(new Vector2(0f, 2f));
        Host.Step();
        // Two wheel units upwards move the content back by 60 from its limit of 300.
        Assert.Equal(300f - 60f, scroll.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void InputFieldsTakeFocusTypingEditingKeysPasteAndComposition_EnterEndsTheEdit()
    {
        var field = Add<InputField>("Field", canvas.transform, new Vector2(300f, 50f));
        field.sceneObject.AddComponent<Image>();
        field.textComponent = Add<Text>("Shown", field.transform);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        // The pasted text has a line break, which the field drops: it inserts line2.
        Clipboard.text = "line\n2";

        // Typed before the field has focus, so none of it may reach the text.
        Host.TypeText("ignored");
        Host.Click(new Vector2(960f, 540f));
        // The text goes abc, then ab after Backspace; Home puts the caret in front, x makes xab,
        // and the paste after the x gives xline2ab. A frame is stepped between the actions so that
        // they are handled in this order.
        Host.TypeText("abc");
        Host.Step();
        Host.TapKey(KeyCode.Backspace);
        Host.Step();
        Host.TapKey(KeyCode.Home);
        Host.Step();
        Host.TypeText("x");
        Host.Step();
        Host.PressKey(KeyCode.LeftControl);
        Host.TapKey(KeyCode.V);
        Host.Step();
        Host.ReleaseKey(KeyCode.LeftControl);
        Host.SetComposition("中");
        Host.Step();

        Assert.Equal("xline2ab", field.text);
        // The unfinished composition appears at the caret, after the pasted text, in the shown
        // text only; the field's own value does not contain it.
        Assert.Equal("xline2中ab", field.textComponent.text);

        // The composition is cleared first, so Return ends the edit and the shown text matches the
        // value again.
        Host.SetComposition("");
        Host.TapKey(KeyCode.Return);
        Host.Step();

        Assert.False(field.isFocused);
        Assert.Equal(new[] { "xline2ab" }, ended);
        Assert.Equal("xline2ab", field.textComponent.text);
    }

    [Fact]
    public void AFocusedInputFieldDrawsItsCaretBlinkingOnUnscaledTime_AndItsSelectionUnderTheText()
    {
        var field = Add<InputField>("Field", canvas.transform, new Vector2(300f, 50f));
        field.sceneObject.AddComponent<Image>();
        var shown = Add<Text>("Shown", field.transform, new Vector2(200f, 40f));
        field.textComponent = shown;
        // One blink per second: the caret shows for the first half of each second and is hidden
        // for the second half.
        field.caretBlinkRate = 1f;
        Host.Click(new Vector2(960f, 540f));
        Host.TypeText("abc");
        Host.Step();
        // Stops scaled time, so the caret can go on blinking only if it uses unscaled time.
        Time.timeScale = 0f;

        var caret = Assert.Single(Marks(shown));
        Assert.Equal(field.caretColor, caret.Command.QuadColors[0]);
        Assert.True(caret.Command.Bounds.center.X > 860f + 10f, "The caret stands after the typed characters.");
        // A higher index is drawn later, so the caret lies over the text.
        Assert.True(caret.Index > caret.TextIndex);

        // 0.75 seconds falls in the hidden half of the blink. Another 0.5 makes 1.25, which is in
        // the shown half of the next one.
        Host.StepSeconds(0.75f);
        Assert.Empty(Marks(shown));
        Host.StepSeconds(0.5f);
        Assert.Single(Marks(shown));

        Host.PressKey(KeyCode.LeftShift);
        // Shift with Home selects from the caret back to the start, so the selection reaches from
        // the text's left edge, 960 - 100 = 860, to where the caret stood.
        Host.TapKey(KeyCode.Home);
        Host.Step();
        Host.ReleaseKey(KeyCode.LeftShift);
        var marks = Marks(shown);
        // Picked by colour, because the caret may be among the marks as well.
        var selection = marks.Single(m => m.Command.QuadColors[0] == field.selectionColor);
        Assert.True(selection.Index < selection.TextIndex, "The selection is drawn under the characters.");
        Assert.Equal(860f, selection.Command.Bounds.xMin, 2);
        Assert.Equal(caret.Command.Bounds.center.X, selection.Command.Bounds.xMax, 2);

        // Typing replaces the whole selection, so only the z is left.
        Host.TypeText("z");
        Host.Step();
        Assert.Equal("z", field.text);
        Host.TapKey(KeyCode.Return);
        Host.Step();
        // Return takes the focus away, and with it both caret and selection.
        Assert.Empty(Marks(shown));
    }

    [Fact]
    public void EventTriggerEntriesRunForTheirKind()
    {
        var trigger = Add<EventTrigger>("Trigger", canvas.transform);
        // Gives the object a graphic for the raycaster to hit.
        trigger.sceneObject.AddComponent<Image>();
        var seen = new List<string>();
        var down = new EventTrigger.Entry { eventID = EventKind.PointerDown };
        down.callback.AddListener(_ => seen.Add("down"));
        var click = new EventTrigger.Entry { eventID = EventKind.PointerClick };
        // The callback receives general event data; for a pointer kind it is a PointerEventData,
        // which the cast needs to reach the button.
        click.callback.AddListener(data => seen.Add($"click {((PointerEventData)data).button}"));
        trigger.triggers.Add(down);
        trigger.triggers.Add(click);

        Host.Click(new Vector2(960f, 540f));

        Assert.Equal(new[] { "down", "click Left" }, seen);
    }

    /// <summary>The plain quads drawn with <paramref name="text"/> (an input field's caret and selection), with their place in the draw list and the text's.</summary>
    private List<(UIQuadsDrawCommand Command, int Index, int TextIndex)> Marks(Text text)
    {
        var commands = Host.Context.DrawList.Commands;
        // FindIndex gives -1 when the text was not drawn. Every mark would then seem to lie above
        // it, so check that the text has glyphs before relying on the order.
        var textIndex = commands.ToList().FindIndex(c => c is UITextDrawCommand t && t.Graphic == text);
        return commands.Select((c, i) => (Command: c as UIQuadsDrawCommand, Index: i))
            .Where(c => c.Command is not null && c.Command.Graphic == text)
            .Select(c => (c.Command!, c.Index, textIndex))
            .ToList();
    }

    /// <summary>A 200-wide left-to-right slider at the screen centre with a fill and a handle.</summary>
    private Slider Slider()
    {
        var slider = Add<Slider>("Slider", canvas.transform, new Vector2(200f, 20f));
        // Makes the whole bar respond to presses, not just the fill and the handle.
        slider.sceneObject.AddComponent<Image>();
        var fillArea = Stretched("Fill Area", slider.transform);
        slider.fillRect = Add<Image>("Fill", fillArea.transform).rectTransform;
        var handleArea = Stretched("Handle Area", slider.transform);
        slider.handleRect = Add<Image>("Handle", handleArea.transform, new Vector2(10f, 20f)).rectTransform;
        return slider;
    }

    /// <summary>A 400 x 300 vertical scroll view at the screen centre whose content is 600 high, its top at the view's top.</summary>
    private ScrollView Scroll()
    {
        var scroll = Add<ScrollView>("Scroll", canvas.transform, new Vector2(400f, 300f));
        scroll.sceneObject.AddComponent<Image>();
        scroll.horizontal = false;
        var content = Rect("Content", scroll.transform, new Vector2(400f, 600f));
        // Anchor and pivot both sit at the top centre, so an anchored position of zero puts the
        // content's top at the view's top, and a positive Y is the distance scrolled down.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    private static RectTransform Stretched(string name, Transform parent)
    {
        var rect = Rect(name, parent);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        // With stretched anchors sizeDelta is added to the parent's size. Rect's default of 100
        // would make the area 300 wide in a 200-wide slider.
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }
}
