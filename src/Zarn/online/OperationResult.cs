namespace Online;

/// <summary>Created empty and filled by a service routine once its answer is in.</summary>
public class OperationResult<T>
    where T : class
{
    /// <summary>The answer's HTTP-like status; 0 until answered.</summary>
    public int StatusCode { get; set; }

    /// <summary>True when the answer's status was 200.</summary>
    public bool Successful => StatusCode == 200;

    public T? Data { get; set; }
}
