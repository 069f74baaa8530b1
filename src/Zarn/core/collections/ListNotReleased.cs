/*
 * Keeps items in one array plus a count, so emptying the list only resets the count and the next
 * fill writes into the same array. Add, Insert and ReserveOne first check whether the array is
 * missing or full, then let AllocateMore pick a larger size and Replace swap the storage in. Reads
 * and writes by index go through Storage, which fails while no array exists. Trim and Release are
 * the calls that give memory back.
 */
using System.Collections;

namespace Framework.Core;

/// <summary>
/// A growable array list whose storage survives <see cref="Clear"/>: refilled every frame, it stops allocating once
/// its storage is large enough. Slots at and past <see cref="Count"/> keep leftovers; the indexer reaches them.
/// Not thread-safe.
/// </summary>
public sealed partial class ListNotReleased<T> : IEnumerable<T>
{
    private const int MinimumCapacity = 32;

    public delegate int CompareFunc(T left, T right);

    /// <summary>
    /// Growth, Reserve and Trim put a different array here, so a reference kept across those calls
    /// may point at storage the list no longer uses.
    /// </summary>
    public T[]? buffer;
    public int size;

    public ListNotReleased()
    {
    }

    public ListNotReleased(int capacity)
    {
        Reserve(capacity);
    }

    public int Count => size;

    public T this[int index]
    {
        get => Storage()[index];
        set => Storage()[index] = value;
    }

    public void Reserve(int capacity)
    {
        if (buffer == null)
        {
            buffer = new T[MinimumCapacity];
            return;
        }
        if (capacity <= 0) return;
        Replace(new T[capacity]);
    }

    public void AllocateMore()
    {
        // Doubling keeps the number of copies low while the list grows: 32 becomes 64, then 128.
        // The minimum matters after Trim: a full array of 3 grows to 32, not 6.
        int capacity = buffer == null ? MinimumCapacity : Math.Max(buffer.Length * 2, MinimumCapacity);
        Replace(new T[capacity]);
    }

    public void Trim()
    {
        // An empty list drops its array altogether, so the indexer throws until the next write
        // allocates again.
        if (size == 0)
        {
            buffer = null;
            return;
        }
        if (buffer == null || size == buffer.Length) return;
        var trimmed = new T[size];
        Array.Copy(buffer, trimmed, size);
        buffer = trimmed;
    }

    public void Clear() => size = 0;

    public void Release()
    {
        buffer = null;
        size = 0;
    }

    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length) AllocateMore();
        buffer![size++] = item;
    }

    public void AddRange(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (T item in items) Add(item);
    }

    /// <summary>
    /// Lengthens the list without writing the new slot. After Clear the slot still holds the item
    /// of the previous round, which a caller can reuse instead of building a new one.
    /// </summary>
    public void ReserveOne()
    {
        if (buffer == null || size == buffer.Length) AllocateMore();
        size++;
    }

    public void Insert(int index, T item)
    {
        if (buffer == null || size == buffer.Length) AllocateMore();
        // An index at or past the end appends: Insert(10, x) on three items puts x at index 3 and
        // leaves no gap.
        if (index >= size)
        {
            buffer![size++] = item;
            return;
        }
        // Array.Copy handles overlapping ranges, so the tail shifts intact. With three items and
        // index 1, two items move to slots 2 and 3, and slot 1 becomes free.
        Array.Copy(buffer!, index, buffer!, index + 1, size - index);
        buffer![index] = item;
        size++;
    }

    private T[] Storage() => buffer ?? throw new IndexOutOfRangeException("The list has no storage.");

    // The whole old array is copied, leftovers included, so ReserveOne keeps exposing them after growth.
    private void Replace(T[] storage)
    {
        if (buffer != null && size >= 1) Array.Copy(buffer, storage, Math.Min(buffer.Length, storage.Length));
        buffer = storage;
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
