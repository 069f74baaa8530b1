namespace Zarn.Backend.Faults;

/// <summary>What a planned fault does to a call in place of (or before) its real answer.</summary>
public enum FaultKind
{
    /// <summary>Answers the given status with a short text, and runs no handler.</summary>
    Status,

    /// <summary>Waits for the test to open its gate, then answers as usual.</summary>
    Hold,

    /// <summary>Closes the connection without an answer.</summary>
    Drop,

    /// <summary>Answers 200 with a body that is MessagePack but not an envelope.</summary>
    NotEnvelope,

    /// <summary>Answers 200 with an envelope cut short.</summary>
    Truncated,

    /// <summary>Answers as usual, under another Content-Type.</summary>
    ContentType,

    /// <summary>Waits the given milliseconds, then answers as usual: a slow network.</summary>
    Delay,
}
