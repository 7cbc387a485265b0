using System.Net.Http;
using System.Net.Http.Headers;

namespace Engine;

/// <summary>
/// One GET or POST over HTTP or HTTPS. <see cref="Send"/> starts it on a worker; the outcome is
/// published in the inbox step of a later frame, so every result, callback and continuation is seen
/// on the main thread. Certificates are checked by the context's handler (the standard chain and
/// host-name check unless code installed another). Any status outside 2xx is an error.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>The default bound on a response body: 16 MB.</summary>
    public const long DefaultMaxBodyBytes = 16L * 1024 * 1024;

    /// <summary>The longest time-out the platform's timer takes (about 49 days); a longer one counts as none.</summary>
    private const int MaxTimeoutSeconds = 4_294_967;

    private readonly HttpMethod httpMethod;
    private readonly byte[]? body;
    private readonly string? contentType;
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private WebRequestOperation? operation;
    private CancellationTokenSource? cancellation;
    private volatile bool abortRequested;
    private string? decodedText;
    private bool wantsTexture;

    private WebRequest(string url, HttpMethod httpMethod, byte[]? body, string? contentType)
    {
        this.url = url ?? string.Empty;
        this.httpMethod = httpMethod;
        this.body = body;
        this.contentType = contentType;
    }

    public string url { get; }

    public string method => httpMethod.Method;

    /// <summary>Seconds until the request gives up, counted from <see cref="Send"/>; 0 (or less), or more than about 49 days, waits for ever.</summary>
    public int timeout { get; set; }

    /// <summary>The largest response body taken, in bytes; a longer one (an endless one too) fails the request.</summary>
    public long maxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>Refuses, before anything is sent, an address that is not HTTPS.</summary>
    public bool RequireHttps { get; set; }

    public bool isDone => operation?.isDone ?? false;

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>Null on success; what went wrong otherwise (also the status line of a non-2xx answer).</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public long responseCode { get; private set; }

    /// <summary>The response body; empty until done and when no answer came.</summary>
    public byte[] bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The response body as UTF-8 text (a byte order mark is honoured and dropped).</summary>
    public string text => decodedText ??= WebText.Decode(bytes);

    /// <summary>For <see cref="GetTexture"/>: the PNG or JPEG image of the response; null otherwise.</summary>
    public Texture2D? texture { get; private set; }

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null, null);

    /// <summary>
    /// An image from an http or https address, or from a file path (plain or "file://") inside the
    /// persistent data folder or the active content folder; <see cref="texture"/> holds it once done.
    /// </summary>
    public static WebRequest GetTexture(string urlOrPath) => new(urlOrPath, HttpMethod.Get, null, null) { wantsTexture = true };

    /// <summary>A POST of <paramref name="bodyBytes"/> (none when null) with that content type.</summary>
    public static WebRequest Post(string url, byte[]? bodyBytes, string contentType) => new(url, HttpMethod.Post, bodyBytes, contentType);

    /// <summary>Sets a request header, replacing an earlier value of the same name.</summary>
    public void SetHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        headers[name] = value ?? string.Empty;
    }

    /// <summary>Starts the request (once; a second call gives the same operation).</summary>
    public WebRequestOperation Send()
    {
        if (operation is not null)
            return operation;
        operation = new WebRequestOperation(this);
        var context = EngineContext.Current;
        if (!abortRequested && LocalPath() is { } path)
        {
            var roots = context.ResourceStore.ContentFolder is { } content
                ? new[] { context.Application.PersistentDataPath, content }
                : new[] { context.Application.PersistentDataPath };
            _ = Task.Run(() =>
            {
                var outcome = LocalFileTransfer.Read(path, roots);
                context.PostToMainThread(() => Finish(outcome));
            });
            return operation;
        }
        var refusal = abortRequested ? "Request aborted" : Refusal();
        HttpRequestMessage? message = null;
        if (refusal is null && !TryBuildMessage(out message))
            refusal = "The request's headers or content type are not valid";
        if (refusal is not null || message is null)
        {
            var outcome = WebOutcome.Failed(WebRequestResult.ConnectionError, refusal ?? "Request refused");
            context.PostToMainThread(() => Finish(outcome));
            return operation;
        }

        cancellation = new CancellationTokenSource();
        if (timeout is > 0 and <= MaxTimeoutSeconds)
            cancellation.CancelAfter(TimeSpan.FromSeconds(timeout));
        var token = cancellation.Token;
        var client = context.Net.Client;
        var limit = maxBodyBytes;
        _ = Task.Run(async () =>
        {
            var outcome = await WebTransfer.RunAsync(client, message, token, () => abortRequested, limit).ConfigureAwait(false);
            context.PostToMainThread(() => Finish(outcome));
        });
        return operation;
    }

    /// <summary>Gives up a request under way; it completes with an error. Nothing happens once it is done.</summary>
    public void Abort()
    {
        if (isDone)
            return;
        abortRequested = true;
        cancellation?.Cancel();
    }

    /// <summary>Aborts a request still under way; the results stay readable.</summary>
    public void Dispose() => Abort();

    /// <summary>The file an image request names by path, or null for an address.</summary>
    private string? LocalPath()
    {
        if (!wantsTexture || RequireHttps)
            return null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
            return address.IsFile ? address.LocalPath : null;
        return Path.IsPathRooted(url) ? url : null;
    }

    /// <summary>Why the address may not be asked, or null.</summary>
    private string? Refusal()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            return "The address is not a valid absolute URL";
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            return "Only http and https addresses can be requested";
        if (RequireHttps && address.Scheme != Uri.UriSchemeHttps)
            return "This request must use https";
        return null;
    }

    private bool TryBuildMessage(out HttpRequestMessage? message)
    {
        message = new HttpRequestMessage(httpMethod, url);
        try
        {
            if (body is not null || contentType is not null)
                message.Content = Content();
            foreach (var (name, value) in headers)
            {
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                    message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                }
                else if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                {
                    message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                    message.Content.Headers.Add(name, value);
                }
                else
                {
                    message.Headers.Add(name, value);
                }
            }
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            message.Dispose();
            message = null;
            return false;
        }
    }

    /// <summary>The body with its content type read by the standard parser, so it goes out in its normal form.</summary>
    private ByteArrayContent Content()
    {
        var content = new ByteArrayContent(body ?? Array.Empty<byte>());
        if (!string.IsNullOrEmpty(contentType))
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return content;
    }

    private void DecodeTexture()
    {
        var image = new Texture2D(1, 1, TextureFormat.RGBA32, mipChain: false);
        if (image.LoadImage(bytes))
        {
            texture = image;
            return;
        }
        result = WebRequestResult.DataProcessingError;
        error = "The response is not a PNG or JPEG image";
    }

    private void Finish(WebOutcome outcome)
    {
        if (isDone)
            return;
        // An abort asked for while the answer was on its way wins: the caller gave the request up.
        if (abortRequested)
            outcome = WebOutcome.Failed(WebRequestResult.ConnectionError, "Request aborted");
        result = outcome.Result;
        responseCode = outcome.ResponseCode;
        bytes = outcome.Body;
        error = outcome.Error;
        decodedText = null;
        if (wantsTexture && result == WebRequestResult.Success)
            DecodeTexture();
        cancellation?.Dispose();
        cancellation = null;
        operation!.Finish();
    }
}
