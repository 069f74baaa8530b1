namespace Online;

/// <summary>Turns one wait between resends, in seconds, into the next.</summary>
public delegate float DelayIncrementer(float delaySeconds);

/// <summary>
/// How a failed request is sent again: how many resends, the first wait and how the wait grows. Every wait lasts
/// at least 1 s of real time, whatever these say.
/// </summary>
public sealed class RetryOptions
{
    public int MaxRetries { get; set; }

    public float BaseRetryDelay { get; set; } = 2f;

    public DelayIncrementer Incrementer { get; set; } = ExponentialIncrementer;

    /// <summary>One send. A new object on each read.</summary>
    public static RetryOptions NoRetry => new();

    /// <summary>Up to 5 resends, after 2, 4, 8, 16 and 32 s. A new object on each read.</summary>
    public static RetryOptions RetryWithDefaults => new() { MaxRetries = 5 };

    /// <summary>Up to 100 000 resends, the first after 30 s, each wait 1 s longer. A new object on each read.</summary>
    public static RetryOptions RetryForever =>
        new() { MaxRetries = 100_000, BaseRetryDelay = 30f, Incrementer = SlowIncrementer };

    public static float NoopIncrementer(float delaySeconds) => delaySeconds;

    public static float ExponentialIncrementer(float delaySeconds) => delaySeconds * 2f;

    public static float SlowIncrementer(float delaySeconds) => delaySeconds + 1f;
}
