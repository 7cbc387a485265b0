namespace Tarn.Game.Core.Levels;

/// <summary>A level load's parameter: what runs once the scene has loaded (may be none).</summary>
public class LoadSceneArgs(Action? onLoadComplete)
{
    public Action? onLoadComplete = onLoadComplete;
}
