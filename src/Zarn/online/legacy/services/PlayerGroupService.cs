namespace Online.Legacy;

/// <summary>The player groups: service "player-group" version "1"; it sends nothing.</summary>
public sealed class PlayerGroupService(string appId, Vexel.Behaviour? runner)
    : GenericScheduledService(appId, runner, "player-group", "1");
