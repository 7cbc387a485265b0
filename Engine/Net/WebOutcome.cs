namespace Engine;

/// <summary>What a transfer brought back, handed from the worker to the main thread in one piece.</summary>
internal sealed record WebOutcome(WebRequestResult Result, long ResponseCode, byte[] Body, string? Error)
{
    public static WebOutcome Failed(WebRequestResult result, string error) => new(result, 0, Array.Empty<byte>(), error);
}
