using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>Starts the crash-reporting service on the application's root object.</summary>
public static class CrashReporterHelper
{
    public const string ObjectName = "CrashReporter";

    /// <summary>
    /// Makes an inactive child of <paramref name="target"/> carrying the service's component, gives it the app id
    /// and secret from the configuration, the package id, the server address (empty: the service's default) and its
    /// switches, then activates it.
    /// </summary>
    public static CrashReporter Initialize(GameObject target, string serverAddress)
    {
        var holder = new GameObject(ObjectName);
        holder.SetActive(false);
        holder.transform.SetParent(target.transform, false);
        CrashReporter reporter = holder.AddComponent<CrashReporter>();
        SystemConfiguration config = SystemCore.config;
        reporter.Configure(config.crashReporterAppId, config.crashReporterAppSecret, Application.identifier,
            serverAddress);
        holder.SetActive(true);
        return reporter;
    }
}
