namespace Quorbel.Cache;

/// <summary>A value with the moment (UTC) after which it has expired.</summary>
public sealed class TransientValue<T>
{
    private readonly TimeProvider _clock;
    private readonly bool _liveAtExpiration;

    /// <param name="liveAtExpiration">Whether the value still holds at the very moment it expires.</param>
    public TransientValue(T value, int expirationSeconds, TimeProvider clock, bool liveAtExpiration = true)
    {
        _clock = clock;
        _liveAtExpiration = liveAtExpiration;
        Set(value, expirationSeconds);
    }

    public T Value { get; private set; } = default!;

    public DateTime ExpirationTime { get; private set; }

    /// <summary>Once the expiration time is in the past; at that very moment too unless the value was made to
    /// live at its expiration (the default).</summary>
    public bool HasExpired => _liveAtExpiration
        ? ExpirationTime < _clock.GetUtcNow().UtcDateTime
        : ExpirationTime <= _clock.GetUtcNow().UtcDateTime;

    public void Set(T value, int expirationSeconds)
    {
        Value = value;
        ExpirationTime = _clock.GetUtcNow().UtcDateTime.AddSeconds(expirationSeconds);
    }
}
