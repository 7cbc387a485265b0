/*
 * Exercises the life of a contact between 2D colliders: when it begins, continues and ends, who is
 * told, and in what order. Tests place overlapping boxes or circles, give at least one side a
 * Rigidbody2D where contact is wanted, and advance the host by whole frames. ContactRecorder
 * components write each notice with its frame number to one static journal, which the assertions
 * read. An overlap normally gives an enter in its first step and a stay in the next, so many tests
 * run two frames.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class ContactTests : HostFixture
{
    /// <summary>One fixed step per frame, so frame numbers count fixed steps.</summary>
    private const float Step = 0.02f;

    /// <summary>
    /// The journal is static and outlives a test, while xUnit constructs this class anew for each
    /// case.
    /// </summary>
    public ContactTests() => ContactRecorder.Journal.Clear();

    [Fact]
    public void Kinematic_mover_tweened_through_a_static_trigger_enters_once_stays_each_later_step_and_exits_once()
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        // Starting at -3.05 puts the positions at -1.05 and then -0.95, so no step lands exactly
        // on the edge at 1, where rounding would decide.
        var mover = Box("Mover", -3.05f, 0f);
        mover.WithBody();
        mover.sceneObject.AddComponent<ContactRecorder>();
        // 6.1 units in 1.22 seconds is 5 units a second, or 0.1 per 0.02 frame.
        mover.transform.MoveTo(new Vector3(3.05f, 0f, 0f), 1.22f).SetEase(Ease.Linear);

        // The tween needs 61 frames, and the extra ones show that nothing follows the exit.
        Host.StepFrames(70, Step);

        // The tween moves 0.1 per frame after the fixed step; the boxes overlap while |x| < 1.
        var expected = new List<string> { "22 Area.TriggerEnter(Mover)" };
        // The step in frame 22 sees 21 moves, so x = -0.95 and the contact begins. Frame 42 sees
        // 41 moves, so x = 1.05 and it ends. The stays fill frames 23 to 41, which makes 19.
        expected.AddRange(Enumerable.Range(23, 19).Select(frame => $"{frame} Area.TriggerStay(Mover)"));
        expected.Add("42 Area.TriggerExit(Mover)");
        // The leading space matches Area as the receiver only, since as the other side it appears
        // in brackets.
        Assert.Equal(expected, ContactRecorder.Journal.Where(line => line.Contains(" Area.")));
        // Both sides must get the same sequence. "Area.TriggerEnter(Mover)" first becomes
        // "Mover.TriggerEnter(Mover)" and then "Mover.TriggerEnter(Area)", so the order of the
        // replacements matters.
        Assert.Equal(ContactRecorder.Of("Area").Select(n => n.Replace("Area.", "Mover.").Replace("(Mover)", "(Area)")), ContactRecorder.Of("Mover"));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_contact_needs_a_rigid_body_on_either_side_and_is_reported_once(bool moverBody, bool areaBody, bool touches)
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var mover = Box("Mover", 0.5f, 0f);
        mover.sceneObject.AddComponent<ContactRecorder>();
        if (moverBody)
        {
            mover.WithBody(RigidbodyType2D.Dynamic);
        }

        if (areaBody)
        {
            // Even a static body is enough to make the pair eligible.
            area.WithBody(RigidbodyType2D.Static);
        }

        Host.StepFrames(2, Step);

        var expected = touches ? new[] { "Area.TriggerEnter(Mover)", "Area.TriggerStay(Mover)" } : Array.Empty<string>();
        Assert.Equal(expected, ContactRecorder.Of("Area"));
        // Two notices mean one enter and one stay; a pair reported once per body would give four
        // when both sides have one.
        Assert.Equal(touches ? 2 : 0, ContactRecorder.Of("Mover").Length);
    }

    public enum SwitchOff
    {
        Collider,
        Object,
        Parent,
    }

    [Theory]
    [InlineData(SwitchOff.Collider, true)]
    [InlineData(SwitchOff.Collider, false)]
    [InlineData(SwitchOff.Object, true)]
    [InlineData(SwitchOff.Object, false)]
    [InlineData(SwitchOff.Parent, true)]
    public void Switching_a_side_off_and_on_while_overlapping_gives_exit_then_enter(SwitchOff how, bool withinOneFrame)
    {
        var parent = new SceneObject("Holder");
        var area = Box("Area", 0f, 0f);
        area.transform.SetParent(parent.transform);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var mover = Box("Mover", 0.5f, 0f);
        mover.WithBody();
        mover.sceneObject.AddComponent<ContactRecorder>();
        Host.StepFrames(2, Step);
        // Drops the enter and stay of the setup, so the journal starts with the exit.
        ContactRecorder.Journal.Clear();

        Action<bool> turn = how switch
        {
            SwitchOff.Collider => on => area.enabled = on,
            SwitchOff.Object => on => area.sceneObject.SetActive(on),
            _ => on => parent.SetActive(on),
        };
        turn(false);
        // Without a step in between, no step ever sees the side switched off, yet the interruption
        // must still be reported.
        if (!withinOneFrame)
        {
            Host.Step(Step);
        }

        turn(true);
        // Within one frame, this step raises both exit and enter. Otherwise the exit came in the
        // step above and this one only enters. The next step gives the stay in both cases.
        Host.Step(Step);
        Host.Step(Step);

        // The area's own recorder is off while its object is off, so the mover's side tells the story.
        var expected = new[] { "Mover.TriggerExit(Area)", "Mover.TriggerEnter(Area)", "Mover.TriggerStay(Area)" };
        Assert.Equal(expected, ContactRecorder.Of("Mover"));
        // The frame number is the text before the first space. Exit and enter share it only when
        // the side went off and on between two steps.
        var exitFrame = ContactRecorder.Journal[0].Split(' ')[0];
        var enterFrame = ContactRecorder.Journal.First(line => line.Contains("Mover.TriggerEnter")).Split(' ')[0];
        Assert.Equal(withinOneFrame, exitFrame == enterFrame);
    }

    [Fact]
    public void Turning_a_collider_into_a_trigger_mid_contact_ends_the_collision_and_begins_a_trigger_contact()
    {
        var area = Box("Area", 0f, 0f);
        area.sceneObject.AddComponent<ContactRecorder>();
        Box("Mover", 0.5f, 0f).WithBody();
        Host.Step(Step);

        area.isTrigger = true;
        // The overlap never stops, but the kind of contact changes, so a single step closes the
        // collision and opens the trigger contact.
        Host.Step(Step);

        Assert.Equal(new[] { "Area.CollisionEnter(Mover/Area)", "Area.CollisionExit(Mover/Area)", "Area.TriggerEnter(Mover)" }, ContactRecorder.Of("Area"));
    }

    [Fact]
    public void Destroying_one_side_ends_the_contact_with_an_exit_to_the_other()
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var mover = Box("Mover", 0.5f, 0f);
        mover.WithBody();
        Host.Step(Step);

        // Destruction is carried out at the end of the frame, after that frame's fixed step.
        EngineObject.Destroy(mover.sceneObject);
        // The first of these frames still finds the mover and gives the stay, the second gives the
        // exit, and the third shows that the exit is not repeated.
        Host.StepFrames(3, Step);

        Assert.Equal(new[] { "Area.TriggerEnter(Mover)", "Area.TriggerStay(Mover)", "Area.TriggerExit(Mover)" }, ContactRecorder.Of("Area"));
    }

    [Fact]
    public void Time_scale_zero_stops_the_fixed_step_and_so_every_notice()
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        area.sceneObject.AddComponent<ContactRecorder>();
        var mover = Box("Mover", 0.5f, 0f);
        mover.WithBody();

        Time.timeScale = 0f;
        // The boxes overlap already, so it is only the missing fixed step that keeps the journal
        // empty.
        Host.StepFrames(10, Step);
        Assert.Empty(ContactRecorder.Journal);

        Time.timeScale = 1f;
        Host.Step(Step);
        // The first notice is an enter and not a stay, so the paused frames did not start the
        // contact unnoticed.
        Assert.Equal(new[] { "Area.TriggerEnter(Mover)" }, ContactRecorder.Of("Area"));
    }

    [Fact]
    public void Collision_notices_reach_both_colliders_and_the_rigid_bodys_object_with_the_incoming_side_named()
    {
        var walker = new SceneObject("Walker");
        // Walker carries the body but no collider; its child Feet supplies the shape, so a notice
        // to Walker can only come through the body.
        walker.AddComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        walker.AddComponent<ContactRecorder>();
        var feet = Box("Feet", 0f, 0f);
        feet.transform.SetParent(walker.transform);
        feet.sceneObject.AddComponent<ContactRecorder>();
        // The circle reaches left to x = 0.3 and Feet reaches right to 0.5, so they overlap.
        var sign = Circle("Sign", 0.8f, 0f, 0.5f);
        sign.sceneObject.AddComponent<ContactRecorder>();

        Host.Step(Step);
        // Moving the parent carries Feet along, which ends the contact.
        walker.transform.position = new Vector3(-5f, 0f, 0f);
        Host.Step(Step);

        Assert.Equal(new[] { "Feet.CollisionEnter(Sign/Feet)", "Feet.CollisionExit(Sign/Feet)" }, ContactRecorder.Of("Feet"));
        // Walker gets the same text as Feet: its own side is named by the collider that touched,
        // not by the object holding the body.
        Assert.Equal(new[] { "Walker.CollisionEnter(Sign/Feet)", "Walker.CollisionExit(Sign/Feet)" }, ContactRecorder.Of("Walker"));
        Assert.Equal(new[] { "Sign.CollisionEnter(Feet/Sign)", "Sign.CollisionExit(Feet/Sign)" }, ContactRecorder.Of("Sign"));
    }

    [Fact]
    public void A_step_raises_exits_then_enters_then_stays_each_by_the_pairs_instance_ids()
    {
        // At 4 wide the probe reaches 2 to each side, enough to touch several boxes at once. It
        // has the only body, so the other boxes make no contacts among themselves.
        var probe = Box("Probe", 0f, 0f, 4f, 1f);
        probe.WithBody();
        probe.sceneObject.AddComponent<ContactRecorder>();
        var staying = Box("Staying", 0f, 0f);
        var leaving = Box("Leaving", 1.5f, 0f);
        // Created before Entering to get the lower instance id, but moved after it below. The
        // enters can then match only the id order, not the order of the moves.
        var laterEntering = Box("LaterEntering", 10f, 0f);
        var entering = Box("Entering", 10f, 0f);
        // Starts the contacts with Staying and Leaving, so the next step has one to keep and one
        // to end.
        Host.Step(Step);
        ContactRecorder.Journal.Clear();

        leaving.transform.position = new Vector3(10f, 0f, 0f);
        entering.transform.position = new Vector3(-1.5f, 0f, 0f);
        laterEntering.transform.position = new Vector3(1f, 0f, 0f);
        Host.Step(Step);

        // Staying is the oldest of the other boxes yet comes last, so the kind of notice ranks
        // above the ids.
        Assert.Equal(
            new[]
            {
                "Probe.CollisionExit(Leaving/Probe)", "Probe.CollisionEnter(LaterEntering/Probe)",
                "Probe.CollisionEnter(Entering/Probe)", "Probe.CollisionStay(Staying/Probe)",
            },
            ContactRecorder.Of("Probe"));
        Assert.True(laterEntering.InstanceId < entering.InstanceId);
    }

    [Fact]
    public void Notices_reach_only_enabled_components_and_a_failing_one_does_not_stop_the_others()
    {
        var area = Box("Area", 0f, 0f);
        area.isTrigger = true;
        // The failing recorder is added ahead of the working one, so its exception comes in the
        // way if notices are handed out in that order.
        area.sceneObject.AddComponent<FailingContactRecorder>();
        area.sceneObject.AddComponent<ContactRecorder>()!.enabled = false;
        area.sceneObject.AddComponent<ContactRecorder>();
        var mover = Box("Mover", 0.5f, 0f);
        mover.WithBody();

        Host.StepFrames(2, Step);

        // A notice to the disabled recorder would show up as a duplicate, because both recorders
        // write under the name Area.
        Assert.Equal(new[] { "Area.TriggerEnter(Mover)", "Area.TriggerStay(Mover)" }, ContactRecorder.Of("Area"));
        // The failing component throws once for the enter and once for the stay, and each
        // exception is logged.
        Assert.Equal(2, Host.Log.Errors.Count(line => line.Contains("broken handler")));
    }

    [Fact]
    public void Layers_the_project_settings_keep_apart_give_no_contacts()
    {
        // A layer's number is its place in the list, so Default is 0 and Water is 4. Lava is not
        // listed, so its pair must be logged as an error without losing the Default and Water
        // pair.
        Host.Context.UseContent(new MemoryContentProvider().Add(
            "ProjectSettings.json",
            """{"layers": ["Default", "", "", "", "Water"], "ignoredLayerCollisions": [["Default", "Water"], ["Default", "Lava"]]}"""));
        var area = Box("Area", 0f, 0f);
        area.sceneObject.AddComponent<ContactRecorder>();
        var swimmer = Box("Swimmer", 0.5f, 0f, layer: 4);
        swimmer.WithBody();
        // Layer 1 has an empty name and no ignored pair, so Walker shows that contacts with Area
        // still work.
        var walker = Box("Walker", -0.5f, 0f, layer: 1);
        walker.WithBody();

        Host.Step(Step);

        Assert.Equal(new[] { "Area.CollisionEnter(Walker/Area)" }, ContactRecorder.Of("Area"));
        Assert.Contains("Lava", Assert.Single(Host.Log.Errors));
    }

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
        // The overlap exists from the first frame; only a body is missing, and Carrier's does not
        // count while Rest is not its child.
        Assert.Empty(ContactRecorder.Of("Area"));

        switch (change)
        {
            case "body added":
                rest.WithBody();
                break;
            case "moved under a body":
                // Keeping the world position leaves Rest at 0.5, so the new parent's body is the
                // only thing that changes.
                rest.transform.SetParent(carrier.transform, true);
                break;
            case "body added while switched off":
                rest.enabled = false;
                // One step runs with the collider off before the body is added and one after, so
                // the body must be found when the collider returns.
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

        // Rest keeps its collider and its place; losing the body alone has to end the contact, and
        // the exit must be the final notice.
        Assert.Equal("Area.TriggerExit(Rest)", ContactRecorder.Of("Area")[^1]);
    }
}
