/*
 * Covers contacts that begin or end because a Rigidbody2D appears, is gained through a new parent,
 * or is destroyed, while the colliders themselves stay where they are. Each test overlaps two
 * boxes, changes the body side between frames, and reads the trigger notices that ContactRecorder
 * put in its shared journal.
 */
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>Whether a collider moves with a body follows the tree as it changes during a run, not as it was first seen.</summary>
public sealed class BodyChangeTests : HostFixture
{
    private const float Step = 0.02f;

    /// <summary>
    /// The journal is static and xUnit builds a new instance for each test case, so clearing here
    /// keeps earlier notices out.
    /// </summary>
    public BodyChangeTests() => ContactRecorder.Journal.Clear();

    [Theory]
    [InlineData("body added")]
    [InlineData("moved under a body")]
    [InlineData("body added while switched off")]
    public void Two_resting_colliders_begin_touching_once_one_moves_with_a_body(string change)
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var rest = Box("Rest", 0.5f, 0f);
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent<Rigidbody2D>();
        Host.StepFrames(3, Step);
        // The boxes overlap from the start, but neither moves with a body yet, so three steps
        // report nothing.
        Assert.Empty(ContactRecorder.Of("Area"));

        switch (change)
        {
            case "body added":
                rest.WithBody();
                break;
            case "moved under a body":
                // Passing true keeps the world position, so the overlap survives the new parent.
                rest.transform.SetParent(carrier.transform, true);
                break;
            case "body added while switched off":
                rest.enabled = false;
                // A frame runs before and after adding the body, so the steps see the collider off
                // throughout the change.
                Host.StepFrames(1, Step);
                rest.WithBody();
                Host.StepFrames(1, Step);
                rest.enabled = true;
                break;
        }

        Host.StepFrames(2, Step);

        Assert.Equal(["Area.TriggerEnter(Rest)", "Area.TriggerStay(Rest)"], ContactRecorder.Of("Area"));
    }

    [Fact]
    public void A_destroyed_body_ends_the_contact()
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var rest = Box("Rest", 0.5f, 0f);
        var body = rest.WithBody();
        Host.StepFrames(2, Step);

        EngineObject.Destroy(body);
        Host.StepFrames(2, Step);

        // Only the last notice is checked, so a further stay before the exit is allowed.
        Assert.Equal("Area.TriggerExit(Rest)", ContactRecorder.Of("Area")[^1]);
    }
}
