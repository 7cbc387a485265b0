namespace Tarn.Framework.Modules.Social;

/// <summary>A progress report of an achievement by counts: <paramref name="curProgress"/> of <paramref name="maxProgress"/>.</summary>
public delegate void AchievementProgressHandle(string id, uint curProgress, uint maxProgress);
