namespace Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No usable answer: the name did not resolve, the connection failed or was refused, TLS failed, time-out, abort, or a refused address.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 2xx; the body is still there.</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be turned into what was asked for (an image, for example).</summary>
    DataProcessingError,
}
