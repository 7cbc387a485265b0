/*
 * Checks the slot operations of a save store: how they are refused without slot support or while
 * the store is busy, and what reaches the back end. A refusal must answer the fail callback, so
 * that a caller waiting for an outcome gets one. Callbacks and back end calls are read from the
 * harness's shared trace.
 */
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public class BaseSaveDataSlotTests
{
    /// <summary>
    /// The success callbacks are null, so the trace can show nothing but the refusal or an unwanted
    /// back end call.
    /// </summary>
    public static TheoryData<string, Action<BaseSaveData, BaseSaveData.ErrorHandle>> SlotOperations => new()
    {
        { "save", (store, fail) => store.SaveSlot("s1", null, null, fail) },
        { "load", (store, fail) => store.LoadSlot("s1", null, fail) },
        { "delete", (store, fail) => store.DeleteSlot("s1", null, fail) },
    };

    [Theory]
    [MemberData(nameof(SlotOperations))]
    public void ASlotOperationWithoutSlotSupport_LogsAndAnswersTheFailCallback(string operation, Action<BaseSaveData, BaseSaveData.ErrorHandle> act)
    {
        var harness = new StoreHarness();
        harness.Store.SupportsSlots = false;

        act(harness.Store, StoreTrace.Fail(harness.Trace));

        Assert.True(
            new[] { $"callback fail(s1,{BaseSaveData.SlotNotSupportedReason})" }.SequenceEqual(harness.Trace),
            $"{operation}: {string.Join(", ", harness.Trace)}");
        // Single also demands that the refusal is logged exactly once.
        Assert.Contains(BaseSaveData.SlotNotSupportedReason, harness.Log.Errors.Single());
    }

    [Fact]
    public void ASlotSaveWhileTheStoreIsBusy_AnswersTheFailCallback_AndKeepsTheEarlierCallbacks()
    {
        var harness = new StoreHarness();
        // This save completes and leaves its "first" callbacks in the store. The open load then
        // makes the store busy, so the save to "s2" is refused.
        harness.Store.SaveSlot("s1", null, StoreTrace.Success(harness.Trace, "first"), null);
        harness.Load(Outcome.Defer);
        harness.Trace.Clear();

        harness.Store.SaveSlot("s2", null, StoreTrace.Success(harness.Trace, "second"), StoreTrace.Fail(harness.Trace, "second"));
        harness.Store.CompleteLoad(true);
        // Saving "s3" shows which callbacks the store holds. The answer "first success(s3)" proves
        // that the refused save did not replace them.
        harness.Store.SaveDataNow("s3", null);

        Assert.Equal($"second fail(s2,{BaseSaveData.SlotStoreBusyReason})", harness.Trace[0]);
        Assert.Contains("first success(s3)", harness.Trace);
        Assert.DoesNotContain("backend save(s2)", harness.Trace);
    }

    [Fact]
    public void ASlotSave_HandsItsParameterToTheBackEnd()
    {
        var harness = new StoreHarness();
        var param = new SlotSaveParam();

        harness.Store.SaveSlot("s1", param, null, null);

        // The same instance must arrive, so whatever the caller put into it reaches the back end.
        Assert.Same(param, harness.Store.LastSaveParam);
    }

    [Fact]
    public void HasSlot_AsksTheBackEnd()
    {
        var harness = new StoreHarness();
        // Added straight to the back end's slots with no save through the store, so the answer
        // must come from there.
        harness.Store.Slots.Add("s1");

        Assert.True(harness.Store.HasSlot("s1"));
        Assert.False(harness.Store.HasSlot("s2"));
    }
}
