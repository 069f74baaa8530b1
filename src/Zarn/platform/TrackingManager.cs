using Framework.Core;

namespace Zarn.Platform;

/// <summary>The handlers' turn at the user properties before an event reaches the analytics service.</summary>
public delegate void FillPropertiesDel(Dictionary<string, object?> properties);

/// <summary>
/// The one door through which the game reports analytics. Every event goes, whatever the priority rule says, to
/// the backend's tracking service with its map as JSON; the events the rule lets through also reach the analytics
/// service, after the user properties were rebuilt. The facade's state lives in the current world and is made on
/// first use there. Main thread only, but for <see cref="LogBug"/> and the attribution callback.
/// </summary>
public static partial class TrackingManager
{
    public const string LogId = "Tracking";
    public const string NotAvailable = "Not available";

    private static readonly WorldLocal<TrackingState> _states = new(CreateState);

    private static TrackingState State => _states.Value;

    /// <summary>
    /// Raised with each event that reached the analytics service, its map empty when it came without one: the
    /// desktop service's record of its events.
    /// </summary>
    public static event Action<string, IReadOnlyDictionary<string, object?>>? EventLogged
    {
        add => State.Analytics.EventLogged += value;
        remove => State.Analytics.EventLogged -= value;
    }

    /// <summary>When false no event reaches the analytics service; true from the start.</summary>
    public static bool AuthorizeEvents
    {
        get => State.AuthorizeEvents;
        set => State.AuthorizeEvents = value;
    }

    /// <summary>The user properties as rebuilt for the last event that reached the analytics service.</summary>
    public static IReadOnlyDictionary<string, object?> UserProperties => State.UserProperties;

    /// <summary>An event with its properties; the map is the caller's and is not changed.</summary>
    public static void LogEvent(string eventToReport, Dictionary<string, object?> properties)
    {
        TrackingState state = State;
        if (!IsEventBlocked(state, eventToReport)) LogAnalyticsEvent(state, eventToReport, properties);
        BackendTrackingSink.Queue(eventToReport, properties);
    }

    /// <summary>An event without properties: the backend's copy has none either.</summary>
    public static void LogEvent(string eventToReport)
    {
        TrackingState state = State;
        if (!IsEventBlocked(state, eventToReport)) LogAnalyticsEvent(state, eventToReport, null);
        BackendTrackingSink.Queue(eventToReport, null);
    }

    /// <summary>An event with up to five name and value pairs in argument order; a pair without a name is skipped.
    /// </summary>
    public static void LogEvent(
        string eventToReport,
        string? param1,
        object? value1,
        string? param2 = null,
        object? value2 = null,
        string? param3 = null,
        object? value3 = null,
        string? param4 = null,
        object? value4 = null,
        string? param5 = null,
        object? value5 = null)
    {
        var properties = new Dictionary<string, object?>(5, StringComparer.Ordinal);
        AddPair(properties, param1, value1);
        AddPair(properties, param2, value2);
        AddPair(properties, param3, value3);
        AddPair(properties, param4, value4);
        AddPair(properties, param5, value5);
        LogEvent(eventToReport, properties);
    }

    /// <summary>The analytics service's half of an event: the user properties first, then the event.</summary>
    public static void LogAnalyticsEvent(string eventToReport, Dictionary<string, object?>? properties = null) =>
        LogAnalyticsEvent(State, eventToReport, properties);

    public static string GetAnalyticsVersion() => NotAvailable;

    public static string GetAttributionVersion() => DesktopAttribution.GetSdkVersion();

    private static void LogAnalyticsEvent(TrackingState state, string eventToReport,
        Dictionary<string, object?>? properties)
    {
        UpdateUserProperties(state);
        if (properties == null) state.Analytics.LogEvent(eventToReport);
        else state.Analytics.LogEvent(eventToReport, properties);
    }

    // Repeated names are the caller's fault (the map cannot hold both): the later pair wins.
    private static void AddPair(Dictionary<string, object?> properties, string? name, object? value)
    {
        if (!string.IsNullOrEmpty(name)) properties[name] = value;
    }

    private static TrackingState CreateState()
    {
        var state = new TrackingState(DesktopAnalytics.Instance);
        FillClientProperties(state);
        FollowCore(state);
        EnsureOwnFlush(state);
        return state;
    }
}
