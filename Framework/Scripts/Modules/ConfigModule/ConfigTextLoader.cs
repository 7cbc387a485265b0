using Engine;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// Where the configuration tables get the text of a resource such as "Config/Prop": the engine's
/// synchronous text-resource loading, with the byte-order mark kept so the table reader can strip
/// it once. Tests put in-memory texts here.
/// </summary>
public static class ConfigTextLoader
{
    /// <summary>The text of the named resource, or null when there is no such resource.</summary>
    public static Func<string, string?> Load { get; set; } = FromResources;

    private static string? FromResources(string resourceName) => Resources.Load<TextAsset>(resourceName)?.text;
}
