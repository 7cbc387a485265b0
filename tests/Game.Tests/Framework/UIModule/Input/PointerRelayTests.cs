/*
 * Clicks and drags with a simulated mouse on objects with 2D colliders and checks which handlers
 * hear of it, and in what order. The three relays covered are an input base class with overridable
 * pointer methods, a click area with separate press, release and click events, and a listener that
 * carries delegates next to its trigger entries. The tests collect the calls as text and compare
 * whole lists, so an extra or misplaced call fails them too.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Framework.UIModule.Input;

/// <summary>Scene objects with a 2D collider take pointer input through the framework's input base and relays.</summary>
[Collection("Engine")]
public sealed class PointerRelayTests : PointerScene
{
    private sealed class ProbeInput : TarnUIInput
    {
        public List<string> Calls { get; } = new();

        public override void OnPointerDown(PointerEventData eventData) => Calls.Add($"down {Button(eventData)}");

        public override void OnPointerUp(PointerEventData eventData) => Calls.Add($"up {Button(eventData)}");

        public override void OnPointerClick(PointerEventData eventData) => Calls.Add($"click {Button(eventData)}");

        /// <summary>
        /// Tries the three buttons in turn; "?" would show up in the recorded calls if none
        /// matched.
        /// </summary>
        private static string Button(PointerEventData eventData) =>
            IsLeftMouse(eventData) ? "left" : IsRightMouse(eventData) ? "right" : IsMiddleMouse(eventData) ? "middle" : "?";
    }

    [Fact]
    public void AClickOnASpriteWithA2DColliderReachesItsInputAndStopsThere()
    {
        // Without a collider the parent cannot be hit itself, so a click could reach it only by
        // passing up from the sprite.
        var parent = Inactive("Parent", 0f, 0f, collider: false);
        var parentRelay = parent.AddComponent<ClickArea>()!;
        var parentClicks = 0;
        parentRelay.clickHandles.AddListener(() => parentClicks++);
        var sprite = Inactive("Sprite", 0f, 0f, size: 2f);
        sprite.transform.SetParent(parent.transform, true);
        sprite.AddComponent<SpriteRenderer>();
        var input = sprite.AddComponent<ProbeInput>()!;
        Start(parent, sprite);

        // The left click is the one that tests the parent, since a click area ignores the other
        // buttons. The calls after it use 1 for right and 2 for middle.
        Host.Click(ScreenOf(0f, 0f));
        Host.Click(ScreenOf(0f, 0f), button: 1);
        Host.Click(ScreenOf(0f, 0f), button: 2);

        // Down, up and click arrive in that order for every button.
        Assert.Equal(["down left", "up left", "click left", "down right", "up right", "click right", "down middle", "up middle", "click middle"], input.Calls);
        Assert.Equal(0, parentClicks);
    }

    [Fact]
    public void AClickAreaRelaysOnlyTheLeftButton()
    {
        var made = Inactive("Area", 0f, 0f, size: 2f);
        var area = made.AddComponent<ClickArea>()!;
        var calls = new List<string>();
        area.pressHandles.AddListener(() => calls.Add("press"));
        area.releaseHandles.AddListener(() => calls.Add("release"));
        area.clickHandles.AddListener(() => calls.Add("click"));
        Start(made);

        // The right click comes first and must leave no trace, so the three calls below belong to
        // the left click.
        Host.Click(ScreenOf(0f, 0f), button: 1);
        Host.Click(ScreenOf(0f, 0f));

        Assert.Equal(["press", "release", "click"], calls);
    }

    [Fact]
    public void AListenerIsAddedOnceAndCallsBackWithItsObjectAfterItsTriggerEntries()
    {
        var made = Inactive("Backdrop", 0f, 0f, size: 2f);
        Start(made);
        var listener = UIEventListener.Get(made);
        var calls = new List<string>();
        var entry = new EventTrigger.Entry { eventID = EventKind.PointerClick };
        entry.callback.AddListener(_ => calls.Add("entry"));
        listener.triggers.Add(entry);
        listener.onClick = (target, _) => calls.Add($"click {target.name}");
        listener.onPressDown = (target, _) => calls.Add($"down {target.name}");
        // Asks for the listener a second time. It must be the same component, or the drag end
        // would be set on a second one and the count below would be 2.
        UIEventListener.Get(made).onDragEnd = (target, _) => calls.Add($"drag end {target.name}");
        Host.Step();

        // A click runs the trigger entry before the delegate, which gives "entry" and then "click
        // Backdrop".
        Host.Click(ScreenOf(0f, 0f));
        // The pointer is released over the same object, but a drag does not count as a click, so
        // only the press and the drag end are added.
        Host.Drag(ScreenOf(0f, 0f), ScreenOf(0.5f, 0f));

        Assert.Single(made.GetComponents<UIEventListener>());
        Assert.Equal(["down Backdrop", "entry", "click Backdrop", "down Backdrop", "drag end Backdrop"], calls);
    }
}
