namespace Zarn.Platform;

/// <summary>What the facade asked of the analytics service.</summary>
public enum AnalyticsCallKind
{
    Init = 0,
    StartSession = 1,
    EndSession = 2,
    LogEvent = 3,
    SetUserProperties = 4,
    LogRevenue = 5,
}

/// <summary>
/// One call the desktop analytics service received, on the thread that made it. An event keeps its name and
/// map; a revenue its product id, quantity and price in US dollars; the user properties are a copy of the map.
/// </summary>
public sealed record AnalyticsCall(
    AnalyticsCallKind Kind,
    string? Name = null,
    IReadOnlyDictionary<string, object?>? Properties = null)
{
    public int Quantity { get; init; }

    public double PriceUsd { get; init; }

    public int ThreadId { get; init; } = Environment.CurrentManagedThreadId;
}
