/*
 * Checks that LoadTextAction fetches text, reports failures and drops the answer once stopped,
 * with FakeWebHandler answering in place of a server. Each test makes its own host, since the
 * handler is part of the host's options, and then steps frames until the trace or the request list
 * shows progress.
 */
using System.Diagnostics;
using System.Net;
using Engine;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Core.Actions;

[Collection("Engine")]
public class LoadTextActionTests
{
    private const string Address = "http://127.0.0.1:8123/notice.txt";

    private readonly ActionTrace trace = new();

    [Fact]
    public void TheFetchedBodyBecomesTheTextValue()
    {
        // Text outside ASCII shows that the body is decoded as UTF-8.
        var web = FakeWebHandler.Text("维护公告");
        using var host = new HeadlessHost(new HeadlessHostOptions { HttpHandler = web });
        var action = trace.Watch(new LoadTextAction(Address));

        action.Start();
        StepWithRealTime(host, () => trace.Lines.Count > 0);

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.Equal("维护公告", action.TextValue);
        Assert.Equal([$"GET {Address}"], web.Requested);
    }

    [Theory]
    [InlineData("connection refused")]
    [InlineData(null)]
    public void AFailedRequestFailsWithItsErrorThenLogsIt(string? unreachable)
    {
        // Null selects a 404 answer, the other case a connection that cannot be made; both must
        // end in FAIL.
        var web = unreachable is null ? FakeWebHandler.Status(HttpStatusCode.NotFound) : FakeWebHandler.Unreachable(unreachable);
        using var host = new HeadlessHost(new HeadlessHostOptions { HttpHandler = web });
        var action = trace.Watch(new LoadTextAction(Address));
        var linesAtFail = -1;
        // Notes how many log lines exist when FAIL is raised, so that index later points at the
        // first line written after the event and proves the order.
        action.AddListener<string>(EventName.FAIL, _ => linesAtFail = host.Log.Lines.Count);

        action.Start();
        StepWithRealTime(host, () => trace.Lines.Count > 0);

        var reason = Assert.Single(trace.Lines)["FAIL:".Length..];
        Assert.NotEmpty(reason);
        Assert.Equal("", action.TextValue);
        Assert.Equal((LogLevel.Info, "加载错误:" + reason), host.Log.Lines[linesAtFail]);
    }

    [Fact]
    public void AStoppedFetchAbandonsTheAnswer()
    {
        var web = FakeWebHandler.Text("late");
        using var host = new HeadlessHost(new HeadlessHostOptions { HttpHandler = web });
        var action = trace.Watch(new LoadTextAction(Address));
        action.Start();

        action.Stop();
        // Waits until the handler was really asked, then gives the answer ten frames in which it
        // could wrongly arrive.
        StepWithRealTime(host, () => web.Requested.Count > 0);
        host.StepFrames(10);

        Assert.Empty(trace.Lines);
        Assert.Equal("", action.TextValue);
    }

    /// <summary>Steps frames until the condition holds, giving the request's worker real time between frames.</summary>
    private static void StepWithRealTime(HeadlessHost host, Func<bool> condition)
    {
        // Ten seconds of real time bound the wait, so a request that hangs fails the test instead
        // of blocking the run.
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < 10)
        {
            host.Step();
            Thread.Sleep(2);
        }

        Assert.True(condition(), "The request did not end in time");
    }
}
