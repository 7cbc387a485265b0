using Tarn.Framework.Core;
using Tarn.Game.Core.Fsm;

namespace Tarn.Game.World.Fsm;

/// <summary>A state placed in the scene for an <see cref="FsmObject"/>; its four state hooks do nothing until a subclass overrides them.</summary>
public class FsmStateObject : BaseObject, IFsmState
{
    /// <summary>Runs when the machine adds the state, at the machine's wake.</summary>
    public virtual void OnInit()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    /// <summary>Runs when the machine shuts down, at the machine's destruction.</summary>
    public virtual void OnShutDown()
    {
    }
}
