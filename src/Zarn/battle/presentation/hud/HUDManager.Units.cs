using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    public const float BunkerFlashSeconds = 0.2f;

    /// <summary>One entry per objective, in registration order; never removed.</summary>
    public readonly List<ObjectiveInfos> objectiveInfos = new();

    /// <summary>Creates the unit's entry: its mini-map dot, its hit-point bar and, for a player unit, its map
    /// icon with its class picture.</summary>
    public void AddUnit(Unit _unit) => _roster.AddUnit(_unit);

    /// <summary>Destroys the markers of the unit's first entry and drops it; other entries stay.</summary>
    public void RemoveUnit(Unit _unit) => _roster.RemoveUnit(_unit);

    /// <summary>Creates the objective's entry: its play-view icon and its mini-map picture, found as the
    /// mini-map's child named "SIDE_name".</summary>
    public void AddObjectiveItem(ObjectiveItem _item) => _roster.AddObjectiveItem(_item);

    /// <summary>Flashes the objective's mini-map picture white back to its side's colour; hides it once the
    /// objective has no hit points left.</summary>
    public void OnObjectiveItemIsHit(ObjectiveItem item) => _roster.OnObjectiveItemIsHit(item);

    /// <summary>
    /// Keeps the map view's player icons apart: an icon overlapping a nearer unit's is lifted above it, and every
    /// icon stays whole on screen below the top band. The map view runs it after placing the icons each frame.
    /// </summary>
    public void ResetMapIconForNoOverlap() => _placer.SpreadMapIcons();
}
