using System.Collections;

namespace Pembrik.Common.Events;

/// <summary>
/// A growable array list whose storage and count are public, so hot loops can walk
/// <c>buffer[0..size)</c> directly without an enumerator.
/// </summary>
public class BetterList<T> : IEnumerable<T>
{
    /// <summary>Left-after-right ordering: a result above 0 means <paramref name="left"/> goes after <paramref name="right"/>.</summary>
    public delegate int CompareFunc(T left, T right);

    private const int MinimumCapacity = 32;

    public T[]? buffer;
    public int size;

    /// <summary>Slot access checked against the capacity, not the count, like the raw array.</summary>
    public T this[int index]
    {
        get => buffer![index];
        set => buffer![index] = value;
    }

    public IEnumerator<T> GetEnumerator() => new Walker(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Forgets the items but keeps the storage for reuse.</summary>
    public void Clear() => size = 0;

    public void Release()
    {
        size = 0;
        buffer = null;
    }

    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length)
        {
            AllocateMore();
        }
        buffer![size++] = item;
    }

    /// <summary>Inserts before <paramref name="index"/>; any index outside the items appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer == null || size == buffer.Length)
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

    public int IndexOf(T item)
    {
        if (buffer == null)
        {
            return -1;
        }
        for (var i = 0; i < size; i++)
        {
            if (buffer[i]!.Equals(item))
            {
                return i;
            }
        }
        return -1;
    }

    public bool Remove(T item)
    {
        if (buffer == null)
        {
            return false;
        }
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < size; i++)
        {
            if (comparer.Equals(buffer[i], item))
            {
                RemoveSlot(i);
                return true;
            }
        }
        return false;
    }

    public void RemoveAt(int index)
    {
        if (buffer == null || index < 0 || index >= size)
        {
            return;
        }
        RemoveSlot(index);
    }

    public T? Pop()
    {
        if (buffer == null || size == 0)
        {
            return default;
        }
        size--;
        var item = buffer[size];
        buffer[size] = default!;
        return item;
    }

    /// <summary>Trims the storage to the count and hands out the storage itself, not a copy.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>Stable in-place bubble sort that restarts each pass just before the first swap.</summary>
    public void Sort(CompareFunc comparer)
    {
        var start = 0;
        var max = size - 1;
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var i = start; i < max; i++)
            {
                if (comparer(buffer![i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = i == 0 ? 0 : i - 1;
                }
            }
            if (start >= max)
            {
                break;
            }
        }
    }

    private void RemoveSlot(int index)
    {
        size--;
        buffer![index] = default!;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    private void AllocateMore()
    {
        var capacity = buffer == null ? MinimumCapacity : Math.Max(buffer.Length * 2, MinimumCapacity);
        var grown = new T[capacity];
        if (buffer != null && size > 0)
        {
            Array.Copy(buffer, grown, size);
        }
        buffer = grown;
    }

    private void Trim()
    {
        if (size <= 0)
        {
            buffer = null;
            return;
        }
        if (size < buffer!.Length)
        {
            var trimmed = new T[size];
            Array.Copy(buffer, trimmed, size);
            buffer = trimmed;
        }
    }

    /// <summary>Reads the live list at every step, so items added during the walk are visited.</summary>
    private sealed class Walker(BetterList<T> list) : IEnumerator<T>
    {
        private int _next;

        public T Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (list.buffer == null || _next >= list.size)
            {
                return false;
            }
            Current = list.buffer[_next++];
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
