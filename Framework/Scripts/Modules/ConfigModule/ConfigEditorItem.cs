namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>One table row as table editors and inspector drop-downs show it.</summary>
public class ConfigEditorItem : ObjectEditorItem
{
    public string displayName = "";

    /// <summary>The table the row belongs to.</summary>
    public IConfig? CsvConfig;
}
