namespace Online;

/// <summary>One world's backend session: the switch, the root object and the logged-in profile.</summary>
public sealed class OnlineSession
{
    /// <summary>Whether the online switch is on.</summary>
    public bool IsOnlineEnabled { get; set; }

    /// <summary>Whether the backend root object exists.</summary>
    public bool HasRootObject { get; set; }

    /// <summary>The backend profile id of the logged-in player; empty before login.</summary>
    public string ProfileId { get; set; } = string.Empty;
}
