using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>Starts the crash-reporting service on the application's root object.</summary>
public static class CrashReporterHelper
{
    public const string ObjectName = "CrashReporter";
    public const string NotAvailable = "Not available";

    private static readonly WorldLocal<Holder> _reporters = new(static () => new Holder());

    /// <summary>The service's component once made; none before.</summary>
    public static CrashReporter? Reporter => _reporters.Value.Reporter;

    /// <summary>The service has no version code here.</summary>
    public static string VersionCode => string.Empty;

    public static string SdkVersion => NotAvailable;

    public static string SdkName => NotAvailable;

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
        _reporters.Value.Reporter = reporter;
        return reporter;
    }

    /// <summary>Opens the service's feedback form when the reporter exists; the desktop stand-in records it.</summary>
    public static void ShowFeedBackInterface() => Reporter?.ShowFeedbackForm();

    private sealed class Holder
    {
        public CrashReporter? Reporter { get; set; }
    }
}
