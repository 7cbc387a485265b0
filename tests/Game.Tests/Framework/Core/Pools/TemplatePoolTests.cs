/*
 * Checks the bookkeeping of the template pool, mostly through scripted rows of steps. For each row
 * the theory creates one RecordingPool, splits every step into an operation and its expected
 * result, lets Run perform the operation, and compares the journal, the active names and the
 * queue. Pool state carries over from step to step, so the order within a row matters, while the
 * journal starts empty at each step. The separate facts cover handlers that change or query the
 * pool during an event, and the reuse of plain objects by ClassPool.
 */
using Tarn.Framework.Core.Pools;

namespace Game.Tests.Framework.Core.Pools;

public sealed class TemplatePoolTests
{
    /// <summary>
    /// Each step: "operation => journal of that step | active names | queued names". Operations:
    /// spawn, spawn:key, despawn:X, destroy:X (despawn with destroy), despawn-key:key, forget:key,
    /// all, all-destroy, limit:n, release, script:X (the next creation returns X or "null"),
    /// replace:X (a despawn queues a new X), has:keys and lacks:keys.
    /// </summary>
    public static TheoryData<string, string[]> Sequences => new()
    {
        { "a new pool makes an object, hook before event", ["spawn => create A, spawned A, spawn A | A |"] },
        { "first in, first out reuse", [
            "spawn => create A, spawned A, spawn A | A |",
            "spawn => create B, spawned B, spawn B | A B |",
            "despawn:A => despawn A, despawned A | B | A",
            "despawn:B => despawn B, despawned B | | A B",
            "spawn => spawned A, spawn A | A | B",
            "spawn => spawned B, spawn B | A B |",
            "spawn => create C, spawned C, spawn C | A B C |"] },
        { "a double despawn", [
            "spawn => create A, spawned A, spawn A | A |",
            "despawn:A => despawn A, despawned A | | A",
            "despawn:A => | | A"] },
        { "a despawn with destroy", [
            "spawn => create A, spawned A, spawn A | A |",
            "destroy:A => despawn A, destroy A | |"] },
        { "keyed spawns", [
            "spawn:a => create A, spawned A, spawn A | A |",
            "spawn:a => | A |",
            "despawn-key:a => despawn A, despawned A | | A",
            "despawn-key:a => | | A",
            "spawn:a => spawned A, spawn A | A |",
            "forget:a => | A |",
            "spawn:a => create B, spawned B, spawn B | A B |",
            "despawn-key:never => | A B |"] },
        { "two keys on one object", [
            "spawn:a => create A, spawned A, spawn A | A |",
            "script:A => | A |",
            "spawn:b => create A, spawned A, spawn A | A |",
            "has:a b => | A |",
            "despawn:A => despawn A, despawned A | | A",
            "lacks:a b => | | A"] },
        { "release down to a limit", [
            "spawn => create A, spawned A, spawn A | A |", "spawn => create B, spawned B, spawn B | A B |",
            "spawn => create C, spawned C, spawn C | A B C |", "spawn => create D, spawned D, spawn D | A B C D |",
            "spawn => create E, spawned E, spawn E | A B C D E |",
            "all => despawn A, despawned A, despawn B, despawned B, despawn C, despawned C, despawn D, despawned D, despawn E, despawned E | | A B C D E",
            "limit:0 => | | A B C D E",
            "limit:3 => destroy A, destroy B | | C D E",
            "limit:3 => | | C D E",
            "release => destroy C, destroy D, destroy E | |"] },
        { "no object from the factory", [
            "script:null => | |",
            "spawn => create null, spawned null, spawn null | null |",
            "spawn => create A, spawned A, spawn A | null A |",
            "despawn:B => | A |",
            "despawn:A => despawn A, despawned A | | A"] },
        { "despawn all with destroy", [
            "spawn => create A, spawned A, spawn A | A |", "spawn => create B, spawned B, spawn B | A B |",
            "all-destroy => despawn A, destroy A, despawn B, destroy B | |",
            "all => | |"] },
        { "a despawn may queue another object", [
            "spawn => create A, spawned A, spawn A | A |",
            "replace:A2 => | A |",
            "despawn:A => despawn A, despawned A | | A2",
            "spawn => spawned A2, spawn A2 | A2 |"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void SequencesOfOperationsKeepCountsQueueOrderAndCallOrder(string description, string[] steps)
    {
        var pool = new RecordingPool();
        foreach (var step in steps)
        {
            // For "despawn:A => despawn A, despawned A | B | A" the operation is "despawn:A", and
            // the rest splits into the journal [despawn A, despawned A], the active names [B] and
            // the queue [A].
            var (operation, rest) = Split(step, " => ");
            var parts = rest.Split('|');
            // Without this the journal would still hold the entries of earlier steps, and each
            // step lists just its own.
            pool.Journal.Clear();

            Run(pool, operation);

            // Comparing by hand allows a message that names the row and the operation, which the
            // assertions below do not give.
            Assert.True(List(parts[0], ',').SequenceEqual(pool.Journal), $"{description}, {operation}: journal {string.Join(", ", pool.Journal)}");
            Assert.Equal(List(parts[1], ' '), pool.ActiveObjects.Select(RecordingPool.Name));
            Assert.Equal(List(parts[2], ' ').Count, pool.DeactiveCount);
            Assert.Equal(pool.ActiveCount + pool.DeactiveCount, pool.TotalCount);
            // The public count above cannot show order, so the names come from the queue itself,
            // oldest first.
            Assert.Equal(List(parts[2], ' '), QueueOrder(pool));
        }
    }

    [Fact]
    public void HandlersChangedDuringARaiseTakeEffectFromTheNextRaise()
    {
        var pool = new RecordingPool();
        var heard = new List<string>();
        TemplatePool<Item>.SpawnEvent late = (item, _) => heard.Add("late " + item);
        // The lambda below refers to this variable to unsubscribe itself, so the variable must be
        // assigned before the lambda is created.
        TemplatePool<Item>.SpawnEvent first = null!;
        first = (item, sender) =>
        {
            heard.Add("first " + item);
            // Both changes happen while the event is being raised for A. That raise must still run
            // with its old handlers, so "late A" is not heard.
            sender.OnObjectSpawn -= first;
            sender.OnObjectSpawn += late;
        };
        pool.OnObjectSpawn += first;

        pool.Spawn();
        // A is still active, so this spawn creates B, and by now only the late handler is
        // subscribed.
        pool.Spawn();

        Assert.Equal(["first A", "late B"], heard);
    }

    [Fact]
    public void HooksMayCallThePoolAgain()
    {
        var pool = new RecordingPool();
        // By the time the event is raised the item must already be out of the active set, so that
        // a handler querying the pool sees the new state.
        pool.OnObjectDeSpawn += (item, sender) => Assert.False(sender.ContainsActive(item));
        var a = pool.Spawn("a");
        // The key is still bound during the event and is gone once Despawn has returned, as the
        // last assertion checks.
        pool.OnObjectDeSpawn += (_, sender) => Assert.True(sender.ContainsKey("a"));

        Assert.True(pool.Despawn(a));
        Assert.True(pool.Contains(a) && pool.ContainsInactive(a) && !pool.ContainsKey("a"));
    }

    [Fact]
    public void AClassPoolReusesPlainObjectsAsTheyAre()
    {
        var pool = new ClassPool<List<int>>();
        var list = pool.Spawn();
        list.Add(3);

        pool.Despawn(list);
        Assert.Same(list, pool.Spawn());
        // The pool does not reset what it takes back: the 3 added before the despawn is still
        // there, so a user has to clear reused objects. Release likewise forgets the list without
        // emptying it.
        Assert.Equal([3], list);
        pool.Despawn(list);
        pool.Release();
        Assert.Equal(0, pool.TotalCount);
        Assert.Equal([3], list);
    }

    private static void Run(RecordingPool pool, string operation)
    {
        var (name, argument) = Split(operation, ":");
        switch (name)
        {
            // The guarded case must come first, because the plain "spawn" label below would match
            // a spawn without a key too.
            case "spawn" when argument.Length == 0: pool.Spawn(); break;
            // A key that is still bound brings no new spawn: a repeated "spawn:a" expects an empty
            // journal.
            case "spawn": pool.Spawn(argument); break;
            case "despawn": Despawn(pool, argument, destroy: false); break;
            case "destroy": Despawn(pool, argument, destroy: true); break;
            // The string overload looks up a key, unlike "despawn:X", which names an item. Unknown
            // keys and keys already despawned expect no change.
            case "despawn-key": pool.Despawn(argument); break;
            // This drops just the key. The object stays active, so in the keyed row the next
            // "spawn:a" creates B beside A.
            case "forget": pool.CleanKeyObject(argument); break;
            // The result must be true even when nothing is active, as in the last step of the row
            // that destroys all.
            case "all": Assert.True(pool.DespawnAllActiveObjects()); break;
            case "all-destroy": Assert.True(pool.DespawnAllActiveObjects(true)); break;
            // Trimming starts at the head of the queue: with five queued, a limit of 3 destroys A
            // and B. A limit of 0 changes nothing, so emptying the queue takes "release".
            case "limit": pool.ReleaseWithLimitCount(int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture)); break;
            case "release": pool.Release(); break;
            // This leaves the pool untouched until its next creation. Scripting A while A is
            // active puts one object under two keys, and one despawn must then free both.
            case "script": pool.ScriptedCreations.Enqueue(argument); break;
            // The replacement stays set for the rest of the row, so any later despawn would queue
            // a new item of this name too.
            case "replace": pool.Replacement = _ => argument; break;
            case "has": Assert.All(argument.Split(' '), key => Assert.True(pool.ContainsKey(key))); break;
            case "lacks": Assert.All(argument.Split(' '), key => Assert.False(pool.ContainsKey(key))); break;
            default: throw new ArgumentException("Unknown step " + operation);
        }
    }

    private static void Despawn(RecordingPool pool, string name, bool destroy)
    {
        // The search covers active items, then queued ones, and skips over a null entry in the
        // active list. A name found in neither becomes an item unknown to the pool, as with
        // "despawn:B" in the row where the factory gives no object.
        var target = pool.ActiveObjects.Concat(QueueItems(pool)).FirstOrDefault(i => i?.Name == name) ?? new Item(name);
        // This must be read before the call, which changes it. Despawn has to return true for an
        // active item and false for a queued or unknown one.
        var wasActive = pool.ContainsActive(target);
        Assert.Equal(wasActive, pool.Despawn(target, destroy));
    }

    private static IEnumerable<Item> QueueItems(RecordingPool pool)
    {
        // Spawning takes from the queue head, so the queue order is read without changing the pool.
        var probe = typeof(TemplatePool<Item>).GetField("_despawnedObjects", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // The field is found by its name as text, so renaming it or changing its type breaks this
        // at run time, not at compile time. The result is the live queue; QueueOrder copies it.
        return (Queue<Item>)probe.GetValue(pool)!;
    }

    private static List<string> QueueOrder(RecordingPool pool) => QueueItems(pool).Select(RecordingPool.Name).ToList();

    /// <summary>
    /// Pieces are trimmed before empty ones are dropped, so a blank section between two bars gives
    /// an empty list, not one blank name.
    /// </summary>
    private static List<string> List(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();

    private static (string, string) Split(string text, string separator)
    {
        // The split is at the first separator. "spawn:a" gives ("spawn", "a"), and "release",
        // which has none, gives ("release", "").
        var at = text.IndexOf(separator, StringComparison.Ordinal);
        return at < 0 ? (text.Trim(), "") : (text[..at].Trim(), text[(at + separator.Length)..].Trim());
    }
}
