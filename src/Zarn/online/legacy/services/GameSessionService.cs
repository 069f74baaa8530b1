namespace Online.Legacy;

/// <summary>The game sessions: service "session" version "1"; it sends nothing.</summary>
public sealed class GameSessionService(string appId, Vexel.Behaviour? runner)
    : GenericScheduledService(appId, runner, "session", "1");
