namespace QuorData.Scripts;

/// <summary>The relay room options the matchmaking-filters script fills.</summary>
public interface IRoomOptions
{
    Dictionary<string, object?> customProperties { get; }

    /// <summary>The names of the custom properties shown in the lobby.</summary>
    string[] propertiesShownInLobby { get; set; }
}
