/*
 * Pins down how a save store takes in sections and lets them go. Each test starts from a
 * StoreHarness, whose section is already registered and whose trace is empty, so any line found
 * was caused by the test. The assertions look for hook lines in that shared trace and, where it
 * matters, at the section's Owner.
 */
namespace Game.Tests.Framework.SaveModule;

public class SectionRegistrationTests
{
    [Fact]
    public void RegisteringTwice_InitialisesAndAppendsOnce()
    {
        var harness = new StoreHarness();

        harness.Store.RegisterSubData(harness.Section);
        harness.Store.SaveDataNow();

        // A doubled registration would show here as a second save-before line. The empty brackets
        // stand for a null slot, as this save names none.
        Assert.Single(harness.Trace, line => line == "section save-before()");
        Assert.DoesNotContain("section init()", harness.Trace);
    }

    [Fact]
    public void RegisteringAfterALoad_ReadsTheStateAtOnceWithNoSlot()
    {
        var harness = new StoreHarness();
        harness.Store.LoadSlot("s1", null, null);
        var late = new TraceSection { Trace = harness.Trace, Name = "late" };
        harness.Trace.Clear();

        harness.Store.RegisterSubData(late);

        // A section that joins after a load is initialised and then told to read at once. It gets
        // a null slot even though the last load was of s1.
        Assert.Equal(["late init()", "late load-after()"], harness.Trace);
        Assert.Same(harness.Store, late.Owner);
    }

    [Fact]
    public void Dispose_DropsTheSectionsWithoutAnyHook_AndANewStoreInitialisesThemAgain()
    {
        var harness = new StoreHarness();

        harness.Store.Dispose();
        harness.Store.SaveDataNow();
        Assert.DoesNotContain(harness.Trace, line => line.StartsWith("section", StringComparison.Ordinal));

        var next = new FakeSaveData { Trace = harness.Trace };
        next.RegisterSubData(harness.Section);
        // The new store has not loaded anything, so init is the last line and no load-after
        // follows it.
        Assert.Equal("section init()", harness.Trace[^1]);
        Assert.Same(next, harness.Section.Owner);
    }

    [Fact]
    public void UnRegister_RunsNoHook_AndTheSectionNoLongerFollows()
    {
        var harness = new StoreHarness();

        harness.Store.UnRegisterSubData(harness.Section);
        harness.Store.SaveDataNow();
        harness.Store.DeleteAll();

        Assert.DoesNotContain(harness.Trace, line => line.StartsWith("section", StringComparison.Ordinal));
    }
}
