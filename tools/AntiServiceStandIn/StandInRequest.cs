namespace Tools.AntiServiceStandIn;

/// <summary>A request as the stand-in received it.</summary>
public sealed record StandInRequest(string Method, string Path, string ContentType, byte[] Body);
