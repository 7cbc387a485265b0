using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.ConfigModule;

public sealed class ItemVO
{
    public string id = "";
    public string name = "";
    public int count;
}

/// <summary>A table with a single instance, as the game's tables are written.</summary>
public sealed class ItemCfg : CSVConfig<ItemVO, ItemCfg>, IConfigView
{
    public const string Resource = "Config/Item";

    public ItemCfg()
        : base(Resource)
    {
    }

    public int BeginCount { get; private set; }

    public int EndCount { get; private set; }

    protected override void OnParserBeginHandle() => BeginCount++;

    protected override void OnParserEndHandle() => EndCount++;

    protected override ItemVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        var vo = new ItemVO { id = data.GetString("id"), name = data.GetString("name"), count = data.GetInt("count") };
        key = vo.id;
        return vo;
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, ItemVO vo) =>
        editorItem.displayName = $"{vo.id}({vo.name})";
}

/// <summary>A value row: a found row has <see cref="inited"/> set, the not-found value has not.</summary>
public struct TextVO
{
    public bool inited;
    public string id;
    public string text;
}

/// <summary>A table without a single instance, made and loaded by its owner.</summary>
public sealed class TextCfg : CSVConfig<TextVO>
{
    protected override TextVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new TextVO { inited = true, id = key, text = data.GetString("text") };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, TextVO vo) =>
        editorItem.displayName = $"{vo.id}({vo.text})";
}
