namespace Framework.QuorWin.Events;

/// <summary>
/// Argument arrays for script calls, pooled by exact length so that events allocate nothing in the steady state.
/// A released array keeps its contents until it is handed out again. Main thread only.
/// </summary>
public sealed class MethodParametersPool
{
    private readonly Dictionary<int, Stack<object?[]>> _pools = new();

    /// <summary>A free array of exactly <paramref name="size"/> slots (new when none of that length is free).</summary>
    public object?[] GetParametersArray(int size)
    {
        if (_pools.TryGetValue(size, out Stack<object?[]>? pool) && pool.Count > 0) return pool.Pop();
        return size == 0 ? [] : new object?[size];
    }

    /// <summary>Returns the array to the pool of its length.</summary>
    public void ReleaseParametersArray(object?[] array)
    {
        if (!_pools.TryGetValue(array.Length, out Stack<object?[]>? pool))
        {
            pool = new Stack<object?[]>(2);
            _pools[array.Length] = pool;
        }
        pool.Push(array);
    }
}
