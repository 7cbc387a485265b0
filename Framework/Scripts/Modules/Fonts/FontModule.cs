namespace Tarn.Framework.Modules.Fonts;

/// <summary>The process-wide font fitter. Placeholder: the fonts per language give it its operations.</summary>
public class FontModule
{
    private static FontModule? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static FontModule Instance => _instance ??= new FontModule();
}
