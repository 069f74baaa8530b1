using Online.Tracking;
using Vexel;

namespace Zarn.Platform;

/// <summary>The analytics facade's state in one world, made on the facade's first use there.</summary>
internal sealed class TrackingState
{
    public TrackingState(DesktopAnalytics analytics) => Analytics = analytics;

    public DesktopAnalytics Analytics { get; }

    // Handlers in subscription order; a list rather than a multicast delegate so a turn allocates nothing.
    public List<FillPropertiesDel> Fillers { get; } = new();

    public bool AuthorizeEvents { get; set; } = true;

    public Dictionary<string, int> EventPriorities { get; set; } = new(StringComparer.Ordinal);

    public EventPriority DefaultEventPriority { get; set; } = EventPriority.Lowest;

    public EventAttribution DefaultEventAttribution { get; set; } = EventAttribution.All;

    /// <summary>The core whose online-configuration updates re-read the priority settings; none before one exists.
    /// </summary>
    public Framework.Core.SystemCore? FollowedCore { get; set; }

    public EventAttribution LocalEventAttribution { get; set; } = EventAttribution.Default;

    public Dictionary<string, object?> UserProperties { get; } = new(StringComparer.Ordinal);

    public string AttributionRevenueEventID { get; set; } = string.Empty;

    public AttributionHost? AttributionHost { get; set; }

    public List<Event> EventsPool { get; } = new();

    public Dictionary<string, object?> ClientProperties { get; } = new(StringComparer.Ordinal);

    /// <summary>The object whose step routine flushes the pool; none while no routine runs.</summary>
    public Behaviour? FlushHost { get; set; }
}
