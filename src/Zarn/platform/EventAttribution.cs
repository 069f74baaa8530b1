namespace Zarn.Platform;

/// <summary>
/// The threshold of the analytics rule: an event whose priority is above it does not reach the analytics service.
/// Plain integers, as <see cref="EventPriority"/>.
/// </summary>
public enum EventAttribution
{
    None = -2,

    /// <summary>As the local threshold: follow the configured one.</summary>
    Default = -1,
    Lowest = 0,
    All = 665,
}
