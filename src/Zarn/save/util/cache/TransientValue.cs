namespace Quorbel.Cache;

/// <summary>A value with the moment (UTC) after which it has expired.</summary>
public sealed class TransientValue<T>
{
    private readonly TimeProvider _clock;

    public TransientValue(T value, int expirationSeconds, TimeProvider clock)
    {
        _clock = clock;
        Set(value, expirationSeconds);
    }

    public T Value { get; private set; } = default!;

    public DateTime ExpirationTime { get; private set; }

    /// <summary>Only once the expiration time is strictly in the past: at that very moment it still holds.</summary>
    public bool HasExpired => ExpirationTime < _clock.GetUtcNow().UtcDateTime;

    public void Set(T value, int expirationSeconds)
    {
        Value = value;
        ExpirationTime = _clock.GetUtcNow().UtcDateTime.AddSeconds(expirationSeconds);
    }
}
