using Framework.Core;

namespace Online;

/// <summary>Calls the backend's named cloud functions through the current world's source. Main thread only.</summary>
public static class CloudFunctionService
{
    /// <summary>The status every call gets while no source answers (no backend).</summary>
    public const int Unavailable = 503;

    private static readonly WorldLocal<Holder> _sources = new(static () => new Holder());

    /// <summary>The current world's source; null answers every call with <see cref="Unavailable"/>.</summary>
    public static ICloudFunctionSource? Source
    {
        get => _sources.Value.Source;
        set => _sources.Value.Source = value;
    }

    /// <summary>Calls the named function and calls back with its result; data of another type is dropped.</summary>
    public static void CallNamed<T>(string name, object? request, Action<OperationResult<T>> callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Source is not { } source)
        {
            callback(new OperationResult<T> { Code = Unavailable });
            return;
        }

        source.Call(name, request, (status, data) =>
            callback(new OperationResult<T> { Code = status, Data = data as T }));
    }

    private sealed class Holder
    {
        public ICloudFunctionSource? Source { get; set; }
    }
}
