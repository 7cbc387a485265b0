namespace Tarn.Framework.Modules.Social;

/// <summary>An achievement was unlocked.</summary>
public delegate void AchievementUnlockHandle(string id);
