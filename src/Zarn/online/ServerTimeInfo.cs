namespace Online;

/// <summary>The answer of a server-time fetch.</summary>
public sealed class ServerTimeInfo
{
    /// <summary>The server's time in UTC, when the answer carried one.</summary>
    public DateTime? ServerTime { get; set; }
}
