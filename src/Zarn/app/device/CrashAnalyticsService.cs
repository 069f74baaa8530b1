using Vexel;

namespace Zarn.App;

/// <summary>
/// The crash-analytics service's start-up object on a desktop: there is no service to report to, so it records
/// the events it is given, for tests and the debug tools to read. Main thread.
/// </summary>
public sealed class CrashAnalyticsService : Behaviour
{
    /// <summary>The engine object's name.</summary>
    public const string ObjectName = "CrashAnalytics";

    /// <summary>The share events reported, in order.</summary>
    public List<ShareEvent> ShareEvents { get; } = new();

    /// <summary>One share event: its method, content name, content type and content id.</summary>
    public readonly record struct ShareEvent(string method, string contentName, string contentType, string contentId);
}
