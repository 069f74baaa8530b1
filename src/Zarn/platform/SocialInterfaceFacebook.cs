namespace Zarn.Platform;

/// <summary>
/// The social-login facade in its least form: the permissions asked for and the login-status event. The desktop has
/// no such login, so the status never changes by itself; <see cref="SetLoginStatus"/> is where a sign-in would
/// report.
/// </summary>
public static class SocialInterfaceFacebook
{
    private static readonly Framework.Core.WorldLocal<State> _states = new(static () => new State());

    public static IReadOnlyList<string> ReadPermissions
    {
        get => _states.Value.Read;
        set => _states.Value.Read = value;
    }

    public static IReadOnlyList<string> PublishPermissions
    {
        get => _states.Value.Publish;
        set => _states.Value.Publish = value;
    }

    /// <summary>Raised with the new state when the login status changes.</summary>
    public static event Action<bool>? OnLoginStatusUpdate
    {
        add => _states.Value.StatusChanged += value;
        remove => _states.Value.StatusChanged -= value;
    }

    public static bool IsLoggedIn => _states.Value.IsLoggedIn;

    /// <summary>Records the login status and tells the subscribers when it changed.</summary>
    public static void SetLoginStatus(bool loggedIn)
    {
        State state = _states.Value;
        if (state.IsLoggedIn == loggedIn) return;
        state.IsLoggedIn = loggedIn;
        state.StatusChanged?.Invoke(loggedIn);
    }

    private sealed class State
    {
        public IReadOnlyList<string> Read { get; set; } = [];

        public IReadOnlyList<string> Publish { get; set; } = [];

        public bool IsLoggedIn { get; set; }

        public Action<bool>? StatusChanged { get; set; }
    }
}
