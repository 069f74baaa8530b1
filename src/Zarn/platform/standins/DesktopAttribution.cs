using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The attribution service on the desktop: it records its start and the events it is given, per world, and sends
/// nothing off the machine. The attribution it reports is a fixture (the setting
/// <see cref="SystemConfiguration.AttributionFixture"/> names its file); it reaches the host named by the start's
/// configuration on the main thread, at the dispatcher's next step after <see cref="Start"/>.
/// </summary>
public sealed class DesktopAttribution
{
    public const string LogId = "Attribution";

    private static readonly WorldLocal<DesktopAttribution> _instances =
        new(static () => new DesktopAttribution(AttributionData.Read(SystemCore.config.AttributionFixture)));

    private readonly List<AttributionEvent> _events = new();

    private DesktopAttribution(AttributionData? fixture) => Fixture = fixture;

    public static DesktopAttribution Current => _instances.Value;

    /// <summary>The attribution reported after a start; none reports nothing. A test may replace it.</summary>
    public AttributionData? Fixture { get; set; }

    /// <summary>The configuration of the last start; none before.</summary>
    public AttributionConfig? Config { get; private set; }

    public bool IsStarted => Config != null;

    /// <summary>The events tracked, oldest first.</summary>
    public IReadOnlyList<AttributionEvent> Events => _events;

    public static string GetSdkVersion() => "Not available";

    public void Start(AttributionConfig config)
    {
        Config = config ?? throw new ArgumentNullException(nameof(config));
        config.LogDelegate?.Invoke("Started in " + config.Environment);
        if (Fixture is not { } attribution || config.AttributionCallbackPath is not { } path) return;
        Loom.QueueOnMainThread(() => GameObject.Find(path)?.GetComponent<AttributionHost>()
            ?.OnAttributionChanged(attribution));
    }

    public void TrackEvent(AttributionEvent attributionEvent) => _events.Add(attributionEvent);
}
