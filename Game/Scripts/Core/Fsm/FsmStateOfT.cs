namespace Tarn.Game.Core.Fsm;

/// <summary>A plain state that knows the machine it belongs to.</summary>
public abstract class FsmState<T> : FsmState
{
    /// <summary>The owning machine, given at construction.</summary>
    public T Fsm;

    protected FsmState(T fsm) => Fsm = fsm;
}
