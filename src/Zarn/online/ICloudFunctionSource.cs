namespace Online;

/// <summary>
/// Who answers named cloud functions: the backend once its client lands, a fake in tests. The answer may come
/// at once or on a later frame, always on the main thread.
/// </summary>
public interface ICloudFunctionSource
{
    /// <summary>Calls the function; <paramref name="answer"/> gets the status code and the answer's data.</summary>
    void Call(string name, object? request, Action<int, object?> answer);
}
