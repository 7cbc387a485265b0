/*
 * Holds a colour in two forms side by side and lets a selector decide which one becomes the
 * parameter text that a replacement rule puts into its opening tag.
 */
using Engine;
using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Core.Extensions;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>A colour parameter: a markup colour name ("red") or a value written "#RRGGBBAA".</summary>
[Serializable]
public class ColorData : IRichTagParam
{
    /// <summary>For the inspector: the markup colour names, shown with their Chinese names.</summary>
    public static readonly IReadOnlyList<DropdownItem> ColorNames =
    [
        new("浅绿色(aqua)", "aqua"),
        new("黑色(black)", "black"),
        new("蓝色(blue)", "blue"),
        new("棕色(brown)", "brown"),
        new("浅绿色(cyan)", "cyan"),
        new("深蓝色(darkblue)", "darkblue"),
        new("紫红色(fuchsia)", "fuchsia"),
        new("绿色(green)", "green"),
        new("灰色(grey)", "grey"),
        new("淡蓝色(lightblue)", "lightblue"),
        new("绿黄色(lime)", "lime"),
        new("紫红色(magenta)", "magenta"),
        new("褐红色(maroon)", "maroon"),
        new("深蓝色(navy)", "navy"),
        new("橄榄绿(olive)", "olive"),
        new("橘色(orange)", "orange"),
        new("紫色(purple)", "purple"),
        new("红色(red)", "red"),
        new("银色(silver)", "silver"),
        new("青色(teal)", "teal"),
        new("白色(white)", "white"),
        new("黄色(yellow)", "yellow"),
    ];

    /// <summary>
    /// Starts as ColorName, so a new instance with no name chosen gives an empty text.
    /// </summary>
    public ColorType colorType;

    /// <summary>
    /// Read only for ColorName; ToString passes it on without checking it against the list.
    /// </summary>
    [TarnValueDropdown(nameof(ColorNames))]
    public string colorSelection = "";

    public Color colorValue;

    /// <summary>
    /// With TMPReplaceData and replaceTag "color", "red" ends up as "&lt;color=red&gt;"; an empty
    /// result, also given for an undefined colorType, leaves a bare "&lt;color&gt;".
    /// </summary>
    public override string ToString() => colorType switch
    {
        ColorType.ColorName => colorSelection,
        ColorType.ColorValue => "#" + colorValue.ToHex(),
        _ => "",
    };
}
