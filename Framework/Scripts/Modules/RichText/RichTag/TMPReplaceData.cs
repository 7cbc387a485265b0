using Tarn.Framework.Core.EditorAids;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>
/// A custom name for a markup tag of the text component: the opening tag becomes the markup tag
/// named by <see cref="BaseRichReplaceData.replaceTag"/>, with the (possibly named) parameter as
/// its value; the closing tag becomes its closing form. The rule keeps its markup tag in the
/// inherited field rather than a second field of the same name, because a settings asset holds
/// one value per field name.
/// </summary>
[Serializable]
public class TMPReplaceData : BaseRichReplaceData
{
    /// <summary>For the inspector: the markup tag names, shown as "name(description)".</summary>
    public static readonly IReadOnlyList<DropdownItem> TagNames =
    [
        new("b(加粗)", "b"),
        new("i(倾斜)", "i"),
        new("s(删除线)", "s"),
        new("u(下划线)", "u"),
        new("br(换行)", "br"),
        new("nobr(软分隔)", "nobr"),
        new("size(大小)", "size"),
        new("color(颜色)", "color"),
        new("style(样式)", "style"),
        new("width(宽度)", "width"),
        new("align(对齐)", "align"),
        new("alpha(透明度)", "alpha"),
        new("cspace(字符间距)", "cspace"),
        new("font(字体)", "font"),
        new("indent(缩进)", "indent"),
        new("line-height(行高)", "line-height"),
        new("line-indent(行缩进)", "line-indent"),
        new("link(文字链接)", "link"),
        new("lowercase(小写)", "lowercase"),
        new("uppercase(大写)", "uppercase"),
        new("smallcaps(大写(特殊))", "smallcaps"),
        new("margin(边距)", "margin"),
        new("mark(标记)", "mark"),
        new("mspace(文字间距)", "mspace"),
        new("noparse(禁用标签)", "noparse"),
        new("page(页面)", "page"),
        new("pos(坐标)", "pos"),
        new("space(空间)", "space"),
        new("sprite(精灵)", "sprite"),
        new("sup(上标)", "sup"),
        new("sub(下标)", "sub"),
        new("voffset(垂直偏移)", "voffset"),
        new("gradient(渐变)", "gradient"),
    ];

    protected override string? OnStartRichText(string? tagParam) => CombineStartTag(replaceTag, tagParam);

    protected override string? OnEndRichText() => CombineEndTag(replaceTag);
}
