using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Localization;

/// <summary>
/// In-memory language and text tables: each language row names the text table "T_" + id, whose
/// key "hello" reads "Hello in " + id. Records every table text asked for while it lives.
/// </summary>
public sealed class LanguageTables : IDisposable
{
    public const string Key = "hello";

    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>());

    public LanguageTables()
    {
        // The language table is process-wide and reads its resource when first made: make it here,
        // over an empty table, so that every later read is exactly one decode.
        Texts[LanguageCfg.Resource] = "id,file,displayName\n";
        _ = LanguageCfg.Instance;
        var inner = ConfigTextLoader.Load;
        ConfigTextLoader.Load = name =>
        {
            Loads.Add(name);
            return inner(name);
        };
    }

    public List<string> Loads { get; } = new();

    public Dictionary<string, string> Texts => texts.Texts;

    public static string TextOf(string languageId) => "Hello in " + languageId;

    public static string FileOf(string languageId) => "Config/T_" + languageId;

    /// <summary>Writes the language table with these ids, in order, and reads it into the shared table.</summary>
    public void UseLanguages(params string[] ids)
    {
        var table = "id,file,displayName\n" + string.Concat(ids.Select(id => $"{id},T_{id},{id} name\n"));
        Texts[LanguageCfg.Resource] = table;
        foreach (var id in ids)
        {
            Texts[FileOf(id)] = $"id,text\n{Key},{TextOf(id)}\n";
        }

        LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);
        Loads.Clear();
    }

    /// <summary>Puts the shipped language table back into the process-wide table, so later tests read the real languages.</summary>
    public void Dispose()
    {
        texts.Dispose();
        LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);
    }
}
