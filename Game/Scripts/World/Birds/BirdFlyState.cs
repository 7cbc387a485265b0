using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Birds;

/// <summary>The state in which the bird flies out; the trees and triggers attached to it in the scene do the work.</summary>
public sealed class BirdFlyState : BaseFsmStateObject
{
}
