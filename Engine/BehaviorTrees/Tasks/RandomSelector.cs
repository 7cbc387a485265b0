namespace Engine.BehaviorTrees.Tasks;

/// <summary>A selector whose order is shuffled each time it starts.</summary>
public sealed class RandomSelector : Selector
{
    protected override void ChooseOrder(int[] childOrder) => RandomOrder.Shuffle(childOrder);
}
