using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The purchase settings asset, loaded by resource name "IAPSetting": the store's public key handed
/// to <see cref="IAPManager.Init"/>, kept out of code. The key is never written to the log.
/// </summary>
public sealed class IAPSetting : BaseSettingsObject
{
    public const string Resource = "IAPSetting";

    public string googlePublicKey = "";
}
