namespace Online;

/// <summary>
/// The outcome of a server-time fetch: the time as the parser read it. A text with a zone or offset gives that
/// instant in device-local time, marked local; one without gives its written digits, kind unspecified. Only the
/// clock holds the UTC value.
/// </summary>
public sealed class ServerTimeInfo
{
    public DateTime? ServerTime { get; set; }
}
