namespace Engine.BehaviorTrees.Tasks;

/// <summary>A sequence whose order is shuffled each time it starts.</summary>
public sealed class RandomSequence : Sequence
{
    protected override void ChooseOrder(int[] childOrder) => RandomOrder.Shuffle(childOrder);
}
