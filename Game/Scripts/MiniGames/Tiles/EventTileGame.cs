using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Tiles;

/// <summary>
/// A tile panel whose tiles announce a finished step through one local event on the panels' own event
/// centre (<see cref="MiniGame.PostEvent(string)"/>); the panel checks itself on that event from its
/// start until it is destroyed.
/// </summary>
public abstract class EventTileGame<TInfo> : TileGame<TInfo>
    where TInfo : class, ITileInfo
{
    private EventHandle? _check;

    /// <summary>The name of the local event the tiles post.</summary>
    protected abstract string ChangeEvent { get; }

    protected override void Subscribe() => AddListener(ChangeEvent, _check = CheckCanUnlock);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_check is not null)
        {
            RemoveListener(ChangeEvent, _check);
            _check = null;
        }
    }
}
