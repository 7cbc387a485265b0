/*
 * Tests TarnTool's work on the scene tree: switching objects on and off, copying templates,
 * removing children, building path names and reading activity through parents. Tree builds a named
 * hierarchy, SetAllOff clears every own flag in it, and ActiveNames lists which flags are on
 * afterwards. Destruction is delayed during play, so those tests step the host between checks. A
 * fresh host per test keeps scenes apart.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnToolSceneObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SwitchingOnATreeWhoseChildrenAreAllOffSwitchesItOnAllTheWayDown()
    {
        var root = Tree("Root", Tree("A", Tree("A1"), Tree("A2")), Tree("B"));
        SetAllOff(root.transform);

        // At each object the call goes deeper only if all direct children are off, which is the
        // case on every level here.
        TarnTool.SetActive(root, true);

        Assert.Equal(["Root", "A", "A1", "A2", "B"], ActiveNames(root.transform));
    }

    [Fact]
    public void SwitchingOnStopsWhereAChildIsAlreadyOn()
    {
        var root = Tree("Root", Tree("A", Tree("A1"), Tree("A2")), Tree("B"));
        SetAllOff(root.transform);
        // With B on, the root's children are not all off, so the descent ends at the root and A
        // stays off. A2 is listed only because its own flag was set here, not because the call
        // reached it.
        root.transform.Find("B")!.sceneObject.SetActive(true);
        root.transform.Find("A/A2")!.sceneObject.SetActive(true);

        TarnTool.SetActive(root, true);

        Assert.Equal(["Root", "A2", "B"], ActiveNames(root.transform));
    }

    [Fact]
    public void WithoutCompatibilityOrForChildrenOnlyOneLevelChanges()
    {
        var root = Tree("Root", Tree("A", Tree("A1")), Tree("B"));
        SetAllOff(root.transform);

        // With compatibility off, the children are left alone even though all of them are off.
        TarnTool.SetActive(root, true, compatible: false);
        Assert.Equal(["Root"], ActiveNames(root.transform));

        // Only direct children change: A1 below A stays off, and later the root keeps its own flag
        // when the children are switched off.
        TarnTool.SetActiveChildren(root, true);
        Assert.Equal(["Root", "A", "B"], ActiveNames(root.transform));

        TarnTool.SetActiveChildren(root, false);
        TarnTool.SetActive(null, true);
        Assert.Equal(["Root"], ActiveNames(root.transform));
    }

    [Fact]
    public void AnObjectIsItsOwnChild_AMissingEndIsNoChild()
    {
        var root = Tree("Root", Tree("A", Tree("A1")));
        var leaf = root.transform.Find("A/A1")!;

        Assert.True(TarnTool.IsChild(root.transform, leaf));
        // The test includes the object itself, so callers that want real descendants must rule out
        // equality first.
        Assert.True(TarnTool.IsChild(leaf, leaf));
        Assert.False(TarnTool.IsChild(leaf, root.transform));
        Assert.False(TarnTool.IsChild(null, leaf));
    }

    [Fact]
    public void InstanceKeepsTheTemplatesLocalPlacementAndRectangleOffsets()
    {
        var parent = new SceneObject("Parent").AddComponent<RectTransform>()!;
        // A scaled and shifted parent makes the check meaningful: keeping the world placement
        // while attaching the copy would change its local values.
        parent.localScale = new Vector3(2f, 2f, 1f);
        parent.localPosition = new Vector3(50f, 0f, 0f);
        var template = new SceneObject("Item").AddComponent<RectTransform>()!;
        // With the anchors stretched over the parent, the offsets are insets from its edges, and
        // sizeDelta is their difference: (-8 - 4, -10 - 6) = (-12, -16).
        template.anchorMin = Vector2.Zero;
        template.anchorMax = Vector2.One;
        template.offsetMin = new Vector2(4f, 6f);
        template.offsetMax = new Vector2(-8f, -10f);
        template.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        template.localScale = new Vector3(0.5f, 0.5f, 1f);

        var copy = (RectTransform)TarnTool.Instance(template.sceneObject, parent)!.transform;

        Assert.Same(parent, copy.parent);
        Assert.Equal((template.localPosition, template.localRotation, template.localScale), (copy.localPosition, copy.localRotation, copy.localScale));
        Assert.Equal((new Vector2(4f, 6f), new Vector2(-8f, -10f), template.sizeDelta), (copy.offsetMin, copy.offsetMax, copy.sizeDelta));
    }

    [Fact]
    public void InstanceOfTFindsTheComponentOnTheCopy()
    {
        var template = new SceneObject("Item");
        template.AddComponent<BoxCollider2D>();

        var collider = TarnTool.Instance<BoxCollider2D>(template, null);

        Assert.NotNull(collider);
        // The component must belong to the new object, since changing the template's own would
        // affect later copies.
        Assert.NotSame(template, collider.sceneObject);
        Assert.Null(TarnTool.Instance<CircleCollider2D>(template, null));
    }

    [Fact]
    public void CleanChildrenEndsWhileDestructionWaitsForTheEndOfTheFrame()
    {
        var root = Tree("Root", Tree("A"), Tree("B"), Tree("C"));
        // The children are kept in an array first, because CleanChildren detaches them and they
        // could not be reached through the root afterwards.
        var children = root.transform.Cast<Transform>().ToArray();

        TarnTool.CleanChildren(root.transform);

        // The count is already 0 while the objects are still alive, so children are detached as
        // well as marked for destruction. A loop that waited for the count to fall through
        // destruction alone would not end within the frame.
        Assert.Equal(0, root.transform.childCount);
        Assert.All(children, c => Assert.True(EngineObject.IsAlive(c)));
        host.Step();
        Assert.All(children, c => Assert.False(EngineObject.IsAlive(c)));
        TarnTool.CleanChildren(null);
    }

    [Fact]
    public void OutsidePlayDestructionIsImmediate()
    {
        // Outside play there is no end of frame to wait for, so the object must be gone when the
        // call returns. The null entry is skipped.
        host.IsPlaying = false;
        var target = new SceneObject("Target");

        TarnTool.DestroyObjects([target, null]);

        Assert.False(EngineObject.IsAlive(target));
    }

    [Fact]
    public void HierarchyPathsRunDownToTheObject()
    {
        var root = Tree("Canvas", Tree("Window", Tree("Button")));
        var button = root.transform.Find("Window/Button")!.sceneObject;
        var window = root.transform.Find("Window")!;

        // GetHierarchy joins with backslashes and starts at the topmost object; GetUIHierarchy
        // uses forward slashes and leaves out the given root.
        Assert.Equal("Canvas\\Window\\Button", TarnTool.GetHierarchy(button));
        Assert.Equal("Canvas", TarnTool.GetHierarchy(root));
        Assert.Equal("Window/Button", TarnTool.GetUIHierarchy(button, root.transform));
        Assert.Equal("Button", TarnTool.GetUIHierarchy(button, window));
        // If the given root is not an ancestor, the walk runs to the top and the full path comes
        // back.
        Assert.Equal("Canvas/Window/Button", TarnTool.GetUIHierarchy(button, new SceneObject("Elsewhere").transform));
        Assert.Equal("", TarnTool.GetHierarchy(null));
    }

    [Fact]
    public void TriggerFlagsReachTheOwnColliderAndWithChildrenTheActiveOnes()
    {
        var root = Tree("Root", Tree("On"), Tree("Off"));
        var own = root.AddComponent<BoxCollider2D>()!;
        var on = root.transform.Find("On")!.sceneObject.AddComponent<CircleCollider2D>()!;
        var off = root.transform.Find("Off")!.sceneObject.AddComponent<CircleCollider2D>()!;
        off.sceneObject.SetActive(false);

        TarnTool.SetColliderTrigger(root, true);
        Assert.Equal((true, false, false), (own.isTrigger, on.isTrigger, off.isTrigger));

        // Including children reaches active objects only, so a collider that is switched on later
        // keeps its old trigger flag.
        TarnTool.SetColliderTrigger(root, true, includeChildren: true);
        Assert.Equal((true, true, false), (own.isTrigger, on.isTrigger, off.isTrigger));
    }

    [Fact]
    public void ActivityCountsTheHierarchyAndTheEnabledFlag()
    {
        var root = Tree("Root", Tree("Child"));
        var collider = root.transform.Find("Child")!.sceneObject.AddComponent<BoxCollider2D>()!;

        Assert.True(TarnTool.IsActive(collider));
        collider.enabled = false;
        Assert.False(TarnTool.IsActive(collider));
        collider.enabled = true;
        // The child's own flags are still on; switching off an ancestor is enough to make it
        // inactive.
        root.SetActive(false);
        Assert.False(TarnTool.IsActive(collider));
        Assert.False(TarnTool.IsActive(collider.sceneObject));
        // The search starts at the object itself and goes upwards, even while it is inactive. From
        // the root it finds nothing, because it does not look down.
        Assert.Same(collider, TarnTool.FindInParents<BoxCollider2D>(collider.sceneObject));
        Assert.Null(TarnTool.FindInParents<BoxCollider2D>(root));
    }

    /// <summary>
    /// Children are arguments, so they exist before their parent and the tree is joined from the
    /// leaves up, in the order given.
    /// </summary>
    private static SceneObject Tree(string name, params SceneObject[] children)
    {
        var node = new SceneObject(name);
        foreach (var child in children)
        {
            child.transform.SetParent(node.transform, false);
        }

        return node;
    }

    /// <summary>
    /// Clears each object's own flag instead of relying on a parent that is off, since the tests
    /// examine those own flags.
    /// </summary>
    private static void SetAllOff(Transform node)
    {
        foreach (var child in node)
        {
            SetAllOff(child);
        }

        node.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Reads activeSelf and also walks below objects that are off, so a child can be listed without
    /// its parent. Parents come before their children, and the expected lists depend on that order.
    /// </summary>
    private static List<string> ActiveNames(Transform node)
    {
        var names = new List<string>();
        if (node.sceneObject.activeSelf)
        {
            names.Add(node.name);
        }

        foreach (var child in node)
        {
            names.AddRange(ActiveNames(child));
        }

        return names;
    }
}
