using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>
/// One HTTP exchange on a worker thread, every failure turned into an outcome, so a request always
/// ends. The body is read up to a bound and no further. Nothing of the request or the response
/// (bodies, headers) is written to the log: they may carry personal data.
/// </summary>
internal static class WebTransfer
{
    private const int ChunkBytes = 81920;

    public static async Task<WebOutcome> RunAsync(HttpClient client, HttpRequestMessage message, CancellationToken token, Func<bool> aborted, long maxBodyBytes)
    {
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var body = await ReadBounded(response.Content, maxBodyBytes, token).ConfigureAwait(false);
            if (body is null)
                return WebOutcome.Failed(WebRequestResult.DataProcessingError, $"The response is longer than {maxBodyBytes} bytes");
            var code = (long)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebOutcome(WebRequestResult.Success, code, body, null)
                : new WebOutcome(WebRequestResult.ProtocolError, code, body, StatusLine(response));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, aborted() ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException exception)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, Describe(exception));
        }
        catch (Exception exception)
        {
            // Whatever else a handler or a stream throws (a time-out of its own, a refused argument,
            // a cancellation that is not ours) ends the request too: it must never hang unanswered.
            return WebOutcome.Failed(WebRequestResult.ConnectionError, "Request failed: " + exception.GetType().Name);
        }
        finally
        {
            message.Dispose();
        }
    }

    /// <summary>The body, or null when it runs past <paramref name="limit"/> bytes (by its declared length or as it is read).</summary>
    private static async Task<byte[]?> ReadBounded(HttpContent content, long limit, CancellationToken token)
    {
        if (content.Headers.ContentLength > limit)
            return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit)
                return null;
            body.Write(chunk, 0, read);
        }

        return body.ToArray();
    }

    private static string StatusLine(HttpResponseMessage response) =>
        $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

    private static string Describe(HttpRequestException exception) => exception.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection: " + (exception.InnerException?.Message ?? exception.Message),
        HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse => "The response was incomplete or malformed",
        _ => exception.StatusCode is HttpStatusCode status ? $"Request failed with status {(int)status}" : "Request failed",
    };
}
