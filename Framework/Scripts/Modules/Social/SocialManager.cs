namespace Tarn.Framework.Modules.Social;

/// <summary>
/// The achievement service. Its single instance is made on first read, before any platform is set;
/// the achievement service gives it its operations.
/// </summary>
public class SocialManager
{
    private static SocialManager? _instance;

    /// <summary>The one instance, made on first read.</summary>
    public static SocialManager Instance => _instance ??= new SocialManager();
}
