namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// Where the configuration tables get the text of a resource such as "Config/Prop". The engine's
/// synchronous text-resource loading is set here; until it is, every table text counts as missing.
/// Tests put in-memory texts here.
/// </summary>
public static class ConfigTextLoader
{
    /// <summary>The text of the named resource, or null when there is no such resource.</summary>
    public static Func<string, string?> Load { get; set; } = NoText;

    private static string? NoText(string resourceName) => null;
}
