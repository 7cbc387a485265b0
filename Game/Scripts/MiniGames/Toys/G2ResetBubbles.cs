using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.MiniGames;

/// <summary>A scene trigger that puts the bubble toy's bubbles back to waiting at every turn-on.</summary>
public class G2ResetBubbles : TriggerObject
{
    public G2BubbleGame? game;

    protected override bool CanTurnOn => true;

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        game?.ResetBubbles();
    }
}
