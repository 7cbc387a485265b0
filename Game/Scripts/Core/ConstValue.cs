namespace Tarn.Game.Core;

/// <summary>Fixed text keys used in code.</summary>
public static class ConstValue
{
    /// <summary>The question asked before a new game overwrites a saved one.</summary>
    public const string localizationKey_Restart = "1009";
}
