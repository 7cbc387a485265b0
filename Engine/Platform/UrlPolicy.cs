namespace Engine;

/// <summary>Which addresses the application may open: absolute http and https addresses with a host, and mailto addresses.</summary>
public static class UrlPolicy
{
    public static bool TryAccept(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        var accepted = parsed.Scheme switch
        {
            "http" or "https" => parsed.Host.Length > 0,
            "mailto" => parsed.AbsoluteUri.Length > "mailto:".Length,
            _ => false,
        };
        address = accepted ? parsed : null;
        return accepted;
    }
}
