namespace Tarn.Framework.Modules.Social;

/// <summary>The kind of an achievement row; nothing reads it once the row is built.</summary>
public enum AchievementType
{
    Normal = 1,
    Hide = 2,
}
