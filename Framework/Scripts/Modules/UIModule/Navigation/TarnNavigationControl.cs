namespace Tarn.Framework.Modules.UIModule.Navigation;

/// <summary>The process-wide hover-navigation control. Placeholder: hover navigation gives it its operations.</summary>
public class TarnNavigationControl
{
    private static TarnNavigationControl? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static TarnNavigationControl Instance => _instance ??= new TarnNavigationControl();
}
