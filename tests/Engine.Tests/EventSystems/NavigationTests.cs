/*
 * Checks how the current selection changes and which object keyboard input reaches. Selection is
 * set either by a click on a placed box or directly through EventSystem.current, and the journal
 * then shows the notices that followed. MoveRecorder and SelectsOnSelect add what the journal
 * cannot: the direction of a move, and a selection change made from inside a notice.
 */
using Engine;

namespace Engine.Tests.EventSystems;

public sealed class NavigationTests : EventFixture
{
    [Fact]
    public void AClickOnASelectableSelectsItAndAClickOnNothingDeselects()
    {
        var first = Place(Make("First", null, typeof(AllEvents)), 0f, 0f);
        Place(Make("Second", null, typeof(AllEvents)), 200f, 0f);

        Host.Click(At(50f, 50f));
        Assert.Equal(first, EventSystem.current.currentSelectedGameObject);

        Events.Clear();
        Host.Click(At(250f, 50f));
        // Ignoring case, the suffix matches both Deselect and Select but not UpdateSelected, which
        // ends in "selected". The old object is told before the new one.
        Assert.Equal(new[] { "First.Deselect", "Second.Select" }, Events.Where(e => e.EndsWith("select", StringComparison.OrdinalIgnoreCase)));

        Events.Clear();
        // The point lies outside both boxes, so the click hits nothing and clears the selection.
        Host.Click(At(900f, 900f));
        Assert.Null(EventSystem.current.currentSelectedGameObject);
        Assert.Contains("Second.Deselect", Events);
    }

    [Theory]
    [InlineData(KeyCode.Return, "Target.Submit", MoveDirection.None)]
    [InlineData(KeyCode.KeypadEnter, "Target.Submit", MoveDirection.None)]
    [InlineData(KeyCode.Escape, "Target.Cancel", MoveDirection.None)]
    [InlineData(KeyCode.LeftArrow, "Target.Move", MoveDirection.Left)]
    [InlineData(KeyCode.UpArrow, "Target.Move", MoveDirection.Up)]
    [InlineData(KeyCode.RightArrow, "Target.Move", MoveDirection.Right)]
    [InlineData(KeyCode.DownArrow, "Target.Move", MoveDirection.Down)]
    public void KeysGoToTheSelectedObjectOnly(KeyCode key, string expected, MoveDirection direction)
    {
        var target = Make("Target", null, typeof(AllEvents), typeof(MoveRecorder));
        Make("Other", null, typeof(AllEvents));
        EventSystem.current.SetSelected(target);
        // Selecting the target has already noted a Select, which would otherwise stand first in
        // the expected list.
        Events.Clear();

        Host.TapKey(key);
        Host.Step();
        Host.Step();

        // Two frames give two UpdateSelected lines. The key's event follows the first one only, so
        // one tap is sent once, and Other gets nothing.
        Assert.Equal(new[] { "Target.UpdateSelected", expected, "Target.UpdateSelected" }, Events);
        // MoveRecorder writes no journal line, so it does not disturb the list above. For submit
        // and cancel the direction stays None.
        Assert.Equal(direction, target.GetComponent<MoveRecorder>()!.LastDirection);
    }

    [Fact]
    public void NothingIsSentWhileNothingIsSelectedAndADestroyedSelectionReadsAsNone()
    {
        var target = Make("Target", null, typeof(AllEvents));
        Host.TapKey(KeyCode.Return);
        Host.Step();
        Assert.Empty(Events);

        EventSystem.current.SetSelected(target);
        // Nothing deselects the target first; the property itself has to read as null once the
        // object is gone.
        EngineObject.DestroyImmediate(target);

        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void ASelectionChangeInsideASelectNoticeIsRefused()
    {
        var first = Make("First", null, typeof(SelectsOnSelect));
        var second = Make("Second", null, typeof(AllEvents));
        // Has to be set before First is selected, because OnSelect reads it during that call.
        SelectsOnSelect.Next = second;

        EventSystem.current.SetSelected(first);

        Assert.Equal(first, EventSystem.current.currentSelectedGameObject);
        Assert.Single(Host.Log.Warnings);
    }
}

/// <summary>Keeps the direction of the last move it received.</summary>
public sealed class MoveRecorder : Behaviour, IMoveHandler
{
    public MoveDirection LastDirection { get; private set; } = MoveDirection.None;

    public void OnMove(AxisEventData eventData) => LastDirection = eventData.moveDir;
}

/// <summary>Tries to select another object while its own selection runs.</summary>
public sealed class SelectsOnSelect : Behaviour, ISelectHandler
{
    /// <summary>
    /// Static because Make creates the component from its type and gives the test no instance to
    /// configure.
    /// </summary>
    public static SceneObject? Next { get; set; }

    /// <summary>
    /// Assigning selectedObject asks the event system for a selection change while one is still
    /// running; the test expects a warning and First still selected.
    /// </summary>
    public void OnSelect(BaseEventData eventData) => eventData.selectedObject = Next;
}
