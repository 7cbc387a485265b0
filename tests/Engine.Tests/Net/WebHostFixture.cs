using System.Diagnostics;
using System.Net.Http;

namespace Engine.Tests.Net;

/// <summary>A headless host for web tests, optionally with a handler of the test's choosing.</summary>
public abstract class WebHostFixture : IDisposable
{
    protected HeadlessHost Host { get; private set; } = new();

    /// <summary>Replaces the host by one whose requests go through <paramref name="handler"/>.</summary>
    protected void StartHost(HttpMessageHandler handler)
    {
        Host.Dispose();
        Host = new HeadlessHost(new HeadlessHostOptions { HttpHandler = handler });
    }

    /// <summary>Steps frames until the request is done, giving the worker real time between frames.</summary>
    protected void StepUntilDone(WebRequest request, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!request.isDone && clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            Thread.Sleep(2);
        }
        Assert.True(request.isDone, "The request did not finish in time");
    }

    protected WebRequest Finished(WebRequest request)
    {
        request.Send();
        StepUntilDone(request);
        return request;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
