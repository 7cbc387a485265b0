namespace Tarn.AntiAddiction.Core;

/// <summary>
/// Where the module may send a request: https anywhere, plain http only to a loopback host (the
/// stand-in service on this machine). The settings reply decides where real-name data go, so neither
/// it nor anything after it may travel in the clear.
/// </summary>
public static class AntiAddress
{
    /// <summary>The text a refused address gives in place of a transport error.</summary>
    public const string RefusedError = "Only https addresses (or http on this machine) are asked";

    public static bool IsAllowed(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            return false;
        }

        return address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
    }
}
