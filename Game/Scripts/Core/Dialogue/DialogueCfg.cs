using Tarn.Framework.Core;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Game.Core.Dialogue;

/// <summary>The dialogue table "Config/Dialogue", one row per line keyed by its id; loaded on first use.</summary>
public sealed class DialogueCfg : CSVConfig<DialogueVO, DialogueCfg>
{
    public const string Resource = "Config/Dialogue";

    public DialogueCfg()
        : base(Resource)
    {
    }

    /// <summary>For editor drop-downs: each id, shown as the id, "." and the line in the primary language.</summary>
    public List<KeyValuePair<string, string>> IDList
    {
        get
        {
            var ids = new List<KeyValuePair<string, string>>(ConfigList.Count);
            foreach (var vo in ConfigList)
            {
                var text = Visitor.Localization.GetLocalization(vo.localizationKey) ?? vo.localizationKey;
                ids.Add(new KeyValuePair<string, string>(vo.id, vo.id + "." + text));
            }

            return ids;
        }
    }

    /// <summary>Appends the row of each id in order; an id the table lacks appends null.</summary>
    public void GetDialogues(IReadOnlyList<string> ids, List<DialogueVO?> result)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            result.Add(GetData(ids[i]));
        }
    }

    protected override DialogueVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new DialogueVO { id = key, localizationKey = data.GetString("localizationKey") };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, DialogueVO vo) =>
        editorItem.displayName = string.Format("{0}", vo.id);
}
