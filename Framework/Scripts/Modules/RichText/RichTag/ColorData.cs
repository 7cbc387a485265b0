using Engine;
using Tarn.Framework.Core.Extensions;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>A colour parameter: a markup colour name ("red") or a value written "#RRGGBBAA".</summary>
[Serializable]
public class ColorData : IRichTagParam
{
    public ColorType colorType;
    public string colorSelection = "";
    public Color colorValue;

    public override string ToString() => colorType switch
    {
        ColorType.ColorName => colorSelection,
        ColorType.ColorValue => "#" + colorValue.ToHex(),
        _ => "",
    };
}
