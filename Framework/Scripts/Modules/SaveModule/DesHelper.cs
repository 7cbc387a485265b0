using System.Security.Cryptography;
using System.Text;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// DES over UTF-8 text with Base64 cipher text, for the save files' field encryption. It only keeps
/// save values from being read or edited casually; it is not a security boundary.
/// </summary>
public static class DesHelper
{
    /// <summary>The UTF-8 bytes of <paramref name="data"/> enciphered under the UTF-8 bytes of key and IV, as Base64.</summary>
    /// <exception cref="ArgumentNullException">A text is null.</exception>
    /// <exception cref="CryptographicException">The key or IV is not 8 bytes, or the key is weak.</exception>
    public static string Encrypt(string data, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var des = Create(key, iv, mode, padding);
        using var encryptor = des.CreateEncryptor();
        var plain = Encoding.UTF8.GetBytes(data);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }

    /// <summary>The reverse of <see cref="Encrypt"/>; any failure (not Base64, wrong length, bad padding) gives "".</summary>
    public static string Decrypt(string encData, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        try
        {
            var cipher = Convert.FromBase64String(encData);
            using var des = Create(key, iv, mode, padding);
            using var decryptor = des.CreateDecryptor();
            return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            return string.Empty;
        }
    }

    internal static DES Create(string key, string iv, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        var des = DES.Create();
        try
        {
            des.Key = Encoding.UTF8.GetBytes(key);
            des.IV = Encoding.UTF8.GetBytes(iv);
            des.Mode = mode;
            des.Padding = padding;
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }
}
