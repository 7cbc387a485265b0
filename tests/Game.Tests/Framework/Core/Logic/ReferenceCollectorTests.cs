/*
 * Checks ReferenceCollector's lookup by key and the comparer that sorts its records. The
 * constructor fills the data list by hand and then calls OnAfterDeserialize, which builds the map
 * the lookups read.
 */
using Engine;
using Tarn.Framework.Core.Logic;

namespace Game.Tests.Framework.Core.Logic;

[Collection("Engine")]
public class ReferenceCollectorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject title = new("Title");
    private readonly SceneObject icon = new("Icon");
    private readonly ReferenceCollector collector;

    public ReferenceCollectorTests()
    {
        collector = new SceneObject("Panel").AddComponent<ReferenceCollector>()!;
        collector.data.Add(new ReferenceCollectorData { key = "title", gameObject = title });
        // A deliberate duplicate key: the earlier record, title, must win.
        collector.data.Add(new ReferenceCollectorData { key = "title", gameObject = icon });
        collector.data.Add(new ReferenceCollectorData { key = "camera", gameObject = icon.AddComponent<Camera>() });
        // Needed after changing data from code, since lookups use the map and not the list.
        collector.OnAfterDeserialize();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstRecordOfAKeyWins()
    {
        Assert.Same(title, collector.GetObject("title"));
        Assert.Null(collector.GetObject("missing"));
    }

    [Fact]
    public void GetGivesTheObjectOrItsComponentOrNothing()
    {
        Assert.Same(title, collector.Get<SceneObject>("title"));
        Assert.Null(collector.Get<Camera>("title"));
        Assert.Same(icon.GetComponent<Camera>(), collector.Get<Camera>("camera"));
        // The record holds the Camera component itself, and Get does not go from a component back
        // to its object.
        Assert.Null(collector.Get<SceneObject>("camera"));
        Assert.Null(collector.Get<Camera>("missing"));
    }

    [Fact]
    public void TheMapIsRebuiltFromTheRecordsOnEveryRestore()
    {
        // With the first "title" record gone, the rebuilt map must fall to the second one, icon.
        collector.data.RemoveAt(0);

        collector.OnAfterDeserialize();

        Assert.Same(icon, collector.GetObject("title"));
    }

    [Fact]
    public void RecordsSortByTheOrdinalOrderOfTheirKeys()
    {
        // Ordinal order compares character codes: B is 66, a is 97 and b is 98, so the capital
        // comes first.
        var records = new List<ReferenceCollectorData> { new() { key = "b" }, new() { key = "B" }, new() { key = "a" } };

        records.Sort(new ReferenceCollectorDataComparer());

        Assert.Equal(["B", "a", "b"], records.Select(r => r.key));
    }
}
