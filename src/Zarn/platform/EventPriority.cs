namespace Zarn.Platform;

/// <summary>
/// An event's priority in the analytics rule: lower numbers matter more. Plain integers: the online configuration
/// may give any value, and these are only landmarks.
/// </summary>
public enum EventPriority
{
    Highest = 0,
    Lowest = 665,
    Forbidden = 666,

    /// <summary>An entry of this value stands for the default priority.</summary>
    Default = 667,
}
