namespace Online.Legacy;

/// <summary>The asynchronous matchmaking: the endpoint "async-matchmaking"; it sends nothing.</summary>
public sealed class AsyncMatchmakingService(string appId, Vexel.Behaviour? runner)
    : GenericScheduledService(appId, runner, "async-matchmaking");
