using System.Reflection;

namespace Tools.AntiServiceStandIn;

/// <summary>The hand-written replies shipped inside this program; "{base}" in them becomes the stand-in's own address.</summary>
public static class Fixtures
{
    public const string FullSettings = "settings_full";
    public const string SparseSettings = "settings_sparse";
    public const string Privacy = "privacy.txt";
    public const string RealNameVerified = "realname_verified";
    public const string RealNameUnconfirmed = "realname_unconfirmed";
    public const string RealNamePending = "realname_pending";
    public const string RealNameRejected = "realname_rejected";
    public const string RealNameMalformed = "realname_malformed";
    public const string PublicationPlate = "publication_plate";
    public const string PublicationEmpty = "publication_empty";
    public const string PublicationAccessError = "publication_741";
    public const string PublicationOtherCode = "publication_500";

    /// <summary>The fixture's text (a JSON one unless the name has its extension) with its addresses pointing at <paramref name="baseUrl"/>.</summary>
    public static string Read(string name, string baseUrl)
    {
        var file = Path.HasExtension(name) ? name : name + ".json";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Fixtures.{file}")
            ?? throw new ArgumentException($"No fixture named {name}", nameof(name));
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("{base}", baseUrl, StringComparison.Ordinal);
    }

    public static string Holiday(int mode) => $"holiday_{mode}";
}
