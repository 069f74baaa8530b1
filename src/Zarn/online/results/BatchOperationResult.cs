namespace Online;

/// <summary>The result of a read of many items: <see cref="OperationResult{T}.Data"/> holds the whole list.</summary>
public sealed class BatchOperationResult<T> : OperationResult<List<T>>
{
    /// <summary>Run once per item, in list order, before the batch finishes.</summary>
    public Action<T>? ItemCallback { get; set; }

    /// <summary>Hands one item to <see cref="ItemCallback"/> when it is set.</summary>
    public void YieldSingle(T item) => ItemCallback?.Invoke(item);
}
