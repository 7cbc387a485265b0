using Tarn.Framework.Core;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Game.Core.Props;

/// <summary>The prop table "Config/Prop", keyed by prop id; loaded on first use.</summary>
public sealed class PropCfg : CSVConfig<PropVO, PropCfg>
{
    public const string Resource = "Config/Prop";

    public PropCfg()
        : base(Resource)
    {
    }

    /// <summary>For editor drop-downs: each prop id, shown as the id, "." and the prop's name in the language in use.</summary>
    public List<KeyValuePair<string, string>> IDList
    {
        get
        {
            var ids = new List<KeyValuePair<string, string>>(ConfigList.Count);
            foreach (var vo in ConfigList)
            {
                var name = Visitor.Localization.GetLocalization(vo.NameKey) ?? vo.NameKey;
                ids.Add(new KeyValuePair<string, string>(vo.ID, vo.ID + "." + name));
            }

            return ids;
        }
    }

    protected override PropVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("ID");
        return new PropVO
        {
            ID = key,
            NameKey = data.GetString("NameKey"),
            UIIcon = data.GetString("UIIcon"),
            UsageCount = data.GetInt("UsageCount"),
            DescKey = data.GetString("DescKey"),
        };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, PropVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.ID, vo.NameKey);
}
