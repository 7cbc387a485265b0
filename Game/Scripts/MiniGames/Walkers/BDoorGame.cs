using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The walker puzzle: solved when every walker has reached the end of its path. From its start it
/// answers its pieces on the panels' event centre: a walker's click flips every sign, a walker's
/// fail sends every walker back and every changed sign back to its start colour, and each arrival
/// runs the solve check. It saves nothing: each visit starts from the scene's values.
/// </summary>
public class BDoorGame : MiniGame
{
    public BItem[] items = [];

    public BSign[] signs = [];

    private EventHandle? _onFail;
    private EventHandle? _onArrived;
    private EventHandle? _onReverseSign;

    /// <summary>Flips every sign.</summary>
    public void ReverseState()
    {
        foreach (var sign in signs)
        {
            sign.ReverseState();
        }
    }

    protected override bool CanUnlock()
    {
        foreach (var item in items)
        {
            if (!item.ArrivedEnd)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        AddListener(EventName.Fail, _onFail = OnFail);
        AddListener(EventName.Arrived, _onArrived = CheckCanUnlock);
        AddListener(EventName.ReverseSign, _onReverseSign = ReverseState);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onFail is null)
        {
            return;
        }

        RemoveListener(EventName.Fail, _onFail);
        RemoveListener(EventName.Arrived, _onArrived!);
        RemoveListener(EventName.ReverseSign, _onReverseSign!);
        _onFail = _onArrived = _onReverseSign = null;
    }

    /// <summary>Every walker back to its start, then every sign not in its start colour flipped back.</summary>
    private void OnFail()
    {
        foreach (var item in items)
        {
            item.Reset();
        }

        foreach (var sign in signs)
        {
            sign.Reset();
        }
    }

    /// <summary>The puzzle's events on the panels' own event centre.</summary>
    public static class EventName
    {
        /// <summary>A walker was clicked: every sign flips.</summary>
        public const string ReverseSign = "BDoorGame_ReverseSign";

        /// <summary>A walker was stopped: the whole panel resets.</summary>
        public const string Fail = "BDoorGame_Fail";

        /// <summary>A walker reached the end of its path.</summary>
        public const string Arrived = "BDoorGame_Arrived";
    }
}
