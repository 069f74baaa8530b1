using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The analytics service on the desktop: a recording sink of the calls it gets, per world, with a log line for a
/// session's start and end. Nothing leaves the machine. Of the key only whether one was given is kept. The record
/// keeps the latest <see cref="MaxRecordedCalls"/> calls, so a long run does not grow it without end.
/// </summary>
public sealed class DesktopAnalytics
{
    public const int MaxRecordedCalls = 4096;
    public const string LogId = "Analytics";

    private static readonly WorldLocal<DesktopAnalytics> _instances = new(static () => new DesktopAnalytics());
    private static readonly IReadOnlyDictionary<string, object?> NoProperties = new Dictionary<string, object?>();

    private readonly Queue<AnalyticsCall> _calls = new();
    private readonly Dictionary<string, object?> _userProperties = new(StringComparer.Ordinal);

    /// <summary>The current world's service.</summary>
    public static DesktopAnalytics Instance => _instances.Value;

    /// <summary>Raised with each event it gets, its map empty when it came without one.</summary>
    public event Action<string, IReadOnlyDictionary<string, object?>>? EventLogged;

    public bool TracksSessionEvents { get; set; }

    public bool IsLoggingEnabled { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether <see cref="Init"/> was given a key; the key itself is never kept.</summary>
    public bool HasApiKey { get; private set; }

    public bool IsSessionRunning { get; private set; }

    /// <summary>The user properties as last set.</summary>
    public IReadOnlyDictionary<string, object?> UserProperties => _userProperties;

    /// <summary>The calls received, oldest first.</summary>
    public IReadOnlyCollection<AnalyticsCall> Calls => _calls;

    /// <summary>The events received, oldest first.</summary>
    public IEnumerable<AnalyticsCall> Events => _calls.Where(static c => c.Kind == AnalyticsCallKind.LogEvent);

    public void Init(string apiKey)
    {
        HasApiKey = !string.IsNullOrEmpty(apiKey);
        IsInitialized = true;
        Record(new AnalyticsCall(AnalyticsCallKind.Init));
    }

    public void StartSession()
    {
        IsSessionRunning = true;
        Record(new AnalyticsCall(AnalyticsCallKind.StartSession));
        Log.TraceCategory(LogId, "Session started");
    }

    public void EndSession()
    {
        IsSessionRunning = false;
        Record(new AnalyticsCall(AnalyticsCallKind.EndSession));
        Log.TraceCategory(LogId, "Session ended");
    }

    public void LogEvent(string eventName)
    {
        Record(new AnalyticsCall(AnalyticsCallKind.LogEvent, eventName));
        EventLogged?.Invoke(eventName, NoProperties);
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> properties)
    {
        Record(new AnalyticsCall(AnalyticsCallKind.LogEvent, eventName, properties));
        EventLogged?.Invoke(eventName, properties);
    }

    /// <summary>Copies the map: the caller rebuilds its own before every event.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties)
    {
        _userProperties.Clear();
        foreach (KeyValuePair<string, object?> pair in properties) _userProperties[pair.Key] = pair.Value;
        Record(new AnalyticsCall(AnalyticsCallKind.SetUserProperties));
    }

    public void LogRevenue(string productId, int quantity, double priceUsd, string? receipt, string? receiptSignature) =>
        Record(new AnalyticsCall(AnalyticsCallKind.LogRevenue, productId) { Quantity = quantity, PriceUsd = priceUsd });

    private void Record(AnalyticsCall call)
    {
        if (_calls.Count == MaxRecordedCalls) _calls.Dequeue();
        _calls.Enqueue(call);
    }
}
