namespace Online;

/// <summary>The answer of a batch request: one item per name the service knew; unknown names are absent.</summary>
public sealed class BatchOperationResult<T>
{
    /// <summary>The answer's HTTP-like status; 0 until answered.</summary>
    public int StatusCode { get; set; }

    /// <summary>True when the answer's status was 200.</summary>
    public bool Successful => StatusCode == 200;

    public List<T> Data { get; } = new();
}
