namespace Tarn.Game.World.Anims;

/// <summary>A skeleton player with its animation set in the scene.</summary>
public class SkAnimPlayer : SkAnimPlayerBase
{
    public string animName = string.Empty;

    public bool isLoop;

    public void Play() => Play(animName, isLoop, null);

    public void Play(Action? onComplete) => Play(animName, isLoop, onComplete);
}
