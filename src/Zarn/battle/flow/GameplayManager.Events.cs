using Framework.Core;

namespace Zarn.Battle;

public sealed partial class GameplayManager
{
    // Per world, so a listener may subscribe before any manager exists and a new engine starts with none.
    private static readonly WorldLocal<Listeners> _listeners = new(static () => new Listeners());

    /// <summary>
    /// Raised after each state change, once the new state's actions have run. Static: listeners may subscribe
    /// before the manager exists; adding and removing are safe against concurrent callers.
    /// </summary>
    public static event Action<GAMESTATES>? onGameStateChanged
    {
        add => Combine(ref _listeners.Value.State, value);
        remove => Remove(ref _listeners.Value.State, value);
    }

    /// <summary>Raised when <see cref="Gameview"/> takes a different value.</summary>
    public static event Action<GAMEVIEW>? onGameViewChanged
    {
        add => Combine(ref _listeners.Value.View, value);
        remove => Remove(ref _listeners.Value.View, value);
    }

    private static void RaiseStateChanged(GAMESTATES state) => Volatile.Read(ref _listeners.Value.State)?.Invoke(state);

    private static void RaiseViewChanged(GAMEVIEW view) => Volatile.Read(ref _listeners.Value.View)?.Invoke(view);

    private static void Combine<T>(ref T? field, T? value)
        where T : Delegate => Swap(ref field, seen => (T?)Delegate.Combine(seen, value));

    private static void Remove<T>(ref T? field, T? value)
        where T : Delegate => Swap(ref field, seen => (T?)Delegate.Remove(seen, value));

    // Compare-and-swap until no other caller changed the list between our read and our write.
    private static void Swap<T>(ref T? field, Func<T?, T?> change)
        where T : Delegate
    {
        T? seen = Volatile.Read(ref field);
        while (true)
        {
            T? prior = Interlocked.CompareExchange(ref field, change(seen), seen);
            if (ReferenceEquals(prior, seen)) return;
            seen = prior;
        }
    }

    private sealed class Listeners
    {
        public Action<GAMESTATES>? State;
        public Action<GAMEVIEW>? View;
    }
}
