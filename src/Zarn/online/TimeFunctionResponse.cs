namespace Online;

/// <summary>The JSON answer of the "time" function, read by exact key.</summary>
public sealed class TimeFunctionResponse
{
    /// <summary>Read but not used: the text is the time.</summary>
    public long serverTimeMillis;

    public string? serverTime;
}
