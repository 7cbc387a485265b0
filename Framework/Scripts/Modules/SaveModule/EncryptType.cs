namespace Tarn.Framework.Modules.SaveModule;

/// <summary>Whether a file store keeps its keys and values enciphered; any value but <see cref="None"/> counts as on.</summary>
public enum EncryptType
{
    None = 0,
    DES = 1,
}
