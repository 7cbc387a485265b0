using Engine.BehaviorTrees;
using Tarn.Game.Core.Clocks;

namespace Tarn.Game.Nodes.Clocks;

/// <summary>Success while the game clock shows exactly <see cref="clockTime"/>, to the second.</summary>
public sealed class IsGameClockCorrect : BaseConditional
{
    public ClockTime clockTime;

    public override RunStatus OnUpdate() => Clock.CurrentTime().Equals(clockTime) ? RunStatus.Success : RunStatus.Failure;
}
