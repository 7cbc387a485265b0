/*
 * Checks which mouse buttons reach a clickable piece, and what an enabled or disabled one does
 * with them. LoadButton builds a scene of two objects, a button and a recorder; the button's event
 * lists call the recorder's methods by name, and the tests compare the order of those calls and
 * the number of sounds played.
 */
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because TypeRegistry
/// is shared static state.
/// </summary>
[Collection("Engine")]
public sealed class ClickableTests : KitScene
{
    /// <summary>
    /// The scene text names CallRecorder as a component type, so it must be registered before any
    /// Load.
    /// </summary>
    public ClickableTests() => TypeRegistry.Register<CallRecorder>();

    /// <summary>
    /// Disabling takes away the click and its sound but not down and up. Buttons 1 and 2 give
    /// nothing, whatever clickEnable says.
    /// </summary>
    public static TheoryData<int, bool, int, string[]> Presses => new()
    {
        // mouse button, clickEnable, sounds played, event lists run
        { 0, true, 1, ["down", "up", "click"] },
        { 0, false, 0, ["down", "up"] },
        { 1, true, 0, [] },
        { 1, false, 0, [] },
        { 2, true, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void OnlyTheLeftButtonReachesAPiece_AndOnlyAnEnabledPieceSoundsAndTakesTheClick(int button, bool clickEnable, int sounds, string[] calls)
    {
        LoadButton(clickEnable, """
            "OnClickEvent": [{"target": {"ref": "recorder"}, "method": "Click"}],
            "OnClickDownEvent": [{"target": {"ref": "recorder"}, "method": "Down"}],
            "OnClickUpEvent": [{"target": {"ref": "recorder"}, "method": "Up"}]
            """);

        ClickAt(0f, 0f, button);

        Assert.Equal(sounds, SoundsPlayed);
        Assert.Equal(calls, Get<CallRecorder>("Recorder").Calls);
    }

    [Fact]
    public void AButtonWithAnEmptyListOrNoListStillSoundsItsClick()
    {
        // Covers an empty list, a null list and, for OnClickUpEvent, a list that is absent. The
        // sound must not depend on having a listener.
        LoadButton(clickEnable: true, """ "OnClickEvent": [], "OnClickDownEvent": null """);

        ClickAt(0f, 0f);

        Assert.Equal(1, SoundsPlayed);
        Assert.Empty(Get<CallRecorder>("Recorder").Calls);
    }

    /// <summary>
    /// The lists text goes unchanged into the JSON fields, so it must be bare "name": value pairs
    /// without outer braces. Its targets refer to the recorder by the id "recorder".
    /// </summary>
    private void LoadButton(bool clickEnable, string lists) => Load($$"""
        {"name": "Recorder", "components": [{"type": "{{nameof(CallRecorder)}}", "id": "recorder"}]},
        {"name": "Button", "components": [
          {"type": "BoxCollider2D"},
          {"type": "ClickableButton", "fields": {"clickedSound": "click", "clickEnable": {{(clickEnable ? "true" : "false")}}, {{lists}} } }
        ]}
        """);

    /// <summary>The target of a button's lists in scene data: it writes down each call.</summary>
    public sealed class CallRecorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void Click() => Calls.Add("click");

        public void Down() => Calls.Add("down");

        public void Up() => Calls.Add("up");
    }
}
