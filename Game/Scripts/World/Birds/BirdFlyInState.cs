using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Birds;

/// <summary>The state in which the bird flies home; the trees and triggers attached to it in the scene do the work.</summary>
public sealed class BirdFlyInState : BaseFsmStateObject
{
}
