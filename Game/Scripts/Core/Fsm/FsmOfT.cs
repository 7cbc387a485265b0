namespace Tarn.Game.Core.Fsm;

/// <summary>A type-keyed machine that knows the object it runs for.</summary>
public class Fsm<T> : Fsm
{
    private readonly T _owner;

    public Fsm(T owner) => _owner = owner;

    public T Owner => _owner;
}
