/*
 * Pins the life of a single NodeAction: Start runs the hooks once, the first of Finish, Fail or
 * Stop is final, and an end runs its hook, then the disposal, then the event. Stop disposes
 * without raising anything. Progress and delays belong to the same life and go quiet once the
 * action has ended. ProbeAction writes hooks, events and fired delays into the trace, and the host
 * moves time forward.
 */
using Engine;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Core.Actions;

[Collection("Engine")]
public class NodeActionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ActionTrace trace = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first array holds the calls made after Start, the second the end events expected.
    /// Starting again after an end does not open a second life.
    /// </summary>
    public static TheoryData<string[], string[]> LaterEnds => new()
    {
        { ["finish", "fail"], ["COMPLETE"] },
        { ["fail", "finish"], ["FAIL:first"] },
        { ["finish", "finish"], ["COMPLETE"] },
        { ["fail", "fail"], ["FAIL:first"] },
        { ["stop", "finish", "fail"], [] },
        { ["finish", "start", "finish"], ["COMPLETE"] },
        { ["fail", "start", "fail"], ["FAIL:first"] },
    };

    [Fact]
    public void StartRunsTheHooksOnceWhileBusy()
    {
        var action = new ProbeAction(trace);

        action.Start();
        action.Start();

        Assert.Equal(["ready", "start"], trace.Lines);
        Assert.True(action.Busy);
    }

    [Theory]
    [MemberData(nameof(LaterEnds))]
    public void TheFirstEndIsFinal(string[] steps, string[] expectedEvents)
    {
        var action = new ProbeAction(trace);
        action.Start();
        // A reason is taken for each "fail" step alone, so FAIL:first proves that the first
        // failure spoke and a later one, carrying "second", was ignored.
        var reasons = new Queue<string>(["first", "second", "third"]);

        foreach (var step in steps)
        {
            switch (step)
            {
                case "finish": action.Finish(); break;
                case "fail": action.Fail(reasons.Dequeue()); break;
                case "stop": action.Stop(); break;
                case "start": action.Start(); break;
            }
        }

        Assert.Equal(expectedEvents, trace.Lines.Where(l => l == "COMPLETE" || l.StartsWith("FAIL")));
        // Holds for the rows with a second start as well: one start and one disposal, whatever
        // follows.
        Assert.Single(trace.Lines, "start");
        Assert.Single(trace.Lines, l => l.StartsWith("dispose"));
        // The first step decides the final flags; after a stop both stay false.
        Assert.Equal(steps[0] == "finish", action.IsFinished);
        Assert.Equal(steps[0] == "fail", action.IsFail);
    }

    [Fact]
    public void FinishingRunsItsHookThenTheDisposalThenComplete()
    {
        var action = new ProbeAction(trace);
        // This delay is still pending when the action finishes. Stepping two seconds afterwards
        // shows that the disposal cancelled it, as "delay fired" is missing from the trace.
        action.StartDelay(1, "delay fired");
        action.ProgressCallBack(0.5f);
        action.Start();

        action.Finish();
        host.StepSeconds(2);

        Assert.Equal(["PROGRESS:0.5", "ready", "start", "finish hook busy=True", "dispose busy=False", "COMPLETE"], trace.Lines);
        // Finishing sets the progress to 1 without a PROGRESS event; the list above holds just the
        // 0.5 that was announced.
        Assert.Equal(1f, action.Progress);
        Assert.True(action.IsComplete);
    }

    [Fact]
    public void FailingRunsItsHookThenTheDisposalThenFailWithTheReason()
    {
        var action = new ProbeAction(trace);
        action.Start();

        action.Fail("no disk");

        Assert.Equal(["ready", "start", "fail hook", "dispose busy=False", "FAIL:no disk"], trace.Lines);
        Assert.False(action.IsComplete);
    }

    [Fact]
    public void ProgressIsAnnouncedOncePerChangedValue()
    {
        var action = new ProbeAction(trace);
        action.Start();

        action.ProgressCallBack(0.5f);
        // Repeating the current value is silent, so listeners hear 0.5 once and then 0.75.
        action.ProgressCallBack(0.5f);
        action.ProgressCallBack(0.75f);

        Assert.Equal(["PROGRESS:0.5", "PROGRESS:0.75"], trace.Lines.Where(l => l.StartsWith("PROGRESS")));
        Assert.Equal(0.75f, action.Progress);
    }

    /// <summary>
    /// Finishing lifts the value to 1, while failing and stopping leave it at the last 0.5. The
    /// later 0.25 changes nothing in any of the three cases.
    /// </summary>
    [Theory]
    [InlineData("finish", 1f)]
    [InlineData("fail", 0.5f)]
    [InlineData("stop", 0.5f)]
    public void AnEndedActionKeepsItsProgressAndAnnouncesNoMore(string end, float expectedProgress)
    {
        var action = new ProbeAction(trace);
        action.Start();
        action.ProgressCallBack(0.5f);
        switch (end)
        {
            case "finish": action.Finish(); break;
            case "fail": action.Fail("broken"); break;
            case "stop": action.Stop(); break;
        }

        action.ProgressCallBack(0.25f);

        Assert.Equal(["PROGRESS:0.5"], trace.Lines.Where(l => l.StartsWith("PROGRESS")));
        Assert.Equal(expectedProgress, action.Progress);
    }

    [Fact]
    public void DelayIdsCountUpAndCancellingFiredOrUnknownIdsDoesNothing()
    {
        var action = new ProbeAction(trace);
        action.Start();
        // Drops the ready and start lines, so that the trace holds nothing but fired delays from
        // here on.
        trace.Lines.Clear();

        var ids = new[] { action.StartDelay(0.1f, "first"), action.StartDelay(0.5f, "second"), action.StartDelay(0.5f, "third") };
        Assert.Empty(trace.Lines);
        // After 0.2 s the first delay has fired, so cancelling it has no effect, nor has the
        // unknown id 99. The third is still pending and its cancellation counts.
        host.StepSeconds(0.2f);
        action.Cancel(ids[0]);
        action.Cancel(99);
        action.Cancel(ids[2]);
        host.StepSeconds(1);

        Assert.Equal([1, 2, 3], ids);
        Assert.Equal(["first", "second"], trace.Lines);
        // Ids are not reused: the fourth delay gets 4 although the earlier ones have fired or been
        // cancelled.
        Assert.Equal(4, action.StartDelay(0, "fourth"));
    }

    [Fact]
    public void DelaysStandStillWhileTheTimeScaleIsZero()
    {
        var action = new DelayAction(2);
        trace.Watch(action);
        action.Start();

        // The scale is static and outlives the action, so it is set back to 1 below. The five
        // seconds stepped at scale 0 must not count: the delay ends after 1.9 + 0.2 = 2.1 scaled
        // seconds.
        Time.timeScale = 0;
        host.StepSeconds(5);
        Assert.Empty(trace.Lines);

        Time.timeScale = 1;
        host.StepSeconds(1.9f);
        Assert.Empty(trace.Lines);
        host.StepSeconds(0.2f);
        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.True(action.IsFinished);
    }

    [Fact]
    public void StoppingARunningDelayRaisesNothingAndItNeverFires()
    {
        var action = new ProbeAction(trace);
        action.Start();
        action.StartDelay(1, "fired");
        var delay = trace.Watch(new DelayAction(1), "delay");
        delay.Start();

        action.Stop();
        delay.Stop();
        host.StepSeconds(2);

        // Both the probe's own delay and the separate DelayAction would have fired within the two
        // seconds; neither leaves a line, and stopping counts as neither finished nor failed.
        Assert.Equal(["ready", "start", "dispose busy=False"], trace.Lines);
        Assert.False(delay.IsFinished);
        Assert.False(delay.IsFail);
    }

    [Theory]
    [InlineData(LogAction.ErrorType.Error, LogLevel.Error)]
    [InlineData(LogAction.ErrorType.Warning, LogLevel.Warning)]
    [InlineData(LogAction.ErrorType.Log, LogLevel.Info)]
    public void ALogActionWritesAtItsLevelAndFinishesInsideStart(LogAction.ErrorType errorType, LogLevel level)
    {
        var action = trace.Watch(new LogAction("door opened", errorType));

        action.Start();
        // Added after the action has already completed inside Start, this listener must stay
        // silent: a past event is not replayed, not even on the next frame.
        action.AddListener(EventName.COMPLETE, () => trace.Lines.Add("late listener"));
        host.Step();

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.Equal([(level, "door opened")], host.Log.Lines.Where(l => l.Message == "door opened"));
    }

    [Fact]
    public void ALogActionOfAnUnknownLevelWritesNothingAndFinishes()
    {
        // The value 7 matches no member of the enum. The action must still complete, or a sequence
        // holding it would wait forever.
        var action = trace.Watch(new LogAction("door opened", (LogAction.ErrorType)7));

        action.Start();

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.DoesNotContain(host.Log.Lines, l => l.Message == "door opened");
    }
}
