namespace Tarn.Framework.Modules.RichText;

/// <summary>The process-wide converter of custom rich-text tags. Placeholder: the rich-text tags give it its operations.</summary>
public class RichTagManager
{
    private static RichTagManager? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static RichTagManager Instance => _instance ??= new RichTagManager();
}
