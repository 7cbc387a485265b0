/*
 * Checks LumenDictionary, which keeps a dictionary for lookups beside key and value lists for
 * serialization. The first test restores and copies one inside a DictionaryHolder component, and
 * the second follows the two sides directly through the indexer, Add, Remove and
 * OnBeforeSerialize.
 */
using Engine;
using Tarn.Framework.Core.Collections;

namespace Game.Tests.Framework.Core.Collections;

[Collection("Engine")]
public sealed class LumenDictionaryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The prefab content names its component type as text, so the type has to be registered before
    /// loading.
    /// </summary>
    public LumenDictionaryTests() => TypeRegistry.Register<DictionaryHolder>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARestoredHolderPairsKeysWithValuesUpToTheShorterList_ACopyKeepsThem()
    {
        host.Context.UseContent(new MemoryContentProvider().Add("Holder.prefab.json", """
            [{"name": "Holder", "components": [{"type": "DictionaryHolder",
              "fields": {"map": {"_keys": ["a", "b", "c"], "_values": [1, 2]}}}]}]
            """));
        var template = Resources.Load<SceneObject>("Holder")!;

        var copy = EngineObject.Instantiate(template)!.GetComponent<DictionaryHolder>()!;

        // Three keys meet two values, so "c" is dropped; reading a missing key through the indexer
        // gives 0 and does not throw.
        Assert.Equal((2, 1, 2, 0), (copy.map.Count, copy.map["a"], copy.map["b"], copy.map["c"]));
        Assert.False(copy.map.ContainsKey("c"));
        Assert.Equal(["a", "b"], copy.map.GetKey());
        copy.map["d"] = 4;
        // "d" was set through the indexer alone, so it reaches the second copy only if copying
        // stores the dictionary into the lists first.
        var second = EngineObject.Instantiate(copy.sceneObject)!.GetComponent<DictionaryHolder>()!;
        Assert.Equal(4, second.map["d"]);
        Assert.False(template.GetComponent<DictionaryHolder>()!.map.ContainsKey("d"));
    }

    [Fact]
    public void TheIndexerLeavesTheListsUntilTheNextStore_AddAndRemoveKeepThemInStep()
    {
        var map = new LumenDictionary<string, int>();

        map["x"] = 1;
        Assert.Empty(map.GetKey());
        map.Add("y", 2);
        Assert.Equal(["y"], map.GetKey());
        Assert.Throws<ArgumentException>(() => map.Add("y", 3));
        // The rejected duplicate must leave the key list unchanged.
        Assert.Equal(["y"], map.GetKey());
        map.OnBeforeSerialize();
        Assert.Equal(["x", "y"], map.GetKey());
        map.Remove("x");
        Assert.Equal(["y"], map.GetKey());
        Assert.Equal((1, 0), (map.Count, map["x"]));
    }
}
