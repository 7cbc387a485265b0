/*
 * Checks a reusable DES cipher object against fixed base64 answers. One cipher serves a whole test
 * case, so state left over from one call would show in the next. Unreadable input must give an
 * empty string, while a bad key or IV already fails in the constructor.
 */
using System.Security.Cryptography;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

/// <summary>The store's kept cipher must write and read exactly what the one-call helper does, or old saves stop reading.</summary>
public sealed class DesCipherTests
{
    private const string Key = "TestKey1";
    private const string Iv = "InitVec8";

    [Theory]
    [InlineData("", "DCC8fBCgqPM=")]
    [InlineData("Tarn", "K4RtgYDNZes=")]
    [InlineData("存档数据", "5x5RJPD6Nr9olVovbOBq5A==")]
    public void One_cipher_gives_the_helpers_answers_for_value_after_value(string plain, string cipherText)
    {
        using var cipher = new DesCipher(Key, Iv);

        // Encrypting and decrypting three times on one object fails if a call leaves chaining
        // state behind, because CBC would then give other bytes for the same text.
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal(cipherText, cipher.Encrypt(plain));
            Assert.Equal(plain, cipher.Decrypt(cipherText));
        }
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("QUJD")]
    [InlineData("DCC8fBCgqPN=")]
    [InlineData(null)]
    public void Text_that_is_no_cipher_text_reads_as_empty_and_the_cipher_still_works(string? encData)
    {
        using var cipher = new DesCipher(Key, Iv);

        Assert.Equal(string.Empty, cipher.Decrypt(encData!));
        Assert.Equal("Tarn", cipher.Decrypt("K4RtgYDNZes="));
    }

    /// <summary>
    /// DES takes exactly 8 bytes for key and IV. The 5 and 9 character values are each paired with
    /// a valid partner, so only one argument can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("short", Iv)]
    [InlineData(Key, "toolongiv")]
    public void A_key_or_iv_of_the_wrong_size_is_refused_when_made(string key, string iv) =>
        Assert.True(Record.Exception(() => new DesCipher(key, iv)) is ArgumentException or CryptographicException);
}
