using System.Buffers;

namespace Engine;

/// <summary>
/// A copy of a list taken from the shared array pool, so a notice pass can walk a list its callbacks
/// may change without allocating. Dispose returns the array.
/// </summary>
internal ref struct PooledCopy<T>
{
    private T[]? array;

    public PooledCopy(List<T> source)
    {
        var count = source.Count;
        array = count == 0 ? null : ArrayPool<T>.Shared.Rent(count);
        if (array is not null)
        {
            source.CopyTo(array);
        }

        Span = array is null ? ReadOnlySpan<T>.Empty : new ReadOnlySpan<T>(array, 0, count);
    }

    public ReadOnlySpan<T> Span { get; private set; }

    public void Dispose()
    {
        if (array is not null)
        {
            ArrayPool<T>.Shared.Return(array, clearArray: true);
            array = null;
            Span = ReadOnlySpan<T>.Empty;
        }
    }
}
