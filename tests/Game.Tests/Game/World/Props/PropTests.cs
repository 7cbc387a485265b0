/*
 * Checks picking up props and puzzle pieces, using a held prop on an area, and what the saved
 * state does to these objects when a scene starts. Tests build objects inactive, activate them
 * through Start and tap them at world positions. Four events are collected as text in one list, so
 * their order and payload can be compared directly. Effects that wait for a tween or a delay are
 * checked with time steps just before and just after they fall due.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.Core.Props;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Events;
using Tarn.Game.World.Achievements;
using Tarn.Game.World.Props;
using Tarn.Game.World.Tweens;

namespace Game.Tests.Game.World.Props;

/// <summary>
/// Props, prop-use areas and puzzle pieces tapped through pointer input, on a scene whose camera
/// shows one world unit as 100 pixels around the screen centre and casts taps past the "PropUse" layer.
/// </summary>
public sealed class PropTests : IDisposable
{
    private const string Machine = "A1_passwordMachine";
    private const string Flower = "A1_flower";
    private const string Paper = "A2_paper";

    private readonly GameHost game = new();
    /// <summary>
    /// Supplies the two prop rows the tests use, and is disposed with the test.
    /// </summary>
    private readonly PropTable table = new(("key", 1), ("rope", 1));
    private readonly List<string> events = new();

    public PropTests()
    {
        game.OpenSave();
        var camera = TestScene.MainCamera();
        // Leaves the "PropUse" and "UI" layers out of ordinary pointer casts, so areas are not hit
        // the way props and pieces are.
        camera.sceneObject.AddComponent<PhysicsRaycaster>()!.eventMask = ~LayerMask.GetMask("PropUse", "UI");
        Listen(EventConst.PropGetPicked);
        Listen(EventConst.PickUpProp);
        Listen(EventConst.UsePropInput);
        Listen(EventConst.PickUpPuzzle);
    }

    public void Dispose()
    {
        table.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// With a tween the pick-up is recorded only when it ends, so the tap gives just
    /// "PropGetPiked". Without one the pick-up is recorded first, within the tap. That text is the
    /// event's value and is spelled differently from its constant.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "PropGetPiked" }, new[] { "PropGetPiked", "PickUpProp key" })]
    [InlineData(false, new[] { "PickUpProp key", "PropGetPiked" }, new[] { "PickUpProp key", "PropGetPiked" })]
    public void APickUpEndsWithItsTween_OrAtOnceWithoutOne(bool withTween, string[] atTap, string[] atEnd)
    {
        var sprite = Engine.Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        var prop = Inactive<Prop>("Key", -2f, 0f, p => (p.propID, p.pickUpSprite, p.destroyDelay, p.audioId) = ("key", sprite, 0.1f, "propClick"));
        prop.sceneObject.AddComponent<SpriteRenderer>();
        if (withTween)
        {
            // Built without a collider, so it cannot catch a tap meant for the prop.
            prop.tween = Inactive<TweenWait>("Flight", 0f, 0f, t => t.waitTime = 0.5f, collider: false);
            prop.tween.sceneObject.SetActive(true);
        }

        Start(prop);

        Tap(-2f, 0f);
        Assert.Equal(atTap, events);
        Assert.Same(sprite, prop.GetComponent<SpriteRenderer>()!.sprite);
        // A second tap on the same prop must add no events and no second backpack entry.
        Tap(-2f, 0f);
        game.Host.StepSeconds(0.55f);
        Assert.Equal(atEnd, events);
        Assert.Equal(["key"], Visitor.PropMgr.BackpackProps().Select(row => row.ID));
        // Brings the total to 0.7 seconds, past the 0.5 second tween plus the 0.1 second destroy
        // delay.
        game.Host.StepSeconds(0.15f);

        Assert.True(prop.IsDestroyed());
    }

    [Fact]
    public void AtStartTheSavedStateRemovesHidesAndLaterShows()
    {
        Visitor.PropMgr.PickUpProp("key");
        AchievementPuzzleManager.Instance.PickUp("puzzle_piece_1");
        Visitor.MiniGame.Unlock(Machine);
        // The state above is saved first and the objects are built afterwards, so they meet it as
        // they would when entering a scene in a later session.
        game.Restart();
        var picked = Inactive<Prop>("Key", -2f, 0f, p => p.propID = "key");
        var waiting = Inactive<Prop>("Rope", 0f, 0f, p => (p.propID, p.requireGameUnlocked) = ("rope", Flower));
        var piece = Inactive<PuzzlePiece>("Piece", 2f, 0f, p => p.puzzleID = "puzzle_piece_1");
        var area = Inactive<PropUseArea>("Slot", 4f, 0f, a => (a.requirePropID, a.unlockMiniGame) = ("key", Machine), layer: "PropUse");

        Start(picked, waiting, piece, area);
        game.Host.Step();

        Assert.True(picked.IsDestroyed() && piece.IsDestroyed());
        // The rope waits for a puzzle that is still unsolved, while the area hides because its
        // puzzle is already solved. Solving the flower puzzle below brings back only the rope.
        Assert.False(waiting.sceneObject.activeSelf || area.sceneObject.activeSelf);
        Visitor.MiniGame.Unlock(Flower);
        Assert.True(waiting.sceneObject.activeSelf);
        Assert.False(area.sceneObject.activeSelf);
    }

    [Fact]
    public void APropReceivedOncePerObjectIsGoneAtTheEndOfItsPickUpFrame_AndItsTwinStays()
    {
        // Both objects give the same prop, so its id cannot tell them apart; each records its own
        // pick-up under selfGameID. The 5 second delay shows that the object is removed without
        // waiting for it.
        var first = Inactive<CanMultipleReceiveProp>("Left", -2f, 0f, p => (p.propID, p.selfGameID, p.destroyDelay) = ("key", Flower, 5f));
        var twin = Inactive<CanMultipleReceiveProp>("Right", 2f, 0f, p => (p.propID, p.selfGameID) = ("key", Paper));
        Start(first, twin);

        Tap(-2f, 0f);

        Assert.True(first.IsDestroyed());
        Assert.True(Visitor.MiniGame.IsUnlock(Flower));
        Assert.False(twin.IsDestroyed());
        Tap(2f, 0f);
        Assert.True(Visitor.MiniGame.IsUnlock(Paper));
    }

    /// <summary>
    /// Each row holds a label, a factory for the area, the id expected to be unlocked ("" for none)
    /// and whether the prop is taken. Factories are needed because xUnit reads the rows before the
    /// test's constructor has set up the game. The two "None" rows differ: a single area with
    /// nothing to unlock refuses the prop, while a matching row of a multiple area takes it.
    /// </summary>
    public static TheoryData<string, Func<PropUseAreaBase>, string, bool> Areas => new()
    {
        { "another prop wanted", () => Area<PropUseArea>(a => (a.requirePropID, a.unlockMiniGame) = ("rope", Machine)), "", false },
        { "the wanted prop", () => Area<PropUseArea>(a => (a.requirePropID, a.unlockMiniGame) = ("key", Machine)), Machine, true },
        { "its puzzle unlocked already", () => Area<PropUseArea>(a => (a.requirePropID, a.unlockMiniGame, a.hideIfGameUnlocked) = ("key", Paper, false)), Paper, false },
        { "nothing to unlock", () => Area<PropUseArea>(a => (a.requirePropID, a.unlockMiniGame) = ("key", "None")), "", false },
        {
            "a row with nothing to unlock",
            () => Area<MultiplePropUseArea>(a => a.propInfos = [new() { requirePropID = "rope", unlockMiniGame = Flower }, new() { requirePropID = "key", unlockMiniGame = "None" }]),
            "", true
        },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void AHeldPropTappedOnAnAreaIsTakenOnlyWhenTheAreaAccepts(string area, Func<PropUseAreaBase> make, string unlocked, bool accepts)
    {
        // Solved in advance for the row whose puzzle is already unlocked; there the id stays
        // unlocked although the prop is refused.
        Visitor.MiniGame.Unlock(Paper);
        Start(make());

        UseOnArea("key");

        Assert.Equal(accepts ? ["PickUpProp key", "UsePropInput"] : ["PickUpProp key"], events);
        Assert.True(accepts != Visitor.PropMgr.ContainsPropInBackpack("key"), area);
        // When no unlock is expected, the machine puzzle is looked up instead and must still be
        // locked.
        Assert.Equal(unlocked != "", Visitor.MiniGame.IsUnlock(unlocked == "" ? Machine : unlocked));
        // The hold ends whether or not the area took the prop.
        Assert.False(Visitor.PropMgr.IsHoldingProp);
    }

    [Fact]
    public void ASequenceUnlocksInOrder_AndWithNothingLeftLogsAndKeepsTheProp()
    {
        // Either prop is accepted at any point, and the unlocks follow the order of use: the key,
        // second in its list, unlocks the flower puzzle because it is used first, and the rope
        // then unlocks the paper puzzle.
        Start(Area<SequenceUnlockPropUseArea>(a => (a.requirePropID, a.unlockMiniGameSequence, a.hideIfGameUnlocked) = (["rope", "key"], [Flower, Paper], false)));
        var used = 0;
        Visitor.EventCenter.AddListener<object>(EventConst.UseProp, _ => used++);

        UseOnArea("key");
        Assert.Equal((true, false), (Visitor.MiniGame.IsUnlock(Flower), Visitor.MiniGame.IsUnlock(Paper)));
        UseOnArea("rope");
        Assert.True(Visitor.MiniGame.IsUnlock(Paper));
        // The key was taken by its first use and is picked up again here. With both unlocks spent,
        // the area logs an error and the key stays in the backpack, so the use count remains 2.
        UseOnArea("key");

        Assert.Equal(2, used);
        Assert.True(Visitor.PropMgr.ContainsPropInBackpack("key"));
        Assert.Equal([SequenceUnlockPropUseArea.NothingLeftLine + "key" + SequenceUnlockPropUseArea.NothingLeftEnd], game.Errors);
    }

    [Fact]
    public void APieceIsRecordedOneSecondOfGameTimeAfterItsTap()
    {
        var piece = Inactive<PuzzlePiece>("Piece", 1f, 1f, p => (p.puzzleID, p.destroyDelay) = ("puzzle_piece_4", 0.5f));
        Start(piece);

        Tap(1f, 1f);
        // The second tap must not lead to a second record; the event list below holds one entry.
        Tap(1f, 1f);
        game.Host.StepSeconds(0.9f);
        Assert.False(AchievementPuzzleManager.Instance.ContainsPuzzle("puzzle_piece_4"));
        // 1.05 seconds after the tap the piece is recorded but still exists. It goes 0.5 seconds
        // after the record, so the further 0.55 seconds are enough.
        game.Host.StepSeconds(0.15f);

        Assert.Equal(["PickUpPuzzle puzzle_piece_4"], events);
        Assert.False(piece.IsDestroyed());
        game.Host.StepSeconds(0.55f);
        Assert.True(piece.IsDestroyed());
        // Reading the piece back after a restart shows that it was saved and not just kept in
        // memory.
        game.Restart();
        Assert.True(AchievementPuzzleManager.Instance.ContainsPuzzle("puzzle_piece_4"));
    }

    [Fact]
    public void APieceTappedJustBeforeItsSceneGoesIsStillRecorded()
    {
        var piece = Inactive<PuzzlePiece>("Piece", 1f, 1f, p => p.puzzleID = "puzzle_piece_5");
        Start(piece);

        Tap(1f, 1f);
        // Removes the piece while its record is still a second away, so the recording must not
        // depend on the object being alive.
        EngineObject.Destroy(piece.sceneObject);
        game.Host.StepSeconds(1.1f);

        Assert.True(piece.IsDestroyed());
        Assert.Equal(["PickUpPuzzle puzzle_piece_5"], events);
        Assert.Empty(game.Errors);
    }

    /// <summary>An inactive area on "PropUse" at (3, 0), one unit square.</summary>
    private static PropUseAreaBase Area<T>(Action<T> set)
        where T : PropUseAreaBase => Inactive("Area", 3f, 0f, set, layer: "PropUse");

    private static T Inactive<T>(string name, float x, float y, Action<T> set, bool collider = true, string layer = "Default")
        where T : Component
    {
        var made = new SceneObject(name) { layer = Layer.NameToLayer(layer) };
        // Made inactive before the component is added, so the values from the set callback are in
        // place when it wakes.
        made.SetActive(false);
        made.transform.position = new Vector3(x, y, 0f);
        if (collider)
        {
            made.AddComponent<BoxCollider2D>()!.size = Vector2.One;
        }

        var component = made.AddComponent<T>()!;
        set(component);
        return component;
    }

    /// <summary>
    /// Activates all the objects before the single step, so they start in the same frame.
    /// </summary>
    private void Start(params Component[] components)
    {
        foreach (var component in components)
        {
            component.sceneObject.SetActive(true);
        }

        game.Host.Step();
    }

    /// <summary>Picks the prop into the backpack, holds it and taps the area at (3, 0).</summary>
    private void UseOnArea(string propID)
    {
        // Posts "PickUpProp" with the id, which is why the event lists of the area tests begin
        // with it.
        Visitor.PropMgr.PickUpProp(propID);
        Visitor.PropMgr.HoldProp(propID);
        game.Host.Step();
        Tap(3f, 0f);
    }

    /// <summary>
    /// Maps world units to pixels from the centre (960, 540), so (-2, 0) becomes (760, 540).
    /// </summary>
    private void Tap(float x, float y) => game.Host.Click(new Vector2(960f + x * 100f, 540f + y * 100f));

    /// <summary>
    /// Adds the payload to the entry only when it is a string; any other payload, null included,
    /// leaves the bare event name.
    /// </summary>
    private void Listen(string name) =>
        Visitor.EventCenter.AddListener<object>(name, payload => events.Add(payload is string id ? name + " " + id : name));
}
