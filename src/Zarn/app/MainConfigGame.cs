using System.Text.RegularExpressions;
using Framework.Core;

namespace Zarn.App;

/// <summary>
/// Writes the game's service identifiers into the framework configuration, from settings (environment variables by
/// default), so none is built into the code; the service secrets come the same way (<see cref="SecretSettings"/>).
/// No value is ever logged.
/// </summary>
public static partial class MainConfigGame
{
    public const string CrashReporterAppIdKey = "ZARN_CRASH_REPORTER_APP_ID";
    public const string AnalyticsApiKeyKey = "ZARN_ANALYTICS_API_KEY";
    public const string AttributionAppTokenKey = "ZARN_ATTRIBUTION_APP_TOKEN";
    public const string AttributionRevenueEventKey = "ZARN_ATTRIBUTION_REVENUE_EVENT";
    public const string PushAppIdKey = "ZARN_PUSH_APP_ID";

    private static readonly EngineLocal<Func<string, string?>> _settings = new();

    /// <summary>Reads the settings named for the current engine, else the process environment.</summary>
    public static void Init(SystemConfiguration config) =>
        Init(config, (Vexel.Engine.Current is { } engine ? _settings.Get(engine) : null)
            ?? Environment.GetEnvironmentVariable);

    /// <summary>Names where that engine's start-up reads the identifiers in place of the process environment.</summary>
    public static void UseSettings(Vexel.Engine engine, Func<string, string?> settings) => _settings.Set(engine, settings);

    /// <summary>
    /// Copies each identifier the settings hold that has its service's form; a missing one leaves the field as the
    /// file gave it, and a malformed one is reported by its setting's name and left out, so the game still starts.
    /// </summary>
    public static void Init(SystemConfiguration config, Func<string, string?> settings)
    {
        Apply(settings, CrashReporterAppIdKey, HexId(), v => config.crashReporterAppId = v);
        Apply(settings, AnalyticsApiKeyKey, HexId(), v => config.analyticsId = v);
        Apply(settings, AttributionAppTokenKey, AppToken(), v => config.attributionId = v);
        Apply(settings, AttributionRevenueEventKey, EventToken(), v => config.attributionRevenueEventId = v);
        Apply(settings, PushAppIdKey, Uuid(), v => config.pushAppId = v);
    }

    private static void Apply(Func<string, string?> settings, string key, Regex form, Action<string> write)
    {
        string? value = settings(key)?.Trim();
        if (string.IsNullOrEmpty(value)) return;
        if (form.IsMatch(value)) write(value);
        else Log.ErrorCategory("MainConfigGame", "{0} does not have the service's form; it is left out.", key);
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex HexId();

    [GeneratedRegex("^[0-9a-z]{12}$")]
    private static partial Regex AppToken();

    [GeneratedRegex("^[a-z]{6}$")]
    private static partial Regex EventToken();

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$")]
    private static partial Regex Uuid();
}
