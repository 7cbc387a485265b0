using Tarn.Framework.Core;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.World.Props;

/// <summary>
/// A prop whose pick is recorded as the unlock of its own id <see cref="selfGameID"/>, so several
/// objects can hand out the same prop id, each once: it is destroyed once its own id is unlocked.
/// </summary>
public class CanMultipleReceiveProp : Prop
{
    public string selfGameID = "";

    public override void Check()
    {
        if (Visitor.MiniGame.IsUnlock(selfGameID))
        {
            DestroyProp(0f);
            return;
        }

        if (GameUtility.IsValidGameID(requireGameUnlocked) && !Visitor.MiniGame.IsUnlock(requireGameUnlocked))
        {
            Hide();
            return;
        }

        Show();
    }

    /// <summary>Unlocks the own id (saved at once); its "OnMiniGameUnlock" makes this prop's check destroy it.</summary>
    protected override void OnPickUp() => Visitor.MiniGame.Unlock(selfGameID);
}
