using System.Runtime.CompilerServices;
using Vexel;

namespace Framework.Core;

/// <summary>
/// A value kept per engine world, so each host (one per test, or the one of the game) sees its own
/// framework singletons and a new host starts with none.
/// </summary>
internal sealed class EngineLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<Engine, T> _values = new();

    /// <summary>The value of the calling thread's current engine; null without an engine or a value.</summary>
    public T? Value => Engine.Current is { } engine ? Get(engine) : null;

    public T? Get(Engine engine) => _values.TryGetValue(engine, out T? value) ? value : null;

    // Looked up first, and created in a method of its own: the creating closure is made only on the engine's
    // first request, not on every lookup.
    public T GetOrAdd(Engine engine, Func<T> create) =>
        _values.TryGetValue(engine, out T? value) ? value : Create(engine, create);

    private T Create(Engine engine, Func<T> create) => _values.GetValue(engine, _ => create());

    public void Set(Engine engine, T? value)
    {
        if (value == null) _values.Remove(engine);
        else _values.AddOrUpdate(engine, value);
    }
}
