using System.Collections;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Mini-map refreshes per second of real time, whatever the time scale.</summary>
    public const float MiniMapTicksPerSecond = 24f;

    /// <summary>One mini-map refresh: every unit's dot colour, sprite, turn and position.</summary>
    public void MiniMapTick() => _miniMap.MiniMapTick();

    // The after-update step's catch-up of dots that a tick left while the mini-map was hidden.
    internal void CatchUpMiniMap() => _miniMap.CatchUp();

    // The routine the battle's start runs for the mini-map and the after-update step.
    internal IEnumerator MiniMapRoutine() => _miniMap.IUpdateLocalUITick();
}
