using System.Security.Cryptography;
using System.Text;
using Engine;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The cipher key and initialisation vector of the save files' field encryption, shipped with the
/// build as the settings file "SaveEncryptSetting" so that no key lives in the code. Both must stay
/// the same for as long as files written with them are to be read.
/// </summary>
public sealed class SaveEncryptSetting
{
    public const string ResourceName = "SaveEncryptSetting";

    private const int DesBlockBytes = 8;

    /// <summary>8 ASCII characters whose bytes are the DES key; not a weak or semi-weak key.</summary>
    public string Encrypt_Key = string.Empty;

    /// <summary>8 ASCII characters whose bytes are the CBC initialisation vector.</summary>
    public string Encrypt_IV = string.Empty;

    /// <summary>The shipped settings, checked.</summary>
    /// <exception cref="InvalidOperationException">The file is missing, unreadable or holds unusable values.</exception>
    public static SaveEncryptSetting Load()
    {
        var text = Resources.Load<TextAsset>(ResourceName)?.text
            ?? throw new InvalidOperationException($"The save encryption settings \"{ResourceName}\" are missing");
        SaveEncryptSetting? setting;
        try
        {
            setting = JsonUtil.FromJson<SaveEncryptSetting>(text.TrimStart('\uFEFF'));
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            throw new InvalidOperationException($"The save encryption settings \"{ResourceName}\" are not readable", exception);
        }

        setting ??= new SaveEncryptSetting();
        setting.Check();
        return setting;
    }

    private void Check()
    {
        CheckText(nameof(Encrypt_Key), Encrypt_Key);
        CheckText(nameof(Encrypt_IV), Encrypt_IV);
        var key = Encoding.ASCII.GetBytes(Encrypt_Key);
        if (DES.IsWeakKey(key) || DES.IsSemiWeakKey(key))
        {
            throw new InvalidOperationException($"{nameof(Encrypt_Key)} of \"{ResourceName}\" is a weak DES key");
        }
    }

    private static void CheckText(string name, string? value)
    {
        if (value is null || value.Length != DesBlockBytes || !value.All(char.IsAscii))
        {
            throw new InvalidOperationException($"{name} of \"{ResourceName}\" must be {DesBlockBytes} ASCII characters");
        }
    }
}
