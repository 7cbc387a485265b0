using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tools.AntiServiceStandIn;

/// <summary>
/// A stand-in of the anti-addiction web service: a small HTTP/1.1 server on 127.0.0.1 (one request per
/// connection) that answers the settings, holiday, privacy-policy, real-name and publication endpoints with hand-written fixtures. Each
/// endpoint's <see cref="ReplyMode"/> can be switched while it runs; every request is recorded, and
/// <see cref="Output"/> gets one line per request with method, path and status, never a body.
/// </summary>
public sealed class AntiServiceServer : IDisposable
{
    public const string SettingsPath = "/marl/projectAntiAddictionSetting";
    public const string HolidayPath = "/holiday";
    public const string PrivacyPath = "/privacy";
    public const string RealNamePath = "/realname";
    public const string PublicationPath = "/source/querySingleProjectData";

    private const string Html = "<!DOCTYPE html><html><body><h1>Service unavailable</h1></body></html>";
    private const string NoDataReply = "{\"code\":\"500\",\"message\":\"no such project\"}";

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, ReplyMode> modes = new(StringComparer.Ordinal);

    /// <summary>Starts listening on 127.0.0.1, on <paramref name="port"/> or, for 0, one the system picks.</summary>
    public AntiServiceServer(int port = 0)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // On the thread pool, never on a caller's engine thread, whose context nobody drains once it stops stepping.
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public string SettingsUrl => BaseUrl + SettingsPath;

    public ConcurrentQueue<StandInRequest> Received { get; } = new();

    /// <summary>The settings fixture served in <see cref="ReplyMode.Ok"/>.</summary>
    public string SettingsFixture { get; set; } = Fixtures.FullSettings;

    /// <summary>The holiday mode (0, 1 or 2) the holiday endpoint reports.</summary>
    public int HolidayMode { get; set; }

    /// <summary>
    /// The real-name reply served in <see cref="ReplyMode.Ok"/>, its "{cardNo}" filled with the number
    /// sent; when null, a verified reply for a number that passes the module's check, else a rejection.
    /// </summary>
    public string? RealNameFixture { get; set; }

    /// <summary>The publication reply served in <see cref="ReplyMode.Ok"/>.</summary>
    public string PublicationFixture { get; set; } = Fixtures.PublicationPlate;

    /// <summary>Gets "METHOD /path status" for every request (called on a worker thread).</summary>
    public Action<string>? Output { get; set; }

    public void SetMode(string path, ReplyMode mode) => modes[path] = mode;

    public ReplyMode ModeOf(string path) => modes.GetValueOrDefault(path, ReplyMode.Ok);

    /// <summary>A port on 127.0.0.1 where nothing listens.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                Received.Enqueue(request);
                var mode = ModeOf(request.Path);
                if (mode == ReplyMode.Refused)
                {
                    client.Client.LingerState = new LingerOption(true, 0);
                    Output?.Invoke($"{request.Method} {request.Path} refused");
                    return;
                }

                if (mode == ReplyMode.Slow)
                {
                    Output?.Invoke($"{request.Method} {request.Path} slow");
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                var (status, body) = Reply(request, mode);
                Output?.Invoke($"{request.Method} {request.Path} {status}");
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : status == 404 ? "Not Found" : "Internal Server Error")}\r\n"
                    + $"Content-Type: {(mode == ReplyMode.Garbage ? "text/html" : request.Path == PrivacyPath ? "text/plain" : "application/json")}; charset=utf-8\r\n"
                    + $"Content-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException or SocketException or FormatException)
            {
                // The client went away or sent something that is not HTTP: nothing to answer.
            }
        }
    }

    private (int Status, string Body) Reply(StandInRequest request, ReplyMode mode)
    {
        var fixture = (request.Method, request.Path) switch
        {
            ("POST", SettingsPath) => SettingsFixture,
            ("GET", HolidayPath) => Fixtures.Holiday(HolidayMode),
            ("GET", PrivacyPath) => Fixtures.Privacy,
            ("POST", RealNamePath) => RealNameFixtureFor(request),
            ("POST", PublicationPath) => PublicationFixture,
            _ => null,
        };
        if (fixture is null)
        {
            return (404, "{}");
        }

        return mode switch
        {
            ReplyMode.ServerError => (500, "{\"code\":\"500\",\"message\":\"server error\"}"),
            ReplyMode.Garbage => (200, Html),
            ReplyMode.Empty => (200, string.Empty),
            ReplyMode.NoData => (200, NoDataReply),
            _ => (200, Fixtures.Read(fixture, BaseUrl).Replace("{cardNo}", CardNumber(request), StringComparison.Ordinal)),
        };
    }

    private string RealNameFixtureFor(StandInRequest request) =>
        RealNameFixture ?? (Tarn.AntiAddiction.Core.AntiUtil.CheckIDCard(CardNumber(request)) ? Fixtures.RealNameVerified : Fixtures.RealNameRejected);

    /// <summary>The identity number a real-name request sent; "" for any other request.</summary>
    private static string CardNumber(StandInRequest request)
    {
        if (request.Path != RealNamePath)
        {
            return string.Empty;
        }

        try
        {
            using var body = System.Text.Json.JsonDocument.Parse(request.Body);
            return body.RootElement.TryGetProperty("cardNo", out var number) ? number.GetString() ?? string.Empty : string.Empty;
        }
        catch (System.Text.Json.JsonException)
        {
            return string.Empty;
        }
    }

    private async Task<StandInRequest> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
            {
                throw new IOException("The client closed the connection mid-request");
            }

            head.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        if (start.Length < 2)
        {
            throw new FormatException("Not an HTTP request line");
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var parts = line.Split(':', 2);
            if (parts.Length == 2)
            {
                headers[parts[0].Trim()] = parts[1].Trim();
            }
        }

        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, stop.Token);
        var path = start[1].Split('?', 2)[0];
        return new StandInRequest(start[0], path, headers.GetValueOrDefault("Content-Type", string.Empty), body);
    }
}
