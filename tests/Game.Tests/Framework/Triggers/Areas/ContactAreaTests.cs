/*
 * Checks what contact areas report as objects enter, stay and leave. The 2D tests place an area
 * and one or more kinematic boxes in a headless scene, step the host so that contacts arise, and
 * then disable a collider or the area to end them. Listeners on the area's lists add to a Counts
 * object, which the assertions read. The 3D tests skip physics and call the notices directly
 * through Area3D. xUnit builds the class anew for each test case, so every case gets its own host
 * and scene.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.Triggers.Areas;

namespace Game.Tests.Framework.Triggers.Areas;

/// <summary>Contact areas over the engine's 2D contacts: the tag filter, the objects inside, and leaving when switched off.</summary>
public sealed class ContactAreaTests : IDisposable
{
    /// <summary>One fixed step per frame.</summary>
    private const float Step = 0.02f;

    private readonly HeadlessHost host;

    public ContactAreaTests()
    {
        // Declares the tags that the filter rows assign to the other object, so a row with a new
        // tag needs that tag here too.
        var content = new MemoryContentProvider()
            .Add("ProjectSettings.json", """{"scenes": [], "tags": ["Untagged", "Player", "Ghost"]}""");
        host = new HeadlessHost(new HeadlessHostOptions { Content = content });
    }

    public void Dispose() => host.Dispose();

    /// <summary>Counts the lists an area raises.</summary>
    private sealed class Counts
    {
        public int Enters;
        public int Stays;
        public int Exits;

        /// <summary>
        /// The number of stays depends on how many frames were stepped, so it is reduced to whether
        /// there were any. One enter, two stays and one exit read "1/stays/1"; an ignored object
        /// reads "0/-/0".
        /// </summary>
        public override string ToString() => $"{Enters}/{(Stays > 0 ? "stays" : "-")}/{Exits}";
    }

    /// <summary>Reaches the 3D notices, which the engine never raises.</summary>
    private sealed class Area3D : TriggerArea3D
    {
        /// <summary>
        /// Counts runs of the exit hook apart from the exit list, so a test can tell which of the
        /// two ran and in what order.
        /// </summary>
        public int HookExits { get; private set; }

        public void Enter(Collider other) => OnTriggerEnter(other);

        public void Exit(Collider other) => OnTriggerExit(other);

        protected override void OnExitTrigger(Collider? collider) => HookExits++;
    }

    /// <summary>
    /// An object must match filterTag, if one is set, and must not carry an excluded tag. Exclusion
    /// wins: with filterTag "Player" and "+Player", a Player gives "0/-/0". In "+Ghost +Ghost
    /// -Ghost" a single removal undoes both additions, so the Ghost is accepted again and gives
    /// "1/stays/1".
    /// </summary>
    public static TheoryData<string, string, string, string, string> Filters => new()
    {
        // area kind, filterTag, edits of the excluded tags, the other's tag, enters/stays/exits
        { "trigger", "", "", "Untagged", "1/stays/1" },
        { "trigger", "Player", "", "Player", "1/stays/1" },
        { "trigger", "Player", "", "Ghost", "0/-/0" },
        { "trigger", "", "+Ghost", "Ghost", "0/-/0" },
        { "trigger", "", "+Ghost", "Player", "1/stays/1" },
        { "trigger", "Player", "+Player", "Player", "0/-/0" },
        { "trigger", "", "+Ghost +Ghost -Ghost", "Ghost", "1/stays/1" },
        { "collision", "", "", "Untagged", "1/stays/1" },
        { "collision", "Player", "", "Ghost", "0/-/0" },
        { "collision", "", "+Ghost", "Ghost", "0/-/0" },
    };

    /// <summary>
    /// The filter is set before the other box exists, so the first contact already meets the
    /// finished filter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filters))]
    public void OnlyAcceptedCollidersReachTheArea(string kind, string filterTag, string excluded, string otherTag, string expected)
    {
        var counts = new Counts();
        BaseColliderArea area = kind == "trigger" ? TriggerAreaAt(0f, counts) : CollisionAreaAt(0f, counts);
        area.filterTag = filterTag;
        // RemoveEmptyEntries turns an empty edit text into no edits; without it the loop would get
        // one empty string and edit[0] would throw.
        foreach (var edit in excluded.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (edit[0] == '+')
            {
                area.AddFilterTag(edit[1..]);
            }
            else
            {
                area.RemoveFilterTag(edit[1..]);
            }
        }

        var other = Mover("Other", 0.5f);
        other.tag = otherTag;
        // The boxes overlap from the start, so three frames leave room for the enter and at least
        // one stay. Disabling the collider then ends the contact, and two more frames let the exit
        // arrive.
        host.StepFrames(3, Step);
        other.enabled = false;
        host.StepFrames(2, Step);

        Assert.Equal(expected, counts.ToString());
    }

    /// <summary>
    /// Enters are counted per object but exits per collider. First has two colliders and Second has
    /// one, which gives 2 enters and 3 exits. First leaves EnterGameObjects with its first lost
    /// collider, although firstAgain is still enabled, hence (1, 1) after that step.
    /// </summary>
    [Fact]
    public void WithTwoObjectsInsideEachExitRaisesTheExitListAndASecondColliderDoesNotEnterAgain()
    {
        var counts = new Counts();
        var area = TriggerAreaAt(0f, counts);
        var first = Mover("First", 0.4f);
        var firstAgain = first.sceneObject.AddComponent<BoxCollider2D>()!;
        var second = Mover("Second", -0.4f);
        host.StepFrames(2, Step);
        var entersWithBothInside = counts.Enters;
        var inside = area.EnterGameObjects.Select(o => o.name).ToArray();

        first.enabled = false;
        // Steps after each single change, so that every exit is raised and read on its own instead
        // of together with the next one.
        host.Step(Step);
        var afterFirstExit = (counts.Exits, area.EnterGameObjects.Count);
        firstAgain.enabled = false;
        host.Step(Step);
        second.enabled = false;
        host.Step(Step);

        Assert.Equal(2, entersWithBothInside);
        Assert.Equal(new[] { "First", "Second" }, inside);
        Assert.Equal((1, 1), afterFirstExit);
        Assert.Equal(3, counts.Exits);
        Assert.False(area.IsTriggerIn);
    }

    /// <summary>
    /// Switching off clears the area in one go: two objects inside give one run of the exit list,
    /// not two. The 3D area runs its exit hook once and leaves its exit list alone, hence (1, 0).
    /// </summary>
    [Fact]
    public void DisablingA2DAreaWithTwoObjectsInsideRaisesItsExitListOnceAnd3DRaisesNone()
    {
        var counts = new Counts();
        var area = TriggerAreaAt(0f, counts);
        Mover("First", 0.4f);
        Mover("Second", -0.4f);
        host.StepFrames(2, Step);
        var area3D = new SceneObject("Area 3D").AddComponent<Area3D>()!;
        var exits3D = 0;
        area3D.exitHandles.AddListener(() => exits3D++);
        area3D.Enter(new SceneObject("Near").AddComponent<Collider>()!);
        area3D.Enter(new SceneObject("Far").AddComponent<Collider>()!);

        area.enabled = false;
        area3D.enabled = false;
        host.StepFrames(2, Step);

        Assert.Equal(1, counts.Exits);
        Assert.Empty(area.EnterGameObjects);
        Assert.Equal((1, 0), (area3D.HookExits, exits3D));
        Assert.False(area3D.IsTriggerIn);
    }

    /// <summary>
    /// The exit listener logs the hook count it sees, so "exit 1" proves that the hook ran before
    /// the list. The second collider on the same object adds no "enter", and the repeated exit adds
    /// no "exit", which leaves two log entries.
    /// </summary>
    [Fact]
    public void A3DAreaRaisesItsListsAfterItsHooksAndKeepsEachObjectOnce()
    {
        var area = new SceneObject("Area 3D").AddComponent<Area3D>()!;
        var log = new List<string>();
        area.enterHandles.AddListener(() => log.Add("enter " + area.HookExits));
        area.exitHandles.AddListener(() => log.Add("exit " + area.HookExits));
        var near = new SceneObject("Near").AddComponent<Collider>()!;

        area.Enter(near);
        area.Enter(near.sceneObject.AddComponent<Collider>()!);
        area.Exit(near);
        area.Exit(near);

        Assert.Equal(new[] { "enter 0", "exit 1" }, log);
    }

    /// <summary>
    /// SetValid works on the whole scene object, not just on the component's enabled flag, so other
    /// components on that object go inactive with it.
    /// </summary>
    [Fact]
    public void SetValidSwitchesTheAreasObject()
    {
        var area = TriggerAreaAt(0f, new Counts());

        area.SetValid(false);

        Assert.False(area.IsValid);
        Assert.False(area.sceneObject.activeSelf);
    }

    /// <summary>
    /// Marks the box as a trigger and wires the three handle lists to the counters. Listeners are
    /// attached before any frame is stepped, so no early notice is missed.
    /// </summary>
    private static TriggerArea TriggerAreaAt(float x, Counts counts)
    {
        var box = TestScene.Box("Area", x, 0f, 1f, "Default");
        box.isTrigger = true;
        var area = box.sceneObject.AddComponent<TriggerArea>()!;
        area.enterHandles.AddListener(() => counts.Enters++);
        area.stayHandles.AddListener(() => counts.Stays++);
        area.exitHandles.AddListener(() => counts.Exits++);
        return area;
    }

    /// <summary>
    /// Leaves the box solid, since this kind listens to collisions, and uses the on...Event lists
    /// where the trigger area has ...Handles. Both feed the same counters, so one expected text
    /// serves both kinds.
    /// </summary>
    private static CollisionArea CollisionAreaAt(float x, Counts counts)
    {
        var area = TestScene.Box("Area", x, 0f, 1f, "Default").sceneObject.AddComponent<CollisionArea>()!;
        area.onEnterEvent.AddListener(() => counts.Enters++);
        area.onStayEvent.AddListener(() => counts.Stays++);
        area.onExitEvent.AddListener(() => counts.Exits++);
        return area;
    }

    /// <summary>
    /// The kinematic body takes part in contacts without being moved by gravity, so the box stays
    /// at x for the whole test.
    /// </summary>
    private static BoxCollider2D Mover(string name, float x)
    {
        var box = TestScene.Box(name, x, 0f, 0.5f, "Default");
        box.sceneObject.AddComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        return box;
    }
}
