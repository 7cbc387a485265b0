namespace Tarn.Framework.Core.Threading;

/// <summary>The process-wide main-thread queue. Placeholder: the main-thread queue gives it its operations.</summary>
public class LumenThreadManager
{
    private static LumenThreadManager? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static LumenThreadManager Instance => _instance ??= new LumenThreadManager();
}
