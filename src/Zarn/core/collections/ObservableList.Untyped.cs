/*
 * Lets untyped callers use the list through IList and ICollection. Values to be stored pass
 * through Cast, which throws on a wrong type, and then reach the typed members that raise the
 * notices. Lookups and removal ask IsCompatibleObject first, and treat a value that cannot be a T
 * as simply not present.
 */
using System.Collections;

namespace Framework.Core;

public sealed partial class ObservableList<T>
{
    public bool IsFixedSize => false;

    public bool IsSynchronized => false;

    /// <summary>A lock object for callers; the list itself never takes it.</summary>
    public object SyncRoot
    {
        get
        {
            // CompareExchange stores only the first object, so threads racing here all get the
            // same one.
            if (_syncRoot == null) Interlocked.CompareExchange(ref _syncRoot, new object(), null);
            return _syncRoot;
        }
    }

    object? IList.this[int index]
    {
        get => _objects[index];
        set => this[index] = Cast(value);
    }

    int IList.Add(object? value)
    {
        Add(Cast(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, Cast(value));

    bool IList.Contains(object? value) => IsCompatibleObject(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => IsCompatibleObject(value) ? IndexOf((T)value!) : -1;

    void IList.Remove(object? value)
    {
        if (IsCompatibleObject(value)) Remove((T)value!);
    }

    void ICollection.CopyTo(Array array, int index)
    {
        // SetValue checks each element against the array's type, so a mismatch or short array
        // throws midway and earlier elements stay written.
        for (int i = 0; i < _objects.Count; i++) array.SetValue(_objects[i], index + i);
    }

    /// <summary>
    /// The type test is false for null, so null needs its own case: it fits string or int?, but not
    /// int.
    /// </summary>
    private static bool IsCompatibleObject(object? value) =>
        value is T || (value == null && default(T) == null);

    private static T Cast(object? value)
    {
        if (value is T typed) return typed;
        if (value == null)
        {
            // For T = int, null ends in ArgumentNullException, and a boxed long in the
            // ArgumentException below, since unboxing does not convert.
            if (default(T) == null) return default!;
            throw new ArgumentNullException(nameof(value));
        }

        throw new ArgumentException(string.Format("Failed to cast to {0}", typeof(T).Name), nameof(value));
    }
}
