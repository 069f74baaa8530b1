namespace Vexel;

/// <summary>
/// The ears of the scene: positioned sources are attenuated and panned from the most recently enabled
/// listener of the current engine. Main thread only.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly EngineLocalList _listeners = new();

    /// <summary>The listener sources hear through, or null when none is enabled.</summary>
    public static AudioListener? Active => _listeners.Last(Engine.Current);

    /// <inheritdoc />
    protected override void OnEnable() => _listeners.Add(Engine, this);

    /// <inheritdoc />
    protected override void OnDisable() => _listeners.Remove(Engine, this);

    /// <summary>Each engine's enabled listeners, in enabling order.</summary>
    private sealed class EngineLocalList
    {
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine,
            List<AudioListener>> _lists = new();

        public void Add(Engine engine, AudioListener listener) => _lists.GetOrCreateValue(engine).Add(listener);

        public void Remove(Engine engine, AudioListener listener)
        {
            if (_lists.TryGetValue(engine, out var list)) list.Remove(listener);
        }

        public AudioListener? Last(Engine? engine) =>
            engine != null && _lists.TryGetValue(engine, out var list) && list.Count > 0 ? list[^1] : null;
    }
}
