using Tarn.Framework.Core;
using Tarn.Framework.Core.Levels;

namespace Tarn.Game.Core.Flows;

/// <summary>
/// Base of the game's flows. Registration attaches the flow's <see cref="OnUpdate"/> to the frame
/// driver's per-frame list and leaving detaches it, so a flow entered a second time runs no
/// per-frame body; only the login flow has one, and it is entered once.
/// </summary>
public abstract class Flow : IFlow
{
    private Action? _update;

    public virtual void OnInit()
    {
        _update ??= OnUpdate;
        DriverManager.Instance?.AddFrameUpdate(_update);
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
        if (_update is not null)
        {
            DriverManager.Instance?.RemoveFrameUpdate(_update);
        }
    }

    public virtual void OnShutDown()
    {
    }

    /// <summary>The hub's level manager, which every flow loads its scene through.</summary>
    protected static BaseLevelManager Level => Visitor.Level
        ?? throw new InvalidOperationException("Visitor.Level is not set: the launcher stores the level manager before the first flow.");

    /// <summary>Runs on every frame from registration until the flow is first left.</summary>
    protected virtual void OnUpdate()
    {
    }
}
