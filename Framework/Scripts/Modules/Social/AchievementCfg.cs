using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.Social;

/// <summary>
/// The achievement table "Config/achievement", keyed by its id column; its single instance loads
/// on first use. Editor items show "id(title)"; <see cref="SelectionIds"/> offers the ids for a
/// drop-down.
/// </summary>
public sealed class AchievementCfg : CSVConfig<AchievementVO, AchievementCfg>, IConfigView
{
    public const string Resource = "Config/achievement";

    public AchievementCfg()
        : base(Resource)
    {
    }

    /// <summary>One entry per row in file order: the id stored, the id followed by its title's primary-language text shown.</summary>
    public List<PopUpDataCollection> SelectionIds
    {
        get
        {
            var rows = ConfigList;
            var entries = new List<PopUpDataCollection>(rows.Count);
            foreach (var row in rows)
            {
                entries.Add(new PopUpDataCollection(row.id, row.id + LocalizationManager.Instance.GetLocalization(row.title)));
            }

            return entries;
        }
    }

    protected override AchievementVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        var vo = new AchievementVO
        {
            id = data.GetString("id"),
            title = data.GetString("title"),
            lockDesc = data.GetString("lockDesc"),
            unlockDesc = data.GetString("unlockDesc"),
            type = data.GetIntEnum<AchievementType>("type"),
        };
        key = vo.id;
        return vo;
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, AchievementVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.id, vo.title);
}
