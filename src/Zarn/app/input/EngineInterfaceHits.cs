using Vexel.UI;

namespace Zarn.App;

/// <summary>The engine's own interface package as the touch input's hit source.</summary>
internal sealed class EngineInterfaceHits(UISystem ui) : IInterfaceHitSource
{
    public TouchHit LastHit =>
        ui.lastHit is { hasHit: true } hit ? new TouchHit(hit.collider, hit.point) : TouchHit.None;
}
