using Vexel;

namespace Zarn.Platform;

/// <summary>
/// The attribution service's object in the scene: it carries the app token (never logged) and hears of the
/// install attribution, which it hands to the analytics facade.
/// </summary>
public sealed class AttributionHost : Behaviour
{
    public string AppToken { get; set; } = string.Empty;

    /// <summary>Called by the service, on any thread, when the attribution is known or changes.</summary>
    public void OnAttributionChanged(AttributionData? attribution) => TrackingManager.AttributionChanged(attribution);
}
