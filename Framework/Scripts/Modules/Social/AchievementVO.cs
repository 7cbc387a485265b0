namespace Tarn.Framework.Modules.Social;

/// <summary>One row of the achievement table; a missing text cell reads as "".</summary>
public class AchievementVO
{
    /// <summary>The achievement id and the row key.</summary>
    public string id = "";

    /// <summary>Text key of the achievement's name.</summary>
    public string title = "";

    /// <summary>Text key of the description shown while locked.</summary>
    public string lockDesc = "";

    /// <summary>Text key of the description shown once unlocked.</summary>
    public string unlockDesc = "";

    /// <summary>Read as a number; 0 for an empty cell.</summary>
    public AchievementType type;
}
