namespace Tarn.Framework.Core.Levels;

/// <summary>Type of the hub's level-manager slot. Placeholder: the level-manager base gives it its operations.</summary>
public abstract class BaseLevelManager;
