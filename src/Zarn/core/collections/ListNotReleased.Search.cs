/*
 * Searches, removes, sorts and walks the list's items directly in its buffer, where only the slots
 * below size hold items and a null buffer goes with size 0. Removal by value or by range goes
 * through RemoveAt, which keeps the remaining items in order without gaps. A search without a
 * match, or a pop from an empty list, answers with -1, false or the default value instead of
 * throwing.
 */
using System.Collections;

namespace Framework.Core;

public sealed partial class ListNotReleased<T>
{
    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        for (int i = 0; i < size; i++)
        {
            T stored = buffer![i];
            // An empty stored reference matches only an empty item: there is no equality test to ask.
            if (stored == null ? item == null : stored.Equals(item)) return i;
        }
        return -1;
    }

    public bool Remove(T item)
    {
        if (buffer == null) return false;
        EqualityComparer<T> comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < size; i++)
        {
            if (!comparer.Equals(buffer[i], item)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public void RemoveAt(int index)
    {
        if (buffer == null || index >= size) return;
        size--;
        buffer[index] = default!;
        // With size already lowered, size - index is the number of items behind the removed one:
        // removing index 1 of 4 copies two items down, and slot 3 is then reset so it holds no
        // stale reference.
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public void RemoveRange(int index, int count)
    {
        if (buffer == null || index + count > size) return;
        // Runs from the back so that a removal doesn't shift the items still to be removed; a
        // range reaching past the end was refused whole above, not clipped.
        for (int i = index + count - 1; i >= index; i--) RemoveAt(i);
    }

    public T Pop()
    {
        if (buffer == null || size == 0) return default!;
        size--;
        T item = buffer[size];
        buffer[size] = default!;
        return item;
    }

    /// <summary>Trims, then hands out the storage itself (no copy): later writes to the list may show in it.</summary>
    public T[] ToArray()
    {
        Trim();
        return buffer ?? [];
    }

    public T Find(Predicate<T>? match)
    {
        if (match == null) return default!;
        for (int i = 0; i < size; i++)
        {
            if (match(buffer![i])) return buffer[i];
        }
        return default!;
    }

    /// <summary>Stable bubble sort that restarts each pass just before the previous pass's first swap.</summary>
    public void Sort(CompareFunc compare)
    {
        int last = size - 1;
        int start = 0;
        int i = 0;
        bool clean = true;
        while (true)
        {
            while (i < last)
            {
                // Strictly greater: swapping equal neighbours would leave no pass clean, and the
                // sort would never end.
                if (compare(buffer![i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    clean = false;
                }
                else if (clean)
                {
                    // Ends up two below the first swap: a swap at 5 leaves start at 3, set by the
                    // clean step at 4. The smaller item now at 5 can then be compared with the one
                    // at 4 in the next pass.
                    start = i == 0 ? 0 : i - 1;
                }
                i++;
            }
            if (clean) return;
            i = start;
            clean = true;
        }
    }

    private sealed class Enumerator(ListNotReleased<T> list) : IEnumerator<T>
    {
        private int _index = -1;

        public T Current { get; private set; } = default!;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (list.buffer == null) return false;
            // Reads the live list with no change check: removing the current item during a walk
            // moves the next one into its index, and the walk skips it.
            _index++;
            if (_index >= list.size) return false;
            Current = list.buffer[_index];
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
