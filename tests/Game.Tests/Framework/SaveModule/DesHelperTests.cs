/*
 * Checks the one-call DES helper, which takes key, IV, mode and padding with every call. Fixed
 * answers pin its output in both directions, and the length cases pin the padding. Decrypting
 * turns bad text or a bad key into an empty string, whereas encrypting null throws.
 */
using System.Security.Cryptography;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public class DesHelperTests
{
    // A test key and IV of our own; the answers come from an independent DES implementation.
    private const string Key = "TestKey1";
    private const string Iv = "InitVec8";

    [Theory]
    [InlineData("", "DCC8fBCgqPM=")]
    [InlineData("Tarn", "K4RtgYDNZes=")]
    [InlineData("{\"a\":1}", "i0a/U0iRRc0=")]
    [InlineData("存档数据", "5x5RJPD6Nr9olVovbOBq5A==")]
    public void Encrypt_MatchesKnownAnswers_AndDecryptReadsThemBack(string plain, string cipher)
    {
        Assert.Equal(cipher, DesHelper.Encrypt(plain, Key, Iv, CipherMode.CBC, PaddingMode.PKCS7));
        Assert.Equal(plain, DesHelper.Decrypt(cipher, Key, Iv, CipherMode.CBC, PaddingMode.PKCS7));
    }

    /// <summary>
    /// PKCS7 adds at least one byte, so a full block grows by another: 7 bytes pad to 8 and give 12
    /// base64 characters, while 8 bytes pad to 16 and give 24.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(7, 12)]
    [InlineData(8, 24)]
    [InlineData(15, 24)]
    [InlineData(16, 32)]
    public void CipherText_IsBase64OfWholeBlocks(int utf8Bytes, int base64Length) =>
        Assert.Equal(base64Length, DesHelper.Encrypt(new string('x', utf8Bytes), Key, Iv, CipherMode.CBC, PaddingMode.PKCS7).Length);

    /// <summary>
    /// The four characters of "QUJD" are valid base64 but stand for only 3 bytes, less than one
    /// 8-byte block, so this case fails in the cipher and not in the base64 step.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJD")]
    [InlineData("DCC8fBCgqPN=")]
    [InlineData("")]
    [InlineData(null)]
    public void Decrypt_OfTextThatIsNotACipherText_GivesEmpty(string? encData) =>
        Assert.Equal(string.Empty, DesHelper.Decrypt(encData!, Key, Iv, CipherMode.CBC, PaddingMode.PKCS7));

    /// <summary>
    /// A wrong key mostly shows up as bad padding, but the padding can come out valid by chance, so
    /// the test only rules out the right text.
    /// </summary>
    [Fact]
    public void Decrypt_UnderAnotherKey_GivesEmptyOrOtherText() =>
        Assert.NotEqual("Tarn", DesHelper.Decrypt("K4RtgYDNZes=", "OtherKey", Iv, CipherMode.CBC, PaddingMode.PKCS7));

    [Fact]
    public void Decrypt_WithAKeyOfTheWrongLength_GivesEmpty() =>
        Assert.Equal(string.Empty, DesHelper.Decrypt("K4RtgYDNZes=", "short", Iv, CipherMode.CBC, PaddingMode.PKCS7));

    [Fact]
    public void Encrypt_OfNull_Throws() =>
        Assert.Throws<ArgumentNullException>(() => DesHelper.Encrypt(null!, Key, Iv, CipherMode.CBC, PaddingMode.PKCS7));
}
