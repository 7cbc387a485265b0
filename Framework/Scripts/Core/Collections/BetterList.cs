using System.Collections;

namespace Tarn.Framework.Core.Collections;

/// <summary>
/// A growable array list whose <see cref="buffer"/> and <see cref="size"/> are public, so callers
/// walk it by index up to <see cref="size"/> without an enumerator. The buffer is made by the first
/// add (capacity 32), doubles when full, and shrinks only by <see cref="ToArray"/>. <see cref="Clear"/>
/// keeps the buffer and its contents for reuse; removals reset the slots they free.
/// </summary>
public class BetterList<T> : IEnumerable<T>
{
    private const int MinimumCapacity = 32;

    /// <summary>The storage, its length the capacity; null until the first add and after a release.</summary>
    public T[]? buffer;

    /// <summary>The number of elements in use, at indexes 0 to size − 1.</summary>
    public int size;

    /// <summary>A result above 0 means that <paramref name="left"/> belongs after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    /// <summary>Slot i of the buffer; an index is checked only against the capacity.</summary>
    public T this[int i]
    {
        get => Storage[i];
        set => Storage[i] = value;
    }

    private T[] Storage => buffer ?? throw new IndexOutOfRangeException("The list has no elements yet.");

    public void Add(T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        buffer![size++] = item;
    }

    /// <summary>Inserts before the element at the index; an index outside 0 to size − 1 appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore();
        }

        if (index < 0 || index >= size)
        {
            Add(item);
            return;
        }

        Array.Copy(buffer!, index, buffer!, index + 1, size - index);
        buffer![index] = item;
        size++;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Removes the element at the index; nothing for an index outside 0 to size − 1.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
        {
            return;
        }

        size--;
        buffer[index] = default!;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Removes and returns the last element; the default for an empty list.</summary>
    public T? Pop()
    {
        if (buffer is null || size == 0)
        {
            return default;
        }

        var last = buffer[--size];
        buffer[size] = default!;
        return last;
    }

    /// <summary>No element in use; the buffer stays, with its contents.</summary>
    public void Clear() => size = 0;

    /// <summary>Drops the buffer.</summary>
    public void Release()
    {
        size = 0;
        buffer = null;
    }

    /// <summary>Trims the buffer to the elements in use and returns the buffer itself (not a copy); null for an empty list.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>
    /// Sorts in place by exchanging neighbours; elements that compare equal never swap, so their
    /// order stays. A pass restarts just before the first pair found in order.
    /// </summary>
    public void Sort(CompareFunc comparer)
    {
        if (buffer is null || size < 2)
        {
            return;
        }

        int max = size - 1, start = 0;
        bool changed;
        do
        {
            changed = false;
            for (var i = start; i < max; i++)
            {
                if (comparer(buffer[i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = i == 0 ? 0 : i - 1;
                }
            }
        }
        while (changed);
    }

    /// <summary>Walks the elements in use, reading the buffer and the size afresh at every step, so changes during the walk show.</summary>
    public IEnumerator<T> GetEnumerator() => new Walker(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void AllocateMore()
    {
        var capacity = buffer is null ? MinimumCapacity : Math.Max(buffer.Length * 2, MinimumCapacity);
        var grown = new T[capacity];
        if (buffer is not null && size > 0)
        {
            buffer.CopyTo(grown, 0);
        }

        buffer = grown;
    }

    private void Trim()
    {
        if (size < 1)
        {
            buffer = null;
        }
        else if (size < buffer!.Length)
        {
            var trimmed = new T[size];
            Array.Copy(buffer, trimmed, size);
            buffer = trimmed;
        }
    }

    private sealed class Walker(BetterList<T> list) : IEnumerator<T>
    {
        private int index = -1;

        public T Current => list.buffer![index];

        object? IEnumerator.Current => Current;

        public bool MoveNext() => list.buffer is not null && ++index < list.size;

        public void Reset() => throw new NotSupportedException("A list walk cannot be restarted; ask the list for a new one.");

        public void Dispose()
        {
        }
    }
}
