/*
 * Checks CallbackList: how entries are added and removed, what happens when the list changes
 * during a pass, and how a throwing callback is handled. Invoke makes one pass, and the tests run
 * two to tell effects within a pass from those that carry over to the next.
 */
using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

public class CallbackListTests
{
    private sealed class Counter
    {
        public int Calls;

        public void Tick() => Calls++;

        public override string ToString() => "the counter";
    }

    /// <summary>
    /// Its ToString supplies the text expected at the end of the logged line.
    /// </summary>
    private sealed class Faulty
    {
        public void Tick() => throw new InvalidOperationException("broken");

        public override string ToString() => "the faulty one";
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 0)]
    public void EachEntryRunsOncePerPassAndRemovalTakesOneEntry(int adds, int removes, int callsPerPass)
    {
        var list = new CallbackList();
        var counter = new Counter();
        for (var i = 0; i < adds; i++)
        {
            list.Add(counter.Tick);
        }

        // A newly made delegate to the same method of the same object removes a registered one.
        for (var i = 0; i < removes; i++)
        {
            list.Remove(counter.Tick);
        }

        // With two adds and one removal a single entry is left, so two passes give 2 calls; with
        // one add and two removals the surplus removal does nothing and the count stays 0.
        list.Invoke();
        list.Invoke();

        Assert.Equal(2 * callsPerPass, counter.Calls);
    }

    [Fact]
    public void ChangesDuringAPassTakeEffectFromTheNextPass()
    {
        var list = new CallbackList();
        var calls = new List<string>();
        Action added = () => calls.Add("added");
        Action removedLater = () => calls.Add("removed");
        // Declared before it is assigned because the lambda has to refer to itself to remove
        // itself.
        Action self = null!;
        self = () =>
        {
            calls.Add("self");
            list.Remove(self);
            list.Remove(removedLater);
            list.Add(added);
        };
        list.Add(self);
        list.Add(removedLater);

        // The callback removed during this pass still runs and the one added does not; the next
        // pass runs "added" alone.
        list.Invoke();
        Assert.Equal(["self", "removed"], calls);

        calls.Clear();
        list.Invoke();
        Assert.Equal(["added"], calls);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedWithItsTargetAndTheRestRun()
    {
        using var host = new HeadlessHost();
        var list = new CallbackList();
        var after = new Counter();
        list.Add(new Faulty().Tick);
        list.Add(after.Tick);

        // Two passes show that the faulty callback stays registered after throwing: it logs two
        // errors, and the counter behind it still reaches 2.
        list.Invoke();
        list.Invoke();

        Assert.Equal(2, after.Calls);
        Assert.Equal(2, host.Log.Errors.Count());
        Assert.All(host.Log.Errors, line =>
        {
            Assert.Contains("Faulty.Tick", line);
            Assert.Contains("broken", line);
            Assert.EndsWith("(at the faulty one)", line);
        });
    }
}
