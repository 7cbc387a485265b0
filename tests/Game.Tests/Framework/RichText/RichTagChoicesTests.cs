/*
 * Checks that the drop-down fields of the rich-text rule data are backed by static lists that can
 * be read and hold the right entries. One test follows the attribute on a field to its list by
 * reflection, the other pins the contents of the lists. Both load the in-memory table first,
 * because the localization choices are built from the loaded texts.
 */
using System.Reflection;
using Game.Tests.Support;
using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.RichText.RichTag;

namespace Game.Tests.Framework.RichText;

public sealed class RichTagChoicesTests : IDisposable
{
    private const string Table = "Config/ChoiceTexts";

    private readonly LogCapture log = new();
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [Table] = "id,text\nK,Alice\n",
    });

    public void Dispose() => texts.Dispose();

    [Theory]
    [InlineData(typeof(ColorData), nameof(ColorData.colorSelection))]
    [InlineData(typeof(AlignData), nameof(AlignData.value))]
    [InlineData(typeof(LocalizeParam), nameof(LocalizeParam.localizeId))]
    [InlineData(typeof(LocalizeReplaceData), nameof(LocalizeReplaceData.localizeId))]
    public void ADropDownField_NamesAStaticListOfItsOwner(Type owner, string fieldName)
    {
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile(Table);
        var attribute = owner.GetField(fieldName)!.GetCustomAttribute<TarnValueDropdownAttribute>()!;

        // Single throws when the attribute names no public static member, or an overloaded one, so
        // a renamed list fails here. The name may belong to a property or a field, and the next
        // step reads either.
        var member = owner.GetMember(attribute.MemberName!, BindingFlags.Public | BindingFlags.Static).Single();
        var items = (IEnumerable<DropdownItem>)(member is PropertyInfo property ? property.GetValue(null) : ((FieldInfo)member).GetValue(null))!;

        Assert.NotEmpty(items);
    }

    [Fact]
    public void TheChoices_ShowChineseNamesAndStoreTheMarkupValue()
    {
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile(Table);

        // The count and the end entries pin the size and order without repeating the whole list.
        Assert.Equal(22, ColorData.ColorNames.Count);
        Assert.Equal(new DropdownItem("浅绿色(aqua)", "aqua"), ColorData.ColorNames[0]);
        Assert.Equal(new DropdownItem("黄色(yellow)", "yellow"), ColorData.ColorNames[^1]);
        Assert.Equal(33, TMPReplaceData.TagNames.Count);
        Assert.Equal(new DropdownItem("b(加粗)", "b"), TMPReplaceData.TagNames[0]);
        Assert.Equal(new DropdownItem("line-height(行高)", "line-height"), TMPReplaceData.TagNames[15]);
        Assert.Equal(new DropdownItem("gradient(渐变)", "gradient"), TMPReplaceData.TagNames[^1]);
        Assert.Equal(["left", "center", "right"], AlignData.Choices.Select(choice => choice.Value));
        // The one table row "K,Alice" gives the label "K(Alice)" and the stored value "K".
        Assert.Equal([new DropdownItem("K(Alice)", "K")], LocalizeParam.LocalizeIdChoices);
        Assert.Equal(LocalizeParam.LocalizeIdChoices, LocalizeReplaceData.LocalizeIdChoices);
        Assert.Empty(log.Errors);
    }
}
