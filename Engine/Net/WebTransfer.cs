using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>
/// One HTTP exchange on a worker thread, every failure turned into an outcome. Nothing of the
/// request or the response (bodies, headers) is written to the log: they may carry personal data.
/// </summary>
internal static class WebTransfer
{
    public static async Task<WebOutcome> RunAsync(HttpClient client, HttpRequestMessage message, CancellationToken token, Func<bool> aborted)
    {
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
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
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or IOException)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, "Request failed: " + exception.GetType().Name);
        }
        finally
        {
            message.Dispose();
        }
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
