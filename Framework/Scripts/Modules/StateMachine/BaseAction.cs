namespace Tarn.Framework.Modules.StateMachine;

/// <summary>A state that is one action of a <see cref="SimpleState"/>, or a state of its own.</summary>
public class BaseAction : BaseTarnState
{
}
