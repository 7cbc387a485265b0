/*
 * Stands in for the network beneath an HTTP client: each factory fixes one kind of answer, and
 * SendAsync notes the method and address before giving it. A new response is built per request,
 * because a response is disposed after use.
 */
using System.Net;
using System.Net.Http;
using System.Text;

namespace Game.Tests.Framework.Core.Actions;

/// <summary>Answers every web request itself: a body text, a status, or no connection at all; nothing leaves the process.</summary>
public sealed class FakeWebHandler : HttpMessageHandler
{
    private readonly Func<HttpRequestMessage, HttpResponseMessage> answer;

    private FakeWebHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) => this.answer = answer;

    public List<string> Requested { get; } = new();

    public static FakeWebHandler Text(string body) =>
        new(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8) });

    public static FakeWebHandler Status(HttpStatusCode status) => new(_ => new HttpResponseMessage(status));

    public static FakeWebHandler Unreachable(string reason) => new(_ => throw new HttpRequestException(reason));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Requests may be sent from worker threads, and List is not made for concurrent writes.
        // The entry is added before the answer, so a refused connection is recorded too.
        lock (Requested)
        {
            Requested.Add($"{request.Method} {request.RequestUri}");
        }

        return Task.FromResult(answer(request));
    }
}
