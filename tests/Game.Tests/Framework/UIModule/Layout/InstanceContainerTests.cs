/*
 * Exercises InstanceContainer through LabelContainer, a small subclass that writes each string
 * into a Label and logs every binding as data@index. The tests compare that log with the
 * container's object list to see which items were reused, created or destroyed as the data
 * changed. Container builds the usual setup, with the template sitting under the same parent as
 * its items.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Layout;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>The data-bound container: items follow the data, bind by index, and a container with no template.</summary>
[Collection("Engine")]
public sealed class InstanceContainerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before this object is created.
    /// </summary>
    private readonly Transform parent = new SceneObject("Parent").transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThreeItemsOnFiveDestroyTheLastTwoAndBindZeroToTwo_ThenAddDataBindsThree()
    {
        var container = Container();
        container.SetDatas(["a", "b", "c", "d", "e"]);
        // Copied to an array because the container's own list changes with the next SetDatas.
        var kept = container.Objects.ToArray();
        // Drops the first five bindings, so the log holds only those of the two calls below.
        container.Bound.Clear();

        container.SetDatas(["x", "y", "z"]);
        var added = container.AddData("w");
        host.Step();

        Assert.Equal(["x@0", "y@1", "z@2", "w@3"], container.Bound);
        // The first three items must be the same instances, bound again and not rebuilt.
        Assert.Equal(kept[..3], container.Objects[..3]);
        Assert.Same(added, container.Objects[3]);
        Assert.True(kept[3].IsDestroyed && kept[4].IsDestroyed);
        Assert.Equal((4, 4), (container.Count, parent.childCount - 1)); // the template stays under the parent too
    }

    [Fact]
    public void NullDataEmptiesTheContainer_ClearAndRemoveObjectDestroyTheirItems()
    {
        var container = Container();
        container.SetDatas(["a", "b", "c", "d"]);
        var items = container.Objects.ToArray();

        container.RemoveObject(item => item.label is "a" or "c");
        Assert.Equal(["b", "d"], container.Objects.Select(i => i.label));
        Assert.Contains(container.GetRandomItem(), container.Objects);
        container.Clear();
        host.Step();

        Assert.Equal(0, container.Count);
        // Covers both ways out: "a" and "c" went through RemoveObject, "b" and "d" through Clear.
        Assert.All(items, item => Assert.True(item.IsDestroyed));
        container.SetDatas(["a"]);
        container.SetDatas(null);
        Assert.Empty(container.Objects);
        Assert.Null(container.GetRandomItem());
    }

    [Fact]
    public void WithoutATemplateSetDatasLogsAndBindsOnlyTheItemsThereAre_AndAddDataAddsNothing()
    {
        var container = Container();
        container.SetDatas(["a", "b"]);
        container.prefab = null;
        container.Bound.Clear();

        // Three entries meet two existing items and no template: the two are bound, "z" is
        // dropped, and one error is logged. AddData logs the second.
        container.SetDatas(["x", "y", "z"]);
        var added = container.AddData("w");

        Assert.Equal(["x@0", "y@1"], container.Bound);
        Assert.Null(added);
        Assert.Equal(2, container.Count);
        Assert.Equal(["预制体为空", "预制体为空"], host.Log.Errors);
    }

    [Fact]
    public void SetActiveShowsOrHidesTheParent()
    {
        var container = Container();

        container.SetActive(false);
        Assert.False(parent.sceneObject.activeSelf);
        container.SetActive(true);
        Assert.True(parent.sceneObject.activeSelf);
        // A container with no parent must accept the call without throwing.
        new LabelContainer().SetActive(false);
    }

    private LabelContainer Container()
    {
        var template = new SceneObject("Label").AddComponent<Label>()!;
        template.transform.SetParent(parent, false);
        return new LabelContainer { prefab = template, parent = parent };
    }

    private sealed class Label : Behaviour
    {
        public string label = string.Empty;
    }

    private sealed class LabelContainer : InstanceContainer<Label, string>
    {
        public List<string> Bound { get; } = new();

        public override void OnSetData(Label item, string data, int index)
        {
            Bound.Add($"{data}@{index}");
            // The base method passes on to the two-argument overload below, which sets the label
            // that the RemoveObject test matches on.
            base.OnSetData(item, data, index);
        }

        public override void OnSetData(Label item, string data) => item.label = data;
    }
}
