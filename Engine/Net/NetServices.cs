using System.Net.Http;

namespace Engine;

/// <summary>
/// Web access of one engine context: one HTTP client over one message handler. The default handler
/// checks certificate chains and host names the standard way; code may put another handler here (a
/// test's stand-in with its own trust root), data never can.
/// </summary>
public sealed class NetServices
{
    private HttpClient? client;

    /// <summary>Sends every later request through <paramref name="handler"/>; the caller keeps and disposes it.</summary>
    public void UseHandler(HttpMessageHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        client = CreateClient(handler, disposeHandler: false);
    }

    internal HttpClient Client => client ??= CreateClient(new SocketsHttpHandler(), disposeHandler: true);

    // Time-outs are per request (seconds, 0 for none), so the client's own stays out of the way.
    private static HttpClient CreateClient(HttpMessageHandler handler, bool disposeHandler) =>
        new(handler, disposeHandler) { Timeout = Timeout.InfiniteTimeSpan };
}
