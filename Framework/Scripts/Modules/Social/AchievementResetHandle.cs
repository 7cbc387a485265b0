namespace Tarn.Framework.Modules.Social;

/// <summary>Every achievement of the table was cleaned.</summary>
public delegate void AchievementResetHandle();
