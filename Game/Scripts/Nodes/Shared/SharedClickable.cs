using Engine.BehaviorTrees;
using Tarn.Game.World.Clickables;

namespace Tarn.Game.Nodes.Shared;

/// <summary>A shared variable holding a clickable scene object, whose taps the dialogue nodes follow.</summary>
public sealed class SharedClickable : Shared<Clickable?>
{
    public static implicit operator SharedClickable(Clickable? value) => new() { Value = value };
}
