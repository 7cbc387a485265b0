namespace Tarn.Framework.Modules.SaveModule;

/// <summary>The options of one save store; the file store's options derive from it.</summary>
public class BaseSaveSetting
{
    /// <summary>The store writes its debug lines (values are masked while encryption is on).</summary>
    public bool debugMode;

    /// <summary>The least time, in seconds of scaled game time, between two automatic saves.</summary>
    public float saveInterval = 5f;

    /// <summary>Field encryption of the file store; off by default. It hides values from casual reading only.</summary>
    public EncryptType encryptType = EncryptType.None;
}
