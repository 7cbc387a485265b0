namespace Tarn.Framework.Modules.SaveModule;

public static class SaveConstant
{
    /// <summary>Automatic saves go under no slot name.</summary>
    public const string? AUTO_SAVE_SLOT_NAME = null;
}
