using Tarn.Framework.Core.Pools;

namespace Game.Tests.Framework.Core.Pools;

/// <summary>A named object for pool tests.</summary>
public sealed class Item(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}

/// <summary>
/// A pool that records every hook and event in one journal. Items are made A, B, C, … unless a
/// scripted result is waiting ("null", or a name already made to hand it out again).
/// </summary>
public sealed class RecordingPool : TemplatePool<Item>
{
    private readonly Dictionary<string, Item> made = new();

    public RecordingPool()
    {
        OnObjectSpawn += (target, _) => Journal.Add("spawn " + Name(target));
        OnObjectDeSpawn += (target, _) => Journal.Add("despawn " + Name(target));
    }

    public List<string> Journal { get; } = new();

    /// <summary>What the next creations return: "null" for no object, a made name for that object again.</summary>
    public Queue<string> ScriptedCreations { get; } = new();

    /// <summary>When set, a despawn queues a fresh item named so instead of the despawned one.</summary>
    public Func<Item, string?>? Replacement { get; set; }

    public Item this[string name] => made[name];

    public static string Name(Item? item) => item?.Name ?? "null";

    protected override void OnObjectSpawned(Item com) => Journal.Add("spawned " + Name(com));

    protected override void OnObjectDeSpawned(Item com) => Journal.Add("despawned " + Name(com));

    protected override Item CreateInstance()
    {
        if (ScriptedCreations.TryDequeue(out var scripted))
        {
            Journal.Add("create " + scripted);
            return scripted == "null" ? null! : made[scripted];
        }

        var item = Make(((char)('A' + made.Count)).ToString());
        Journal.Add("create " + item.Name);
        return item;
    }

    protected override void DestroyInstance(Item com) => Journal.Add("destroy " + Name(com));

    protected override Item SelectQueuedObject(Item despawned)
    {
        var name = Replacement?.Invoke(despawned);
        return name is null ? despawned : Make(name);
    }

    private Item Make(string name) => made[name] = new Item(name);
}
