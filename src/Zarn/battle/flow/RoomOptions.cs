namespace Zarn.Battle.Flow;

/// <summary>The options of a relay room: its custom properties and those shown in the lobby.</summary>
public sealed class RoomOptions
{
    public Dictionary<string, object?> customProperties { get; set; } = new(StringComparer.Ordinal);

    public string[] propertiesShownInLobby { get; set; } = [];
}
