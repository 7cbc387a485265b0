namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>How a colour parameter is given: by its markup name or by its value.</summary>
public enum ColorType
{
    ColorName = 0,
    ColorValue = 1,
}
