using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Events;
using Tarn.Game.World.Clickables;

namespace Tarn.Game.World.MiniGames;

/// <summary>
/// The spot in the scene whose tap opens a puzzle panel. With <see cref="hideIfGameUnlocked"/> and a
/// panel that holds a puzzle, it is gone at the start of its scene once that puzzle is unlocked, and
/// until then it hides itself at the unlock.
/// </summary>
public class MiniGameEntry : Clickable
{
    public MiniGameRoot? miniGameRoot;

    public bool hideIfGameUnlocked;

    private EventHandle<object>? _onUnlock;

    private string? GameId => hideIfGameUnlocked ? miniGameRoot?.miniGame?.miniGameID : null;

    /// <summary>Opens the panel, as a tap does; for scene events and animations.</summary>
    public void ShowGame() => miniGameRoot?.Show();

    /// <summary>Deactivates the entry's own object.</summary>
    public void Hide() => sceneObject.SetActive(false);

    protected override void OnClick()
    {
        base.OnClick();
        ShowGame();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GameId is not { } id)
        {
            return;
        }

        if (Visitor.MiniGame.IsUnlock(id))
        {
            Hide();
            return;
        }

        Visitor.EventCenter.AddListener(EventConst.OnMiniGameUnlock, _onUnlock = OnMiniGameUnlock);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onUnlock is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.OnMiniGameUnlock, _onUnlock);
            _onUnlock = null;
        }
    }

    private void OnMiniGameUnlock(object value)
    {
        if (value as string == GameId)
        {
            Hide();
        }
    }
}
