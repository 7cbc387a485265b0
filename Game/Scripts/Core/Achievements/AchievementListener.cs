namespace Tarn.Game.Core.Achievements;

/// <summary>Connects game events with the achievement service; the launcher stores it in the hub.</summary>
public class AchievementListener
{
    /// <summary>Called once by the launcher after it is stored; listens to nothing yet.</summary>
    public void Init()
    {
    }
}
