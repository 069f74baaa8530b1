namespace Online.Legacy;

/// <summary>
/// The matchmaking service: made by the host and never activated, so it keeps no thread, channel or entry; not a
/// scheduled service.
/// </summary>
public sealed class MatchmakingService : IOnlineService
{
    public const int MATCHMAKING_PORT = 9001;

    private readonly string appId;

    public MatchmakingService(string applicationId, Vexel.Behaviour? runner)
    {
        // The runner is not kept: nothing here ever runs.
        appId = applicationId;
    }

    public string AppId => appId;

    public bool Activated => false;
}
