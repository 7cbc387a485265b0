using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.World.Doors;

/// <summary>A door shown by two sprites: the closed one's object is active exactly while closed, the opened one's while opened.</summary>
public class NormalDoor : Door
{
    public SpriteRenderer? closedSprite;
    public SpriteRenderer? openedSprite;

    /// <summary>The sound played when the player opens the door; empty plays none.</summary>
    public string effectSound = string.Empty;

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }

    protected override void OnDoorOpen(bool isPlayerTriggered)
    {
        base.OnDoorOpen(isPlayerTriggered);
        Refresh();
        if (isPlayerTriggered && effectSound.Length > 0)
        {
            Visitor.Audio?.Sound.Play(effectSound);
        }
    }

    protected override void OnDoorClose()
    {
        base.OnDoorClose();
        Refresh();
    }

    private void Refresh()
    {
        closedSprite?.sceneObject.SetActive(doorState == EDoorState.Closed);
        openedSprite?.sceneObject.SetActive(doorState == EDoorState.Opened);
    }
}
