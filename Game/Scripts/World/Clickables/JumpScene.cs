using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.World.Clickables;

/// <summary>
/// A tap plays <see cref="audioID"/> when it is set and loads <see cref="targetLevel"/> through the
/// level manager (with its fade). A missing target is reported when the object wakes.
/// </summary>
public class JumpScene : Clickable
{
    public const string InvalidTargetLine = "Target Level Is Invalid!";

    public string targetLevel = string.Empty;
    public string audioID = string.Empty;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (string.IsNullOrEmpty(targetLevel))
        {
            Log.Error(InvalidTargetLine, this);
        }
    }

    protected override void OnClick()
    {
        PlayClickSound();
        Jump();
    }

    /// <summary>Where the tap leads: the target level.</summary>
    protected virtual void Jump() => Visitor.Level?.LoadScene(targetLevel);

    private void PlayClickSound()
    {
        if (!string.IsNullOrEmpty(audioID))
        {
            Visitor.Audio?.Sound.Play(audioID, false, null);
        }
    }
}
