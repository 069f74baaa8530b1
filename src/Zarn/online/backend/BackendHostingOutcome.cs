namespace Online.Backend;

/// <summary>How a start-up came to its local backend.</summary>
public enum BackendHostingRole
{
    /// <summary>This process hosts it, until the game quits.</summary>
    Hosting,

    /// <summary>Another process hosts it; this one calls it, and gets no answers once that process quits.</summary>
    Joining,

    /// <summary>Neither: the line says why, and the online switch stays off.</summary>
    Failed,

    /// <summary>No backend was asked for: the online switch stays off, and nothing is sent.</summary>
    Offline,
}

/// <summary>The outcome: the role, the line to log, and the hosted server to stop when the game quits.</summary>
public sealed record BackendHostingOutcome(BackendHostingRole Role, string Line, IAsyncDisposable? Host);
