/*
 * Gives store tests a common starting point: the store, its event listeners and the section all
 * write to one list, so their lines keep the order in which things happened. Load sets the outcome
 * first and then loads with traced callbacks.
 */
using Game.Tests.Support;

namespace Game.Tests.Framework.SaveModule;

/// <summary>A fresh engine context with a fake store, one registered section and every event traced.</summary>
public sealed class StoreHarness
{
    public StoreHarness(string? userId = null)
    {
        Store = new FakeSaveData(userId) { Trace = Trace };
        StoreTrace.ListenToEvents(Store, Trace);
        Section = new TraceSection { Trace = Trace };
        Store.RegisterSubData(Section);
        // Registering the section has already traced its init, which is removed here so that tests
        // begin with an empty trace.
        Trace.Clear();
    }

    public LogCapture Log { get; } = new();

    public List<string> Trace { get; } = new();

    public FakeSaveData Store { get; }

    public TraceSection Section { get; }

    public void Load(Outcome outcome = Outcome.Succeed)
    {
        Store.LoadOutcome = outcome;
        Store.LoadData(StoreTrace.Success(Trace), StoreTrace.Fail(Trace));
    }
}
