/*
 * Loads three config tables through their shared instances, inside a game host, and compares the
 * editor items built from them with the raw rows. Load must run before InitEditorItems, and the
 * dropdown list is read after it.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Props;

namespace Game.Tests.Content;

/// <summary>The shipped tables as editor tooling sees them: one item per row, its id from the id column.</summary>
public sealed class ShippedTableEditorItemsTests
{
    public static TheoryData<string> Tables => new() { PropCfg.Resource, AchievementCfg.Resource, LanguageCfg.Resource };

    private static IConfig Load(string resource)
    {
        // A resource not named in an arm falls through to LanguageCfg, so a table added to Tables
        // needs its own arm too.
        BaseConfig table = resource switch
        {
            PropCfg.Resource => PropCfg.Instance,
            AchievementCfg.Resource => AchievementCfg.Instance,
            _ => LanguageCfg.Instance,
        };
        table.LoadFile(resource);
        return (IConfig)table;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryRow_IsAnEditorItemNamedIdAndSecondColumn_WhoseIdIsTheRowKey(string resource)
    {
        using var game = new GameHost();
        var table = Load(resource);

        table.InitEditorItems();
        var ids = ConfigUtil.GetConfigDropdownList(table);

        Assert.Equal(table.ConfigItems.Count, table.EditorItems.Count);
        Assert.NotEmpty(ids);
        Assert.All(table.EditorItems, item => Assert.Equal(table.GetTableData(item.data)[table.IdName], item.IdValue));
        Assert.All(ids, entry => Assert.StartsWith(entry.stringValue + "(", entry.guiLabel));
        // Equal counts before and after Distinct mean that no id occurs twice.
        Assert.Equal(ids.Count, ids.Select(entry => entry.stringValue).Distinct().Count());
        // The range drops the six characters of "Config": resource "ConfigX" with display name "1"
        // must give "X/1".
        Assert.All(table.EditorItems, item => Assert.Equal(resource["Config".Length..] + "/" + item.displayName, item.GetTreePath()));
        Assert.Empty(game.Errors);
    }
}
