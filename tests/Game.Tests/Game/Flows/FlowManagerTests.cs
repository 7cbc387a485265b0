/*
 * Drives the flow manager with small probe flows that write each hook call into a journal, then
 * compares the journal, the current flow and the logged errors with the expected ones. The journal
 * is static because the manager creates the flows itself and the tests cannot hand them a list.
 * The table test therefore has to clear it before each case.
 */
using Game.Tests.Support;
using Tarn.Game.Core.Flows;

namespace Game.Tests.Game.Flows;

public sealed class FlowManagerTests
{
    private static readonly List<string> Journal = new();

    private static readonly string Duplicate = string.Format(FlowManager.DuplicateRegisterLine, typeof(A));

    private abstract class ProbeFlow : IFlow
    {
        /// <summary>
        /// GetType gives the concrete class, so the shared base writes A or B.
        /// </summary>
        public void OnInit() => Journal.Add("init " + GetType().Name);

        public void OnEnter() => Journal.Add("enter " + GetType().Name);

        public void OnLeave() => Journal.Add("leave " + GetType().Name);

        public void OnShutDown() => Journal.Add("shutdown " + GetType().Name);
    }

    private sealed class A : ProbeFlow;

    private sealed class B : ProbeFlow;

    /// <summary>
    /// Each row holds a label for the failure message, the calls to make, the expected journal, the
    /// name of the current flow or null, and the expected errors. In the second-register row three
    /// registers give one init and two errors, because the repeated type and the ready-made object
    /// are both refused. Removing the current flow shuts it down but leaves it as Current, and the
    /// second Remove returns false.
    /// </summary>
    public static TheoryData<string, Action<FlowManager>, string[], string?, string[]> Cases => new()
    {
        { "init once per type, leave before enter", m => { m.Change<A>(); m.Change<B>(); m.Change<A>(); },
            ["init A", "enter A", "init B", "leave A", "enter B", "leave B", "enter A"], nameof(A), [] },
        { "a change to the current flow runs nothing", m => { m.Change<A>(); m.Change<A>(); m.Change(typeof(A)); },
            ["init A", "enter A"], nameof(A), [] },
        { "a change by run-time type registers and enters", m => m.Change(typeof(B)),
            ["init B", "enter B"], nameof(B), [] },
        { "a change to a type that is no flow changes nothing", m => { m.Change<A>(); m.Change(typeof(string)); },
            ["init A", "enter A"], nameof(A), [string.Format(FlowManager.NotAFlowLine, typeof(string), typeof(IFlow))] },
        { "a second register returns the first", m => { m.Register<A>(); m.Register<A>(); m.Register(new A()); },
            ["init A"], null, [Duplicate, Duplicate] },
        { "remove shuts down and keeps the current flow", m => { m.Change<A>(); Assert.True(m.Remove<A>()); Assert.False(m.Remove<A>()); },
            ["init A", "enter A", "shutdown A"], nameof(A), [] },
        { "shut down calls no leave", m => { m.Change<A>(); m.Register<B>(); m.ShutDown(); },
            ["init A", "enter A", "init B", "shutdown A", "shutdown B"], null, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FlowHooksRunInTheirOrder(string what, Action<FlowManager> act, string[] journal, string? current, string[] errors)
    {
        Journal.Clear();
        var log = new LogCapture();
        var manager = new FlowManager();

        act(manager);

        // The journal is joined into the message so that a failure shows the order that really
        // ran.
        Assert.True(journal.SequenceEqual(Journal), what + ": " + string.Join(", ", Journal));
        Assert.Equal(current, manager.Current?.GetType().Name);
        Assert.Equal(errors, log.Errors);
    }

    [Fact]
    public void ASecondRegisterOfTheTypeReturnsTheFirstObject()
    {
        _ = new LogCapture();
        var manager = new FlowManager();

        var first = manager.Register<A>();

        // The repeat hands back the first object instead of null, so a caller can go on using the
        // result.
        Assert.Same(first, manager.Register<A>());
        Assert.Same(first, manager.Get<A>());
        Assert.True(manager.Contains(typeof(A)));
        Assert.False(manager.Contains<B>());
    }
}
