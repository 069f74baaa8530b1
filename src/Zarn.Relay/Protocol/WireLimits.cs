namespace Zarn.Relay.Protocol;

/// <summary>The bounds every field of a relay message keeps; a message that breaks one is refused whole.</summary>
public static class WireLimits
{
    /// <summary>The layout version; peers of another version are refused at the hello.</summary>
    public const int ProtocolVersion = 2;

    /// <summary>Room for a full byte record (64 KiB) plus its message.</summary>
    public const int MaxMessageBytes = 72 * 1024;

    /// <summary>UTF-8 bytes of a name: templates, calls, rooms, lobbies, keys, versions.</summary>
    public const int MaxNameBytes = 128;

    /// <summary>UTF-8 bytes of any other text value.</summary>
    public const int MaxTextBytes = 4096;

    public const int MaxBytes = 64 * 1024;

    public const int MaxArrayCount = 256;

    /// <summary>Value arrays inside value arrays: a top-level argument is depth 1.</summary>
    public const int MaxDepth = 4;

    public const int MaxArguments = 32;

    public const int MaxProperties = 32;

    public const int MaxRegions = 16;

    public const int MaxPlayers = 16;

    /// <summary>Refused messages a peer may send before the server drops it.</summary>
    public const int MaxRefusals = 8;
}
