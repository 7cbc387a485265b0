namespace Engine;

/// <summary>Which layers' colliders may touch: all of them, except the pairs the project settings list.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] rows = new int[ProjectSettings.LayerCount];

    public LayerCollisionMatrix(IReadOnlyList<(int, int)> ignoredPairs)
    {
        Array.Fill(rows, -1);
        foreach (var (first, second) in ignoredPairs)
        {
            rows[first] &= ~(1 << second);
            rows[second] &= ~(1 << first);
        }
    }

    public bool Collides(int firstLayer, int secondLayer) => (rows[firstLayer] & (1 << secondLayer)) != 0;
}
