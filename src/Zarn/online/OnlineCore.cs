using Framework.Core;

namespace Online;

/// <summary>
/// The backend client's switch and root object, as far as the game asks after them. Least form until the
/// backend client lands: its state is the current world's, so two engines never share a login.
/// </summary>
public static class OnlineCore
{
    private static readonly WorldLocal<OnlineSession> _sessions = new(static () => new OnlineSession());

    /// <summary>The current world's backend session.</summary>
    public static OnlineSession Instance => _sessions.Value;

    /// <summary>Whether the online switch is on.</summary>
    public static bool IsOnlineEnabled
    {
        get => Instance.IsOnlineEnabled;
        set => Instance.IsOnlineEnabled = value;
    }

    /// <summary>Whether the backend root object exists.</summary>
    public static bool HasRootObject
    {
        get => Instance.HasRootObject;
        set => Instance.HasRootObject = value;
    }

    /// <summary>Calls the action at once when the switch is on and the root object exists.</summary>
    public static void IfAvailable(Action action)
    {
        if (IsOnlineEnabled && HasRootObject) action();
    }
}
