/*
 * Drags a piece across the scene with a simulated mouse and checks what moves, which colliders are
 * off meanwhile, which drop target is reported and where things end up. Piece builds two slots and
 * the probe, lets the test set the probe's fields, and then starts them all; DragPiece plays the
 * same gesture for every test. The probe's overrides note what the base class hands them, and the
 * tests read those notes after the release. The "Engine" collection keeps xUnit from running these
 * tests in parallel with others in it.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

/// <summary>
/// A piece at (-3, 0) is pressed 0.2 units right of its centre; its drag begins 0.2 units above
/// the press, so it is held 0.2 units left of and below the finger, and ends with the finger at
/// (3.2, 0), over a slot at (3, 0). A second slot sits at (3, 3); both are on the layer "PropUse".
/// </summary>
[Collection("Engine")]
public sealed class TarnDragAndDropTests : PointerScene
{
    private sealed class ProbeDrop : TarnDragAndDrop
    {
        public List<string> Calls { get; } = new();

        public SceneObject? Dragged { get; private set; }

        /// <summary>
        /// Overwritten by every move, so after the drag it holds the state seen at the last one.
        /// </summary>
        public (bool Source, bool Dragged) CollidersDuringDrag { get; private set; }

        protected override void DragBegin(SceneObject from) => Dragged = from;

        protected override void DragMove(SceneObject from, SceneObject? to)
        {
            // The probe's own collider is the source's, while "from" is the object being moved.
            // When the piece itself is dragged the two are the same collider; when a clone is
            // dragged they differ.
            CollidersDuringDrag = (GetComponent<Collider2D>()!.enabled, from.GetComponent<Collider2D>()!.enabled);
            Calls.Add($"move {from.transform.position.X:0.0} over {to?.name ?? "nothing"}");
        }

        protected override void DragEnd(SceneObject from, SceneObject? to) => Calls.Add($"end on {to?.name ?? "nothing"}");
    }

    [Theory]
    [InlineData("move", false, false, false, 3f)]
    [InlineData("clone", true, true, false, -3f)]
    [InlineData("clone, the source's collider named to switch", true, false, false, -3f)]
    public void ADragSwitchesOffTheCollidersOfWhatItMovesAndOnAgainAtTheEnd(string kind, bool copies, bool sourceColliderOn, bool draggedColliderOn, float sourceEndsAt)
    {
        var piece = Piece(drop =>
        {
            drop.cloneOnDrag = copies;
            // The label only chooses whether the source's collider is named here; whether a clone
            // is made comes from the copies argument. A new kind must end in "switch" to name the
            // collider.
            drop.dragColl = kind.EndsWith("switch") ? drop.GetComponent<Collider2D>() : null;
        });

        DragPiece();
        var dragged = piece.Dragged!;
        // The extra step comes before the checks on the clone, so a removal that takes effect a
        // frame after the release is seen as well.
        Host.Step();

        // At the first move the finger is still at (-2.8, 0.2), over the source. It finds "Piece"
        // only if a clone is being dragged and the source's collider was left on.
        var atTheGrab = copies && sourceColliderOn ? "Piece" : "nothing";
        Assert.Equal([$"move -3.0 over {atTheGrab}", "move 3.0 over Slot", "end on Slot"], piece.Calls);
        Assert.Equal((sourceColliderOn, draggedColliderOn), piece.CollidersDuringDrag);
        Assert.Equal(copies, dragged != piece.sceneObject);
        Assert.Equal(copies, dragged.IsDestroyed);
        Assert.True(piece.GetComponent<Collider2D>()!.enabled);
        // Moved without a clone, the piece keeps its hold of (-0.2, -0.2) from the finger, so a
        // finger at (3.2, 0) leaves it at (3, -0.2). With a clone the source stays at (-3, 0).
        Assert.Equal(new Vector3(sourceEndsAt, copies ? 0f : -0.2f, 0f), piece.transform.position, Approx);
    }

    [Theory]
    [InlineData("every layer", false, "Slot")]
    [InlineData("the piece's own layer only", false, "nothing")] // never the dragged piece itself
    [InlineData("every layer", true, "High Slot")]
    public void TheDropTargetIsTheColliderWithinTheMaskUnderTheFingerOrUnderTheAnchor(string mask, bool anchored, string target)
    {
        var piece = Piece(drop =>
        {
            // A mask of -1 has every bit set and so takes in all layers; the shift sets the single
            // bit of the piece's own layer, which leaves out the slots on "PropUse".
            drop.dropLayerMask = mask == "every layer" ? -1 : 1 << drop.sceneObject.layer;
            if (anchored)
            {
                var anchor = new SceneObject("Anchor");
                anchor.transform.SetParent(drop.transform, false);
                // The anchor rides 3 units above the piece. The piece ends at (3, -0.2), so the
                // anchor ends at (3, 2.8), next to the High Slot's centre, although the finger is
                // over Slot.
                anchor.transform.localPosition = new Vector3(0f, 3f, 0f);
                drop.checkAnchor = anchor.transform;
            }
        });

        DragPiece();

        Assert.Equal($"end on {target}", piece.Calls[^1]);
    }

    [Fact]
    public void WithoutTheOffsetThePieceJumpsToTheFinger_AndItCanGoBackToWhereItWoke()
    {
        var piece = Piece(drop => drop.useOffset = false);

        DragPiece();
        // Read before the reset, which moves the piece again.
        var dropped = piece.transform.position;
        piece.ResetToOriginalPos();

        Assert.Equal(new Vector3(3.2f, 0f, 0f), dropped, Approx);
        Assert.Equal(new Vector3(-3f, 0f, 0f), piece.transform.position);
    }

    /// <summary>
    /// Absorbs the rounding of the trip from world to screen and back. It has no hash function, so
    /// it serves for comparing but not as the comparer of a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approx = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f);

    private void DragPiece()
    {
        // Every input gets its own step, so that the press, the move that begins the drag, the
        // long move and the release are seen in separate frames.
        Host.MoveMouse(ScreenOf(-2.8f, 0f));
        Host.PressMouseButton();
        Host.Step();
        Host.MoveMouse(ScreenOf(-2.8f, 0.2f));
        Host.Step();
        Host.MoveMouse(ScreenOf(3.2f, 0f));
        Host.Step();
        Host.ReleaseMouseButton();
        Host.Step();
    }

    private ProbeDrop Piece(Action<ProbeDrop> setUp)
    {
        var slot = Inactive("Slot", 3f, 0f, size: 2f);
        var highSlot = Inactive("High Slot", 3f, 3f, size: 2f);
        slot.layer = highSlot.layer = Layer.NameToLayer("PropUse");
        var made = Inactive("Piece", -3f, 0f);
        var piece = made.AddComponent<ProbeDrop>()!;
        // Runs before Start, so the probe's fields are already set when it starts.
        setUp(piece);
        Start(slot, highSlot, made);
        return piece;
    }
}
