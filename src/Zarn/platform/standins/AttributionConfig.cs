namespace Zarn.Platform;

public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}

public enum AttributionLogLevel
{
    Verbose = 0,
    Info = 2,
    Error = 4,
}

/// <summary>
/// How the attribution service is started. The app token is a secret of the configuration: it is held here and
/// never logged. The service reports an attribution to the object at <see cref="AttributionCallbackPath"/>.
/// </summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment)
    {
        AppToken = appToken;
        Environment = environment;
    }

    public string AppToken { get; }

    public AttributionEnvironment Environment { get; }

    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;

    public Action<string>? LogDelegate { get; init; }

    public bool SendInBackground { get; init; }

    public bool LaunchDeferredDeeplink { get; init; }

    /// <summary>The scene path of the object whose <see cref="AttributionHost"/> hears of an attribution.</summary>
    public string? AttributionCallbackPath { get; init; }
}

/// <summary>An event for the attribution service: its token, and a revenue in its purchase currency.</summary>
public sealed record AttributionEvent(string EventToken, double Revenue, string Currency);
