using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Support;

/// <summary>
/// The language table is one per process and keeps what it last read, so tests that fill it with
/// tables of their own would leak those languages into later tests over the shipped content.
/// </summary>
public static class ShippedLanguages
{
    /// <summary>Reads the language table again from the current host's content.</summary>
    public static void Reload() => LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);
}
