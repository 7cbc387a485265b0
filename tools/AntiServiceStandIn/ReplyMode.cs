namespace Tools.AntiServiceStandIn;

/// <summary>How the stand-in answers one endpoint.</summary>
public enum ReplyMode
{
    /// <summary>200 with the endpoint's fixture.</summary>
    Ok,

    /// <summary>Says nothing until the server stops, beyond any client's time-out.</summary>
    Slow,

    /// <summary>500 with a short text.</summary>
    ServerError,

    /// <summary>200 with an HTML page.</summary>
    Garbage,

    /// <summary>200 with an empty body.</summary>
    Empty,

    /// <summary>200 with a JSON object that has no data part.</summary>
    NoData,

    /// <summary>The connection is closed without a word.</summary>
    Refused,
}
