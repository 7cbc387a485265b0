/*
 * Checks that SaveEncryptSetting.Load returns a key and IV that DES accepts, and that content it
 * cannot use ends in an InvalidOperationException naming the resource. One test reads the settings
 * beside the executable and sends a text through DesHelper and back; the other serves broken
 * variants from memory. Both install their content provider on the current engine context before
 * calling Load, which reads through it.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public class SaveEncryptSettingTests
{
    private readonly LogCapture log = new();

    [Fact]
    public void TheShippedSettings_HoldAUsableKeyThatIsNotWeak()
    {
        EngineContext.Current.UseContent(FolderContentProvider.BesideExecutable());

        var setting = SaveEncryptSetting.Load();

        var key = Encoding.ASCII.GetBytes(setting.Encrypt_Key);
        // DES works with a 64-bit key and 64-bit blocks, so key and IV must each come to exactly 8
        // bytes.
        Assert.Equal(8, key.Length);
        Assert.Equal(8, Encoding.UTF8.GetByteCount(setting.Encrypt_IV));
        Assert.False(DES.IsWeakKey(key) || DES.IsSemiWeakKey(key));
        var cipher = DesHelper.Encrypt("SoundVolume", setting.Encrypt_Key, setting.Encrypt_IV, CipherMode.CBC, PaddingMode.PKCS7);
        Assert.Equal("SoundVolume", DesHelper.Decrypt(cipher, setting.Encrypt_Key, setting.Encrypt_IV, CipherMode.CBC, PaddingMode.PKCS7));
    }

    /// <summary>
    /// In order: no resource at all, a key of 5 characters, an IV of 7, a key of 8 characters that
    /// takes 9 bytes in UTF-8 because of its accent, no IV, and JSON that is cut off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Encrypt_Key\":\"short\",\"Encrypt_IV\":\"ZgcqJW+8\"}")]
    [InlineData("{\"Encrypt_Key\":\"aRoStMqG\",\"Encrypt_IV\":\"vecteur\"}")]
    [InlineData("{\"Encrypt_Key\":\"clé-huit\",\"Encrypt_IV\":\"ZgcqJW+8\"}")]
    [InlineData("{\"Encrypt_Key\":\"aRoStMqG\"}")]
    [InlineData("{\"Encrypt_Key\":")]
    public void UnusableSettings_AreRefusedWithAClearError(string? content)
    {
        var provider = new MemoryContentProvider();
        if (content is not null)
        {
            provider.Add(SaveEncryptSetting.ResourceName + ".json", content);
        }

        EngineContext.Current.UseContent(provider);

        var error = Assert.Throws<InvalidOperationException>(SaveEncryptSetting.Load);
        Assert.Contains(SaveEncryptSetting.ResourceName, error.Message);
    }
}
