/*
 * Drives WebRequest from Send to its end and checks the result, status, error text and body it
 * leaves behind. Most tests talk to a StandInServer on the loopback address; those that need a
 * failure or an odd body replace the host's handler with an AnsweringHandler. The work goes on
 * outside the engine's frames, but its end is published only by Host.Step, so Finished sends and
 * then steps until isDone. A failed request does not throw: it ends with a result and an error
 * text.
 */
using System.Net.Http;
using System.Collections;
using System.Net.Http.Headers;
using System.Text;

namespace Engine.Tests.Net;

public sealed class WebRequestTests : WebHostFixture
{
    [Theory]
    [InlineData(200, WebRequestResult.Success, false)]
    [InlineData(204, WebRequestResult.Success, false)]
    [InlineData(404, WebRequestResult.ProtocolError, true)]
    [InlineData(500, WebRequestResult.ProtocolError, true)]
    public void TheStatusDecidesTheResult(int status, WebRequestResult expected, bool isError)
    {
        using var server = new StandInServer(_ => StandInReply.Text(status, status == 204 ? "" : "reply"));

        var request = Finished(WebRequest.Get(server.Url("/data")));

        Assert.Equal(expected, request.result);
        Assert.Equal(status, request.responseCode);
        Assert.Equal(isError, request.error is not null);
        // The error text must name the status code.
        if (isError)
            Assert.Contains(status.ToString(), request.error);
        // The body can be read after a protocol error too: a 404 still gives "reply".
        Assert.Equal(status == 204 ? "" : "reply", request.text);
    }

    [Fact]
    public void APostCarriesItsBodyHeadersAndNormalisedContentType()
    {
        using var server = new StandInServer(_ => StandInReply.Text(200, "ok"));
        var body = Encoding.UTF8.GetBytes("{\"projectName\":\"Tarn\"}");
        var request = WebRequest.Post(server.Url("/query"), body, "application/json;charset=utf-8");
        request.SetHeader("X-Client", "tarn");

        Finished(request);

        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.Equal("/query", received.Path);
        Assert.Equal(body, received.Body);
        Assert.Equal("tarn", received.Headers["X-Client"]);
        // The type was set without a space after the semicolon and arrives with one, so the
        // comparison is with the normalised form and not with the string passed in.
        Assert.Equal("application/json; charset=utf-8", received.Headers["Content-Type"]);
        var type = MediaTypeHeaderValue.Parse(received.Headers["Content-Type"]);
        Assert.Equal(("application/json", "utf-8"), (type.MediaType, type.CharSet));
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        using var server = new StandInServer(_ => StandInReply.Silent);
        var request = WebRequest.Get(server.Url());
        // In seconds; it has to stay well under the 10 seconds StepUntilDone waits, or the helper
        // would fail first.
        request.timeout = 1;

        Finished(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
        // No status line ever came, so there is no code to report.
        Assert.Equal(0, request.responseCode);
    }

    [Fact]
    public void AbortingEndsARequestWithAnError()
    {
        using var server = new StandInServer(_ => StandInReply.Silent);
        var request = WebRequest.Get(server.Url());
        request.Send();
        // Lets the request get under way, so the abort meets one that is waiting for its answer.
        Host.StepFrames(2);

        request.Abort();
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // A time-out ends with the same result, so only the text tells the two apart.
        Assert.Equal("Request aborted", request.error);
    }

    /// <summary>
    /// The cancellation carries a token that is not the request's own, so it must count as a
    /// handler failure and not as an abort or a time-out.
    /// </summary>
    public static TheoryData<string, Exception> HandlerFailures => new()
    {
        { "a time-out of its own", new TimeoutException("slow") },
        { "a refused argument", new ArgumentException("odd") },
        { "a cancellation that is not the request's", new OperationCanceledException(new CancellationToken(canceled: true)) },
        { "no memory left for the body", new OutOfMemoryException() },
    };

    [Theory]
    [MemberData(nameof(HandlerFailures))]
    public void AnyHandlerFailureEndsTheRequestWithAnError(string failure, Exception thrown)
    {
        // Set up before the request is made, because StartHost disposes the current host and puts
        // a new one in its place.
        StartHost(new AnsweringHandler(_ => throw thrown));

        var request = Finished(WebRequest.Get("http://127.0.0.1:1/"));

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // The exception's type name has to appear, which "Request timeout" or "Request aborted"
        // would not satisfy.
        Assert.Contains(thrown.GetType().Name, request.error);
        // The text only labels the case in the test list; this line keeps the parameter in use.
        Assert.NotNull(failure);
    }

    [Theory]
    [InlineData(2000, 1024, false)]
    [InlineData(-1, 1 << 20, false)]
    [InlineData(1024, 1024, true)]
    public void ABodyPastItsBoundFailsTheRequest(int bodyBytes, long bound, bool fits)
    {
        // -1 is a body that never ends, sent without a length.
        StartHost(new AnsweringHandler(_ => new HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = bodyBytes < 0 ? new StreamContent(new EndlessStream()) : new ByteArrayContent(new byte[bodyBytes]),
        }));
        var request = WebRequest.Get("http://127.0.0.1:1/");
        // The bound is inclusive: 1024 bytes pass a bound of 1024, 2000 do not. The endless body
        // announces no length, so the bytes must be counted while they are read.
        request.maxBodyBytes = bound;

        Finished(request);

        Assert.Equal(fits ? WebRequestResult.Success : WebRequestResult.DataProcessingError, request.result);
        // Nothing of an oversized body is handed out, not even the part that would fit.
        Assert.Equal(fits ? bodyBytes : 0, request.bytes.Length);
        // A bound set on one request leaves the default of the next one alone.
        Assert.Equal(WebRequest.DefaultMaxBodyBytes, WebRequest.Get("http://127.0.0.1:1/").maxBodyBytes);
    }

    [Fact]
    public void ATimeOutOfMonthsWaitsLikeNone()
    {
        using var server = new StandInServer(_ => StandInReply.Silent);
        var request = WebRequest.Get(server.Url());
        // 60 days are 5,184,000,000 milliseconds, more than an int or a uint holds. A time-out
        // that overflowed could throw or fire at once; ending with "Request aborted" shows that
        // the request was still waiting.
        request.timeout = 60 * 24 * 3600;

        request.Send();
        Host.StepFrames(2);
        request.Abort();
        StepUntilDone(request);

        Assert.Equal("Request aborted", request.error);
    }

    [Fact]
    public void AnAbortWhileTheAnswerIsOnItsWayStillEndsAborted()
    {
        // Set by the handler, so the test knows that the answer exists before it aborts.
        using var answered = new ManualResetEventSlim();
        StartHost(new AnsweringHandler(_ =>
        {
            answered.Set();
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[] { 1 }) };
        }));
        var request = WebRequest.Get("http://127.0.0.1:1/");

        request.Send();
        // Waits without stepping, so the engine has had no frame in which to publish the answer.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        // Gives the worker time to take the answer in. The abort then comes after the reply but
        // before the next frame, and must still win.
        Thread.Sleep(50);
        request.Abort();
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request aborted", request.error);
    }

    [Fact]
    public void AClosedPortIsAConnectionError()
    {
        var request = Finished(WebRequest.Get($"http://127.0.0.1:{StandInServer.ClosedPort()}/"));

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Cannot connect to destination host", request.error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("no address at all", false)]
    [InlineData("http://127.0.0.1:{0}/", true)]
    public void RefusedAddressesAreNeverAsked(string address, bool requireHttps)
    {
        using var server = new StandInServer(_ => StandInReply.Text(200, "ok"));
        var request = WebRequest.Get(string.Format(address, server.Port));
        // Only the last row has a {0} for the port, so it alone points at the running server;
        // there the plain http address is what gets refused.
        request.RequireHttps = requireHttps;

        Finished(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.NotNull(request.error);
        // An empty queue shows that the refusal came before anything was sent.
        Assert.Empty(server.Received);
    }

    [Fact]
    public void AHeaderThatWouldSplitTheRequestIsRefused()
    {
        using var server = new StandInServer(_ => StandInReply.Text(200, "ok"));
        var request = WebRequest.Get(server.Url());
        // A line break ends a header, so this value would put a second header, X-Injected, into
        // the request. SetHeader does not throw; the refusal shows when the request ends.
        request.SetHeader("X-Note", "a\r\nX-Injected: yes");

        Finished(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Empty(server.Received);
    }

    [Theory]
    [InlineData(true, true, WebRequestResult.Success)]
    [InlineData(true, false, WebRequestResult.ConnectionError)]
    [InlineData(false, true, WebRequestResult.ConnectionError)]
    public void CertificatesAreCheckedForChainAndHostName(bool trustTheTestRoot, bool certificateForThisHost, WebRequestResult expected)
    {
        using var handler = TestCertificates.TrustingOnlyTheRoot();
        // Without this the host keeps its default handler, which does not know the private root.
        // The second row therefore fails on the host name alone, the third on the chain.
        if (trustTheTestRoot)
            StartHost(handler);
        // Declared before the server, so it is disposed after it and outlives the connections that
        // use it.
        using var certificate = TestCertificates.Server(certificateForThisHost);
        using var server = new StandInServer(_ => StandInReply.Text(200, "secure"), certificate);

        var request = Finished(WebRequest.Get(server.Url()));

        Assert.Equal(expected, request.result);
        if (expected != WebRequestResult.Success)
            Assert.StartsWith("Unable to complete SSL connection", request.error);
    }

    [Fact]
    public void CompletionIsSeenOnTheEngineThread_NeverInsideSend()
    {
        using var server = new StandInServer(_ => StandInReply.Text(200, "ok"));
        // The test itself steps the frames, so its thread is the engine thread.
        var engineThread = Environment.CurrentManagedThreadId;
        var routineHost = new SceneObject("Waiter").AddComponent<Recorder>()!;
        var request = WebRequest.Get(server.Url());
        var operation = request.Send();
        // Three ways of waiting are tried on one operation: the completed event, a routine that
        // yields it, and await. Null means that the callback has not run yet.
        int? handlerThread = null;
        var resumedRoutine = false;
        operation.completed += _ => handlerThread = Environment.CurrentManagedThreadId;
        routineHost.StartRoutine(WaitFor(operation, () => resumedRoutine = true));
        int? awaitThread = null;
        _ = AwaitOnEngine(operation, thread => awaitThread = thread);

        // Long enough for a local reply to arrive. With no frame stepped, isDone must still be
        // false.
        Thread.Sleep(200);
        Assert.False(request.isDone);
        StepUntilDone(request);
        // The awaiting code may resume in a later frame than the one that sets isDone, so a few
        // more are allowed.
        Host.StepUntil(() => awaitThread is not null, 60);

        Assert.Equal(engineThread, handlerThread);
        Assert.True(resumedRoutine);
        Assert.Equal(engineThread, awaitThread);
    }

    [Fact]
    public void NoBodyOrHeaderReachesTheLog()
    {
        // The reply, the request body and the header each carry a text with "secret" in it, and
        // /fail takes the error path, which could log more than the successful one.
        using var server = new StandInServer(request => StandInReply.Text(request.Path == "/fail" ? 500 : 200, "reply-secret-456"));
        foreach (var path in new[] { "/ok", "/fail" })
        {
            var request = WebRequest.Post(server.Url(path), Encoding.UTF8.GetBytes("body-secret-123"), "application/json");
            request.SetHeader("X-Token", "header-secret-789");
            Finished(request);
        }

        // Both requests must have arrived, or a log without secrets would prove nothing.
        Assert.Equal(2, server.Received.Count);
        Assert.DoesNotContain(Host.Log.Lines, line => line.Message.Contains("secret"));
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xC3, 0xBC }, "ü")]
    [InlineData(new byte[] { 0xFF, 0xFE, 0xFC, 0x00 }, "ü")]
    [InlineData(new byte[] { 0xC3, 0xBC }, "ü")]
    public void TheTextHonoursAByteOrderMark(byte[] body, string text)
    {
        // The mark chooses the encoding and is left out of the text; without one the body is read
        // as UTF-8. The raw bytes keep the mark.
        using var server = new StandInServer(_ => new StandInReply(200, body));

        var request = Finished(WebRequest.Get(server.Url()));

        Assert.Equal(text, request.text);
        Assert.Equal(body, request.bytes);
    }

    private static IEnumerator WaitFor(WebRequestOperation operation, Action resumed)
    {
        // The routine is resumed once the operation has completed, so the callback marks the end
        // of the wait.
        yield return operation;
        resumed();
    }

    /// <summary>
    /// The caller drops the task, so the test learns of the resumption only through the callback,
    /// which hands over the thread it ran on.
    /// </summary>
    private static async Task AwaitOnEngine(WebRequestOperation operation, Action<int> resumedOn)
    {
        await operation;
        resumedOn(Environment.CurrentManagedThreadId);
    }

    /// <summary>A handler that answers every request with what <paramref name="answer"/> gives, or throws what it throws.</summary>
    private sealed class AnsweringHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        /// <summary>
        /// The function runs before there is a task, so what it throws leaves SendAsync directly
        /// and not through a faulted task.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer(request));
    }

    /// <summary>A body that never ends.</summary>
    private sealed class EndlessStream : Stream
    {
        public override bool CanRead => true;

        /// <summary>
        /// StreamContent can work out a length only from a seekable stream, so this makes the body
        /// go without one.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => 0; set => throw new NotSupportedException(); }

        /// <summary>
        /// Claims to have filled the buffer without touching it. A result of 0 would mean the end
        /// of the stream, so a reader that asks for bytes never gets there.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => count;

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
