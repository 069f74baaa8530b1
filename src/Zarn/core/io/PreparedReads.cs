using System.Collections.Concurrent;

namespace Framework.IO;

/// <summary>
/// Content files read and decoded ahead of their reader, on worker threads, while the window opens and the splash
/// draws. A preparation is pure work on a file's bytes (no engine, world, log or game object), and is taken once,
/// by the reader that would otherwise do the same work itself: the result it gets, or the error the work raised, is
/// exactly what its own read would have given, only sooner. A reader that comes first does the work on its own
/// thread, waiting at most for the preparation already running. Any thread.
/// </summary>
public static class PreparedReads
{
    private static readonly ConcurrentDictionary<Key, Lazy<object?>> Pending = new();

    /// <summary>
    /// Starts reading <paramref name="path"/> as <typeparamref name="T"/> on a worker; a second preparation of the
    /// same file and kind before the first is taken does nothing.
    /// </summary>
    public static void Prepare<T>(string path, Func<string, T?> read)
        where T : class
    {
        var lazy = new Lazy<object?>(() => read(path), LazyThreadSafetyMode.ExecutionAndPublication);
        if (!Pending.TryAdd(new Key(Path.GetFullPath(path), typeof(T)), lazy)) return;
        ThreadPool.UnsafeQueueUserWorkItem(static l => Force(l), lazy, preferLocal: false);
    }

    /// <summary>
    /// The prepared result for <paramref name="path"/> and <typeparamref name="T"/>, taken so no later read sees it;
    /// null when none was prepared. An error of the preparation is thrown here, as the reader's own read would have.
    /// </summary>
    public static T? Take<T>(string path)
        where T : class =>
        Pending.TryRemove(new Key(Path.GetFullPath(path), typeof(T)), out var lazy) ? (T?)lazy.Value : null;

    // The error stays in the lazy value for its reader; the worker only runs the work.
    private static void Force(Lazy<object?> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (Exception)
        {
        }
    }

    private readonly record struct Key(string Path, Type Kind);
}
