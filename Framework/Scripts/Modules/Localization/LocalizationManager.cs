namespace Tarn.Framework.Modules.Localization;

/// <summary>The process-wide localization service. Placeholder: localization gives it its languages and texts.</summary>
public class LocalizationManager
{
    private static LocalizationManager? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static LocalizationManager Instance => _instance ??= new LocalizationManager();
}
