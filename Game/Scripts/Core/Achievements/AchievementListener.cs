namespace Tarn.Game.Core.Achievements;

/// <summary>Connects game events with the achievement service; the launcher stores it in the hub.</summary>
public class AchievementListener;
