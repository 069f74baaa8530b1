using Framework.Core;

namespace Online;

/// <summary>
/// The legacy backend client in its least form: whether the network can be reached, and the environment its
/// configuration and service addresses are chosen for (per world; none until something sets it).
/// </summary>
public static class OnlineBehaviour
{
    private static readonly WorldLocal<State> _states = new(static () => new State());

    /// <summary>True when the device reports a network connection.</summary>
    public static bool NetworkAvailable =>
        Vexel.Application.internetReachability != Vexel.NetworkReachability.NotReachable;

    public static OnlineEnvironment Environment
    {
        get => _states.Value.Environment;
        set => _states.Value.Environment = value;
    }

    private sealed class State
    {
        public OnlineEnvironment Environment { get; set; }
    }
}
