using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The crash-reporting service's component. The desktop has no such service: the settings are kept so the start-up
/// can be checked, and the secret is only held, never shown (<see cref="ToString"/> leaves it out).
/// </summary>
public sealed class CrashReporter : Behaviour
{
    private string _appSecret = string.Empty;

    public string AppId { get; private set; } = string.Empty;

    public string PackageId { get; private set; } = string.Empty;

    /// <summary>Empty for the service's default.</summary>
    public string ServerAddress { get; private set; } = string.Empty;

    public bool UploadsCrashes { get; private set; }

    public bool LogsExceptions { get; private set; }

    public bool SendsUserMetrics { get; private set; }

    public bool AlertsUpdates { get; private set; }

    /// <summary>How many times the feedback form was asked for; the desktop has none to show.</summary>
    public int FeedbackFormsShown { get; private set; }

    /// <summary>Whether a secret was given; the secret itself stays inside.</summary>
    public bool HasAppSecret => _appSecret.Length > 0;

    internal void Configure(string appId, string appSecret, string packageId, string serverAddress)
    {
        (AppId, _appSecret, PackageId, ServerAddress) = (appId, appSecret, packageId, serverAddress);
        (UploadsCrashes, LogsExceptions, SendsUserMetrics, AlertsUpdates) = (true, true, true, false);
    }

    public void ShowFeedbackForm() => FeedbackFormsShown++;

    public override string ToString() => $"{nameof(CrashReporter)} {AppId}";
}
