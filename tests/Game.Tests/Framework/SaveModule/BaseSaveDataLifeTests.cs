/*
 * Pins the order in which a store raises events, calls its sections and back end, and answers
 * callbacks, and the state it is left in when a step fails. StoreHarness ties a store and a
 * section to one shared Trace, where the steps leave their lines in the order they ran. An Outcome
 * makes the back end succeed, fail or stay open until CompleteLoad or CompleteSave is called.
 * Tests clear the trace when only the later steps matter.
 */
namespace Game.Tests.Framework.SaveModule;

public class BaseSaveDataLifeTests
{
    private const string Fail = FakeSaveData.Reason;

    /// <summary>
    /// The back end finishes inside the save call here, so the end and success events come before
    /// the section's after step. The load rows reuse this list, since a successful load writes back
    /// before it reports success.
    /// </summary>
    private static readonly string[] SaveOfMainData =
    [
        "OnSavingHandle()", "section save-before()", "backend save()", "OnSaveEndHandle()", "OnSaveSuccessHandle()",
        "section save-after()",
    ];

    /// <summary>
    /// A row holds a name for the failure message, the action and the complete expected trace.
    /// Brackets show the slot, so "()" means the main data, and "(,reason)" is a failure without a
    /// slot.
    /// </summary>
    public static TheoryData<string, Action<StoreHarness>, string[]> Orders => new()
    {
        {
            "load succeeds, then writes back at once",
            h => h.Load(),
            ["backend load()", "section load-after()", .. SaveOfMainData, "OnLoadSuccessHandle()", "callback success()"]
        },
        {
            "slot load becomes the main data",
            h => h.Store.LoadSlot("s1", StoreTrace.Success(h.Trace), StoreTrace.Fail(h.Trace)),
            ["backend load(s1)", "section load-after(s1)", .. SaveOfMainData, "OnLoadSuccessHandle(s1)", "callback success(s1)"]
        },
        {
            "load fails: callback before event",
            h => h.Load(Outcome.Fail),
            ["backend load()", $"callback fail(,{Fail})", $"OnLoadErrorHandle(,{Fail})"]
        },
        {
            "save succeeds",
            h => h.Store.SaveDataNow(),
            SaveOfMainData
        },
        {
            "save fails",
            h =>
            {
                // The section's after step runs on failure too, so a section cannot take that call
                // as proof that its data was written.
                h.Store.SaveOutcome = Outcome.Fail;
                h.Store.SaveDataNow();
            },
            ["OnSavingHandle()", "section save-before()", "backend save()", "OnSaveEndHandle()", $"OnSaveErrorHandle(,{Fail})", "section save-after()"]
        },
        {
            "deferred save ends after the sections' after step",
            h =>
            {
                // The back end returns without an answer, so the after step runs first and the end
                // events wait for CompleteSave. Code must not rely on either order.
                h.Store.SaveOutcome = Outcome.Defer;
                h.Store.SaveDataNow();
                h.Store.CompleteSave(true);
            },
            ["OnSavingHandle()", "section save-before()", "backend save()", "section save-after()", "OnSaveEndHandle()", "OnSaveSuccessHandle()"]
        },
        {
            "slot save succeeds",
            h => h.Store.SaveSlot("s1", null, StoreTrace.Success(h.Trace), StoreTrace.Fail(h.Trace)),
            [
                "OnSavingHandle(s1)", "section save-before(s1)", "backend save(s1)", "OnSaveEndHandle(s1)",
                "OnSaveSuccessHandle(s1)", "callback success(s1)", "section save-after(s1)",
            ]
        },
        {
            "slot save fails",
            h =>
            {
                // A failed slot save raises the event first and then the callback, the reverse of
                // a failed load.
                h.Store.SaveOutcome = Outcome.Fail;
                h.Store.SaveSlot("s1", null, StoreTrace.Success(h.Trace), StoreTrace.Fail(h.Trace));
            },
            [
                "OnSavingHandle(s1)", "section save-before(s1)", "backend save(s1)", "OnSaveEndHandle(s1)",
                $"OnSaveErrorHandle(s1,{Fail})", $"callback fail(s1,{Fail})", "section save-after(s1)",
            ]
        },
        {
            "a later direct slot save ends with the last slot save's callbacks",
            h =>
            {
                // SaveDataNow takes no callbacks and reuses those of the last SaveSlot, so saving
                // "s2" answers "first success(s2)". The trace is cleared to leave only this second
                // save.
                h.Store.SaveSlot("s1", null, StoreTrace.Success(h.Trace, "first"), StoreTrace.Fail(h.Trace, "first"));
                h.Trace.Clear();
                h.Store.SaveDataNow("s2", null);
            },
            [
                "OnSavingHandle(s2)", "section save-before(s2)", "backend save(s2)", "OnSaveEndHandle(s2)",
                "OnSaveSuccessHandle(s2)", "first success(s2)", "section save-after(s2)",
            ]
        },
        {
            "slot deletion",
            h => h.Store.DeleteSlot("s1", StoreTrace.Success(h.Trace), StoreTrace.Fail(h.Trace)),
            ["backend delete slot(s1)", "OnDeleteSuccessHandle(s1)", "callback success(s1)"]
        },
        {
            "deleting the save file tells the sections before the back end removes it",
            h => h.Store.DeleteSaveFile(),
            ["backend delete all", "section deleted()", "backend delete file"]
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EventsAndCallbacks_RunInOrder(string scenario, Action<StoreHarness> act, string[] expected)
    {
        var harness = new StoreHarness();

        act(harness);

        Assert.True(expected.SequenceEqual(harness.Trace), $"{scenario}:\n{string.Join("\n", harness.Trace)}");
        // Whatever the outcome, the store must end idle, or it would refuse the next operation.
        Assert.False(harness.Store.IsBusy);
    }

    [Fact]
    public void SaveDataNow_DuringALoad_DoesNothing_AndTheLoadWritesBack()
    {
        var harness = new StoreHarness();
        // The open load keeps the store busy, so the save below leaves no trace at all. The single
        // write counted at the end is the load's own write-back.
        harness.Load(Outcome.Defer);
        harness.Trace.Clear();

        harness.Store.SaveDataNow();

        Assert.Empty(harness.Trace);
        harness.Store.CompleteLoad(true);
        Assert.Equal(1, harness.Store.Writes);
    }

    [Fact]
    public void SaveDataNow_DuringASave_IsDropped()
    {
        var harness = new StoreHarness();
        harness.Store.SaveOutcome = Outcome.Defer;
        harness.Store.SaveDataNow();

        harness.Store.SaveDataNow();

        Assert.Equal(1, harness.Store.Writes);
        // The outcome is still Defer, so a second save that had been queued would start now and
        // leave the store busy.
        harness.Store.CompleteSave(true);
        Assert.False(harness.Store.IsBusy);
    }

    [Fact]
    public void ASectionThatThrowsDuringALoad_FailsTheLoad_AndLeavesTheStoreIdleAndUnprepared()
    {
        var harness = new StoreHarness();
        // Throws after the back end has delivered its data, which must turn the whole load into a
        // failure. The write-back is skipped, so half-applied data does not replace the saved
        // data.
        var broken = new TraceSection { Trace = harness.Trace, Name = "broken", ThrowIn = "load-after" };
        harness.Store.RegisterSubData(broken);
        harness.Trace.Clear();

        harness.Load();

        Assert.Contains("callback fail(,broken broke in load-after)", harness.Trace);
        Assert.Contains("OnLoadErrorHandle(,broken broke in load-after)", harness.Trace);
        Assert.DoesNotContain("callback success()", harness.Trace);
        Assert.DoesNotContain("backend save()", harness.Trace);
        Assert.False(harness.Store.IsBusy);
        Assert.False(harness.Store.HasDataPrepared);
        Assert.Contains(harness.Log.Errors, line => line.Contains("broken broke in load-after"));
    }

    [Fact]
    public void ASuccessCallbackThatThrows_IsLogged_AndTheCallerHearsNoFailure()
    {
        var harness = new StoreHarness();
        var fails = 0;

        // The load itself is complete when the callback runs, so the exception is logged and must
        // not be reported as a failed load through the second callback.
        harness.Store.LoadData(_ => throw new InvalidOperationException("caller broke"), (_, _) => fails++);

        Assert.Equal(0, fails);
        Assert.True(harness.Store.HasDataPrepared);
        Assert.False(harness.Store.IsBusy);
        Assert.Contains(harness.Log.Errors, line => line.Contains("caller broke"));
    }

    [Fact]
    public void ASectionThatThrowsBeforeTheWrite_EndsTheSaveAsFailed_AndMarksTheStoreAgain()
    {
        var harness = new StoreHarness();
        // The exception comes before the back end is called, so nothing is written. The save must
        // still be closed with its end and error events, and the store marked so that a later save
        // can try again.
        harness.Section.ThrowIn = "save-before";

        harness.Store.SaveDataNow();

        Assert.Equal(
            ["OnSavingHandle()", "section save-before()", "OnSaveEndHandle()", "OnSaveErrorHandle(,section broke in save-before)"],
            harness.Trace);
        Assert.Equal(0, harness.Store.Writes);
        Assert.False(harness.Store.IsBusy);
        Assert.True(harness.Store.Dirty);
    }

    [Fact]
    public void AFailCallbackThatStartsTheNextLoad_KeepsItsOwnCallbacks()
    {
        var harness = new StoreHarness();
        var retried = false;
        harness.Store.LoadOutcome = Outcome.Fail;

        // The inner load starts while the outer failure is being answered. The store must
        // therefore be idle and done with the outer callbacks by then, or the inner load would be
        // refused or lose its own callback.
        harness.Store.LoadData(null, (_, _) =>
        {
            harness.Store.LoadOutcome = Outcome.Succeed;
            harness.Store.LoadData(_ => retried = true, null);
        });

        Assert.True(retried);
        Assert.True(harness.Store.HasDataPrepared);
    }

    [Fact]
    public void AFailedLoad_KeepsWhatAnEarlierLoadPrepared()
    {
        var harness = new StoreHarness();
        harness.Load(Outcome.Fail);
        Assert.False(harness.Store.HasDataPrepared);

        harness.Load();
        // Data from the successful load is still in memory, so a failing reload must not take the
        // loaded state back.
        harness.Load(Outcome.Fail);

        Assert.True(harness.Store.IsLoaded);
    }

    [Fact]
    public void ForceLoadData_CountsAsALoadWithNoSlot()
    {
        var harness = new StoreHarness();

        // The text is handed in directly, so the trace starts with the section step and has no
        // back end load before it.
        harness.Store.ForceLoadData("{}");

        Assert.True(harness.Store.HasDataPrepared);
        Assert.Equal("section load-after()", harness.Trace[0]);
        Assert.Contains("OnLoadSuccessHandle()", harness.Trace);
    }
}
