/*
 * Checks the transform hierarchy: angle ranges and rotation order, world values composed through
 * parents, reparenting, sibling order, and lookups by name or component. Each test builds a small
 * tree from new SceneObjects, often through Child, which attaches without keeping the world
 * position so that local values stay as they were. Positions and directions that pass through
 * rotations are compared with AssertClose, because trigonometry in floats leaves tiny remainders
 * where the exact answer is 0 or 1.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scenes;

public sealed class TransformTests : HostFixture
{
    /// <summary>
    /// Largest distance between two vectors that still counts as equal; wide enough for float
    /// rounding at the small coordinates used here.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Angles wrap into the range from 0 up to but not including 360, so -10 reads back as 350,
    /// 720.5 as 0.5, and 360 itself as 0.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(370f, 10f)]
    [InlineData(360f, 0f)]
    [InlineData(720.5f, 0.5f)]
    [InlineData(-720f, 0f)]
    [InlineData(90f, 90f)]
    public void EulerGetters_ReturnDegreesInZeroTo360(float set, float expected)
    {
        var t = new SceneObject("A").transform;

        t.localEulerAngles = new Vector3(0, 0, set);

        Assert.Equal(expected, t.localEulerAngles.Z, 3);
        Assert.Equal(expected, t.eulerAngles.Z, 3);
        Assert.InRange(t.eulerAngles.Z, 0f, 359.9999f);
    }

    [Fact]
    public void EulerConvention_AppliesZThenXThenY()
    {
        var q = Euler.ToQuaternion(new Vector3(90, 90, 90));
        // In a quaternion product the right-hand factor acts first, so this turns about Z, then X,
        // then Y. UnitX goes to UnitY, then to UnitZ, and ends at UnitX again.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        AssertClose(Vector3.Transform(Vector3.UnitX, expected), Vector3.Transform(Vector3.UnitX, q));

        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(30, 200, 45)));
        // Compares the effect of the two rotations and not their angles, since different Euler
        // triples can describe the same rotation.
        AssertClose(Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(new Vector3(30, 200, 45))), Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(back)));
    }

    [Fact]
    public void PositiveZ_TurnsCounterClockwise()
    {
        var t = new SceneObject("A").transform;
        t.eulerAngles = new Vector3(0, 0, 90);

        AssertClose(new Vector3(0, 1, 0), t.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void WorldValues_ComposeThroughParents()
    {
        var parent = new SceneObject("P").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);
        child.localEulerAngles = new Vector3(0, 0, 45);

        // The parent's scale takes (1, 0, 0) to (2, 0, 0), its 90 degree turn takes that to (0, 2,
        // 0), and its position adds 10 on X. The child's angle is likewise 90 + 45 = 135.
        AssertClose(new Vector3(10, 2, 0), child.position);
        Assert.Equal(135f, child.eulerAngles.Z, 3);
        AssertClose(new Vector3(2, 2, 1), child.lossyScale);
        AssertClose(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.position));
        AssertClose(child.position, parent.TransformPoint(child.localPosition));
        AssertClose(new Vector3(1, 0, 0), parent.InverseTransformDirection(parent.TransformDirection(Vector3.UnitX)));

        // Moving the parent after the child's world position has been read must still move the
        // child, so an outdated world value would fail here.
        parent.position = new Vector3(0, 0, 0);
        AssertClose(new Vector3(0, 2, 0), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var parent = new SceneObject("P").transform;
        parent.position = new Vector3(5, 5, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C").transform;
        child.position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertClose(new Vector3(1, 2, 3), child.position);
            AssertClose(Vector3.One, child.lossyScale);
        }
        else
        {
            AssertClose(new Vector3(1, 2, 3), child.localPosition);
            // The local values are kept and read in the parent's space: (1, 2, 3) doubled is (2,
            // 4, 6), and adding (5, 5, 0) gives (7, 9, 6).
            AssertClose(new Vector3(7, 9, 6), child.position);
        }
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = new SceneObject("A").transform;
        var b = new SceneObject("B").transform;
        b.SetParent(a);

        // b is already below a, so this would close a loop in the tree. The call leaves a without
        // a parent and logs one warning instead of throwing.
        a.SetParent(b);

        Assert.Null(a.parent);
        Assert.Single(Host.Log.Warnings);
    }

    /// <summary>
    /// The object is turned 90 degrees about Z, so its own X axis points along world Y: a step
    /// along X ends at (1, 0, 0) in world space and at (0, 1, 0) in its own.
    /// </summary>
    [Theory]
    [InlineData(Space.World, 1f, 0f)]
    [InlineData(Space.Self, 0f, 1f)]
    public void Translate_UsesWorldOrOwnAxes(Space space, float x, float y)
    {
        var t = new SceneObject("A").transform;
        t.eulerAngles = new Vector3(0, 0, 90);

        t.Translate(Vector3.UnitX, space);

        AssertClose(new Vector3(x, y, 0), t.position);
    }

    [Fact]
    public void Children_KeepSiblingOrder_AndFindWalksDirectChildNames()
    {
        var root = new SceneObject("Root").transform;
        var a = Child(root, "a");
        var b = Child(root, "b");
        var c = Child(root, "c");
        var deep = Child(b, "x");
        deep.sceneObject.SetActive(false);
        Child(deep, "y");

        // The path names one child per level and also passes through the inactive x. A bare "x"
        // finds nothing below, because only direct children of the starting transform are matched.
        Assert.Same(deep.GetChild(0), root.Find("b/x/y"));
        Assert.Null(root.Find("x"));
        Assert.Null(root.Find("b/missing"));

        c.SetAsFirstSibling();
        // An index past the end is clamped to the last place: c, a, b becomes c, b, a, and a
        // reports index 2.
        a.SetSiblingIndex(5);
        Assert.Equal(new[] { "c", "b", "a" }, root.Select(t => t.name));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Equal(3, root.childCount);
        Assert.Null(root.GetChild(3));

        b.SetAsLastSibling();
        Assert.Equal(new[] { "c", "a", "b" }, root.Select(t => t.name));
    }

    [Fact]
    public void ATransformSubtype_ReplacesTheTransform_KeepingHierarchyAndValues()
    {
        var parent = new SceneObject("P").transform;
        var obj = new SceneObject("O");
        obj.transform.SetParent(parent);
        obj.transform.localPosition = new Vector3(3, 4, 0);
        var child = Child(obj.transform, "C");
        var old = obj.transform;

        // Adding a Transform subtype swaps out the existing transform. The parent's child slot,
        // the child's parent link and the local position must all carry over, and the old
        // transform counts as destroyed.
        var replaced = obj.AddComponent<BoxTransform>()!;

        Assert.Same(replaced, obj.transform);
        Assert.Same(replaced, obj.GetComponent<Transform>());
        Assert.Same(parent, replaced.parent);
        Assert.Same(replaced, parent.GetChild(0));
        Assert.Same(replaced, child.parent);
        Assert.Equal(new Vector3(3, 4, 0), replaced.localPosition);
        Assert.False(EngineObject.IsAlive(old));
    }

    [Fact]
    public void Lookups_FollowComponentAndHierarchyOrder()
    {
        var root = new SceneObject("Root");
        var first = Child(root.transform, "first").sceneObject;
        var inactive = Child(root.transform, "inactive").sceneObject;
        inactive.SetActive(false);
        var nested = Child(first.transform, "nested").sceneObject;
        var hidden = inactive.AddComponent<SecondRecorder>()!;
        var nestedRecorder = nested.AddComponent<Recorder>()!;
        var rootSecond = root.AddComponent<SecondRecorder>()!;

        // A lookup by base type also matches a derived component, so SecondRecorder answers a
        // request for Recorder.
        Assert.Same(rootSecond, root.GetComponent<Recorder>());
        Assert.Same(rootSecond, root.GetComponentInChildren<Recorder>());
        Assert.Same(nestedRecorder, first.GetComponentInChildren<Recorder>());
        Assert.Equal(new Recorder[] { rootSecond, nestedRecorder }, root.GetComponentsInChildren<Recorder>());
        // The object itself comes first, then each child's subtree in sibling order, so nested
        // below first precedes the component on inactive.
        Assert.Equal(new Recorder[] { rootSecond, nestedRecorder, hidden }, root.GetComponentsInChildren<Recorder>(includeInactive: true));
        Assert.Same(rootSecond, nested.GetComponentInParent<SecondRecorder>());
        Assert.Null(first.GetComponent<SecondRecorder>());
        Assert.Same(root.transform, root.GetComponent<Transform>());
    }

    [Fact]
    public void Find_GivesTheFirstActiveObjectWithThatName()
    {
        // Created first and then deactivated, so Find must pass over it and return the later
        // active object, even though that one is a child.
        var hidden = new SceneObject("Target");
        hidden.SetActive(false);
        var parent = new SceneObject("Parent");
        var target = Child(parent.transform, "Target").sceneObject;

        Assert.Same(target, SceneObject.Find("Target"));
        target.SetActive(false);
        Assert.Null(SceneObject.Find("Target"));
        Assert.Null(SceneObject.Find("target"));
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(parent, worldPositionStays: false);
        return child;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private sealed class BoxTransform : Transform
    {
    }
}
