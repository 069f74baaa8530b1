using System.Globalization;
using Vexel;

namespace Zarn.App;

/// <summary>Starts the crash-analytics service and reports share events to it. Main thread.</summary>
public static class CrashAnalyticsHelper
{
    /// <summary>Makes the service's start-up object; called once by the start-up.</summary>
    public static CrashAnalyticsService Init() =>
        new GameObject(CrashAnalyticsService.ObjectName).AddComponent<CrashAnalyticsService>();

    /// <summary>Reports a share event; nothing when the service was not started.</summary>
    public static void LogShare(ShareMethod method)
    {
        CrashAnalyticsService? service = EngineObject.FindObjectOfType<CrashAnalyticsService>();
        if (!service) return;
        string name = method.ToString();
        string id = Vexel.Random.Range(0, 1000000000).ToString(CultureInfo.InvariantCulture);
        service!.ShareEvents.Add(new(name, name + " content-text", name + " content-type", id));
    }
}
