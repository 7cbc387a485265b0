using System.Security.Cryptography;
using System.Text;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// <see cref="DesHelper"/>'s CBC and PKCS7 form under one key and IV, set up once and used for every
/// key and value of a store, so enciphering a save makes no cipher object per value. Gives exactly
/// what <see cref="DesHelper.Encrypt"/> and <see cref="DesHelper.Decrypt"/> give.
/// </summary>
public sealed class DesCipher : IDisposable
{
    private readonly DES des;
    private readonly byte[] iv;

    /// <exception cref="ArgumentException">A text is null, or the key or IV is not 8 bytes.</exception>
    /// <exception cref="CryptographicException">The key is weak.</exception>
    public DesCipher(string key, string iv)
    {
        des = DesHelper.Create(key, iv, CipherMode.CBC, PaddingMode.PKCS7);
        this.iv = des.IV;
    }

    public string Encrypt(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(data), iv, PaddingMode.PKCS7));
    }

    /// <summary>Any failure (not Base64, wrong length, bad padding) gives "".</summary>
    public string Decrypt(string encData)
    {
        try
        {
            return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(encData), iv, PaddingMode.PKCS7));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            return string.Empty;
        }
    }

    public void Dispose() => des.Dispose();
}
