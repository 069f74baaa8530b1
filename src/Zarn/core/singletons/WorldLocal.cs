using Vexel;

namespace Framework.Core;

/// <summary>
/// One piece of game state per engine world, behind a static name. Reads see the world of the engine the calling
/// thread works for (its current one, or the one a background job or other worker entered); a thread working for
/// none sees the process's main world when the game named one, else a detached value that only engine-less code
/// shares. Values are created on first read when a factory is given.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    // Each engine's value sits in an entry made once, so a read after another engine's (a test beside this one)
    // takes it again without allocating.
    private readonly EngineLocal<Entry> _entries = new();
    private readonly Func<T>? _create;
    private readonly object _detachedGate = new();
    private T? _detached;
    // The last engine and its value: nearly every read comes from one engine, so it costs a compare.
    private volatile Entry? _last;

    /// <param name="create">Makes a world's value on its first read; null leaves the value absent until set.</param>
    public WorldLocal(Func<T>? create = null) => _create = create;

    /// <summary>The current world's value, created first when absent and a factory was given.</summary>
    /// <exception cref="InvalidOperationException">Absent and no factory was given.</exception>
    public T Value => Current ?? throw new InvalidOperationException(typeof(T).Name + " is not set in this world");

    /// <summary>The current world's value (created when absent and a factory was given), or null.</summary>
    public T? Current
    {
        get
        {
            Engine? engine = Engine.WorkedFor ?? WorldLocals.MainEngine;
            if (engine == null) return Volatile.Read(ref _detached) ?? Detached();
            Entry? last = _last;
            if (last != null && ReferenceEquals(last.Engine, engine)) return last.Value;
            Entry? entry = _entries.Get(engine) ?? (_create == null ? null : Create(engine));
            if (entry != null) _last = entry;
            return entry?.Value;
        }
        set
        {
            Engine? engine = Engine.WorkedFor ?? WorldLocals.MainEngine;
            if (engine != null) Set(engine, value);
            else lock (_detachedGate) _detached = value;
        }
    }

    /// <summary>The value of that engine's world, without creating it.</summary>
    public T? Get(Engine engine) => _entries.Get(engine)?.Value;

    /// <summary>Installs (or with null removes) the value of that engine's world.</summary>
    public void Set(Engine engine, T? value)
    {
        _entries.Set(engine, value == null ? null : new Entry(engine, value));
        _last = null;
    }

    private Entry Create(Engine engine) => _entries.GetOrAdd(engine, () => new Entry(engine, _create!()));

    private T? Detached()
    {
        if (_create == null) return null;
        lock (_detachedGate)
        {
            if (_detached == null && _create != null) _detached = _create();
            return _detached;
        }
    }

    private sealed record Entry(Engine Engine, T Value);
}
