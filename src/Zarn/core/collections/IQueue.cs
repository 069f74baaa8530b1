namespace Framework.Core;

/// <summary>A first-in-first-out queue as the framework's buffers use it.</summary>
public interface IQueue<T>
{
    void Clear();

    void Enqueue(T item);

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    T Dequeue();

    int Count { get; }
}
