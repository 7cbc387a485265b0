namespace Tarn.AntiAddiction.Records;

/// <summary>The project's own settings: age rating, its text, whether the game sells anything.</summary>
[Serializable]
public sealed class AntiProjectSettingData
{
    /// <summary>1 is the twelve mark, 2 the sixteen mark, anything else the eight mark.</summary>
    public int aboveAge;
    public string ageTipContent = "";
    public bool hasPayContent;
}
