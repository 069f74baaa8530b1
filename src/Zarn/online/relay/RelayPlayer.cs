namespace Online.Relay;

/// <summary>A player of the session's room: actor number, nickname, room index and custom properties.</summary>
public sealed class RelayPlayer
{
    internal RelayPlayer(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string NickName { get; }

    public bool IsLocal { get; }

    /// <summary>The player's room index (0 or 1 in a room of two), -1 until the relay assigns one.</summary>
    public int RoomIndex { get; internal set; } = -1;

    /// <summary>The player's properties as the relay last announced them; read-only to callers.</summary>
    public IReadOnlyDictionary<string, object?> CustomProperties => Properties;

    internal Dictionary<string, object?> Properties { get; } = new(StringComparer.Ordinal);

    public override string ToString() => $"#{ActorNumber} {NickName}";
}
