namespace Online;

/// <summary>The retry state inside one result: resends left and the wait before the next one.</summary>
public sealed class RetryStatus
{
    public RetryStatus(RetryOptions options) => Apply(options);

    /// <summary>Resends left.</summary>
    public int MaxRetries { get; private set; }

    /// <summary>Seconds to wait before the next resend (the routine waits at least 1 s).</summary>
    public float NextRetryDelay { get; private set; }

    public DelayIncrementer Incrementer { get; private set; } = RetryOptions.ExponentialIncrementer;

    /// <summary>True when no resend is left (exactly 0).</summary>
    public bool Finished => MaxRetries == 0;

    public void Apply(RetryOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        MaxRetries = options.MaxRetries;
        NextRetryDelay = options.BaseRetryDelay;
        Incrementer = options.Incrementer;
    }

    /// <summary>Counts one resend and grows the wait.</summary>
    public void Increment()
    {
        MaxRetries--;
        NextRetryDelay = Incrementer(NextRetryDelay);
    }
}
