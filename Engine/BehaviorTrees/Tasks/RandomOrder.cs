namespace Engine.BehaviorTrees.Tasks;

/// <summary>Shuffles child orders with the engine's shared random generator, so a fixed seed repeats them.</summary>
internal static class RandomOrder
{
    public static void Shuffle(int[] order)
    {
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }
}
