namespace Online;

/// <summary>The backend client's switch and root object, as far as the framework asks after them.</summary>
public static class OnlineCore
{
    /// <summary>Whether the online switch is on.</summary>
    public static bool IsOnlineEnabled { get; set; }

    /// <summary>Whether the backend root object exists.</summary>
    public static bool HasRootObject { get; set; }

    /// <summary>Calls the action at once when the switch is on and the root object exists.</summary>
    public static void IfAvailable(Action action)
    {
        if (IsOnlineEnabled && HasRootObject) action();
    }
}
