namespace Tarn.Game.Core.Fsm;

/// <summary>A plain state whose four hooks do nothing until a subclass overrides them.</summary>
public abstract class FsmState : IFsmState
{
    public virtual void OnInit()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnShutDown()
    {
    }
}
