namespace Tarn.Framework.Modules.IAPModule;

/// <summary>The back end the manager uses: the native bridge with the manager's public key.</summary>
public class IAPForGooglePlay : IAPForIOS
{
    public override string PublicKey => IAPManager.GooglePublicKey;
}
