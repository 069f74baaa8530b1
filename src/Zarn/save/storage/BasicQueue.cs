/*
 * Forwards each call to one private Queue, adding no locking of its own.
 */
using Framework.Core;

namespace Framework.Save;

/// <summary>A plain first-in-first-out queue behind <see cref="IQueue{T}"/>.</summary>
public sealed class BasicQueue<T> : IQueue<T>
{
    private readonly Queue<T> _queue = new();

    public int Count => _queue.Count;

    public void Clear() => _queue.Clear();

    public void Enqueue(T item) => _queue.Enqueue(item);

    /// <summary>
    /// Throws InvalidOperationException when the queue is empty, so check Count first.
    /// </summary>
    public T Dequeue() => _queue.Dequeue();
}
