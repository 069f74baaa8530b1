namespace Online.Match;

/// <summary>The options of a relay room: its custom properties and those shown in the lobby.</summary>
// On the script surface: the matchmaking-filters script fills a room search's options.
[Framework.QuorScript.ScriptVisible]
public sealed class RoomOptions : QuorData.Scripts.IRoomOptions
{
    public Dictionary<string, object?> customProperties { get; set; } = new(StringComparer.Ordinal);

    public string[] propertiesShownInLobby { get; set; } = [];
}
