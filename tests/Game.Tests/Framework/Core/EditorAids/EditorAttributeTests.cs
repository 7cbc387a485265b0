/*
 * Checks the attributes that offer choices in an editor: ids taken from the achievement table and
 * names of an enum. The table comes from an in-memory text that is in place before the constructor
 * loads it and builds the editor items from it.
 */
using Game.Tests.Support;
using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Core.EditorAids;

public sealed class EditorAttributeTests : IDisposable
{
    private readonly LogCapture log = new();
    /// <summary>
    /// The row starting with # is a second heading and must not become an item. Row 7 stands before
    /// row 1, so the dropdown test also shows that the table's order is kept, not sorted.
    /// </summary>
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [AchievementCfg.Resource] = "id,title,lockDesc,unlockDesc,type\n#id,名称,未解锁,解锁,类型\n7,T7,L7,U7,2\n1,T1,,,\n",
    });

    public EditorAttributeTests()
    {
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        // Builds the items from the loaded rows, so it has to follow LoadFile.
        AchievementCfg.Instance.InitEditorItems();
    }

    public void Dispose() => texts.Dispose();

    [Fact]
    public void TheAchievementDropdownIsNoneThenEachRowsDisplayNameAndId()
    {
        var items = new AchievementIdAttribute().SetValueDropdown!();

        Assert.Equal([new("None", ""), new("7(T7)", "7"), new("1(T1)", "1")], items);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void WithoutATableTheDropdownIsOnlyNone() =>
        Assert.Equal([new DropdownItem("None", "")], TarnConfigIdAttribute.GetConfigDropdownItems(null));

    [Fact]
    public void EnumStringExcludesOnlyWhatItWasGiven()
    {
        var plain = new EnumStringAttribute(typeof(AchievementType));
        var excluding = new EnumStringAttribute(typeof(AchievementType), true, "Hide");

        // With no names given, the exclude list stays null, and IsExclude must cope with that.
        Assert.Null(plain.excludeList);
        Assert.False(plain.IsExclude("Hide"));
        Assert.True(excluding.IsExclude("Hide"));
        Assert.False(excluding.IsExclude("Normal"));
    }
}
