using System.Collections;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The mini-map: the units' dots and the objectives' pictures placed from the level's bounds, the map turned so
/// the local side's half is at the bottom, and the routine that refreshes it at a fixed real-time rate.
/// </summary>
internal sealed class HudMiniMap
{
    private readonly HUDManager _hud;
    private readonly WaitForSecondsRealtime _miniMapTick = new(1f / HUDManager.MiniMapTicksPerSecond);
    // A tick found the mini-map hidden and left its dots as they were.
    private bool _dotsBehind;

    public HudMiniMap(HUDManager hud) => _hud = hud;

    /// <summary>
    /// The mini-map routine: after one frame, a tick every 1/24 s of real time (dots, and the map icons' hit
    /// points in the map view) until the overtime is over, which also stops the after-update step.
    /// </summary>
    public IEnumerator IUpdateLocalUITick()
    {
        yield return null;
        yield return _miniMapTick;
        while (true)
        {
            MiniMapTick();
            GameplayManager? gameplay = _hud.gameplayManager;
            if (Time.utcNow > (gameplay ? gameplay!.endDate : DateTime.MaxValue)
                && gameplay!.level && gameplay.level!.isInOverTime)
            {
                _hud.localUIUpdateRoutine = null;
                yield break;
            }
            yield return _miniMapTick;
        }
    }

    public void MiniMapTick()
    {
        bool mapView = _hud.gameplayManager && _hud.gameplayManager!.Gameview == GAMEVIEW.MAP_VIEW;
        // A hidden mini-map shows no dot, and an opponent's colour costs a line of fire per local unit: its dots
        // wait until it shows again, and the step after the frame's updates brings them up before it is drawn.
        bool shown = IsShown();
        List<UnitInfos> entries = _hud.playerInfos;
        if (mapView)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].unit && entries[i].mapIcon) entries[i].mapIcon!.UpdateHP();
            }
        }
        if (shown) RefreshDots();
        _dotsBehind = !shown;
    }

    /// <summary>Run each frame after the updates: a mini-map shown again since a tick passed over its dots gets
    /// them at once, so it never draws them as they were when it was hidden.</summary>
    public void CatchUp()
    {
        if (!_dotsBehind || !IsShown()) return;
        RefreshDots();
        _dotsBehind = false;
    }

    private bool IsShown() => _hud.miniMap && _hud.miniMap!.gameObject.activeInHierarchy;

    private void RefreshDots()
    {
        List<UnitInfos> entries = _hud.playerInfos;
        // Worked out once for every dot: placing a dot changes neither the level's bounds nor the map's rectangle,
        // and a hidden map's rectangle is worked out up its whole chain at each ask.
        MapFrame frame = Frame();
        for (int i = 0; i < entries.Count; i++)
        {
            UnitInfos entry = entries[i];
            if (!entry.unit || !entry.dot) continue;
            Unit unit = entry.unit!;
            CanvasImage dot = entry.dot!;
            dot.color = DotColour(unit);
            SetDotSprite(dot, unit);
            PlaceDot(dot, unit.transform.position, frame);
        }
    }

    public void CustomizeUIForSide(TEAM_SIDE side)
    {
        foreach (ObjectiveInfos entry in _hud.objectiveInfos)
        {
            if (entry.icon && entry.objective) entry.icon!.AssignObjectiveItem(entry.objective!);
            // By the dots' own mapping, so a unit at an objective is drawn on its picture whatever the arena.
            if (entry.bunkerImage && entry.objective)
            {
                PlaceOnMap(entry.bunkerImage!, entry.objective!.transform.position);
                // The local side's own colour, as a hit's flash returns to.
                entry.bunkerImage!.color = entry.objective.teamSide == side ? _hud.blueTeamColor : _hud.redTeamColor;
            }
        }
        if (!_hud.miniMap) return;
        // The arena lays blue's half at z < 0 facing +z, red's beyond; the dots' mapping puts the maximum z at
        // the map's bottom edge, so blue's half is above until the map turns half a turn, and red's already below.
        float angle = side == TEAM_SIDE.BLUE ? 180f : 0f;
        _hud.miniMap!.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        _hud.miniMap.MarkAsChanged();
    }

    private Color DotColour(Unit unit)
    {
        if (unit is Player { isControlledByLocalHuman: true }) return Color.white;
        if (unit.teamSide == BattleMatch.Current.localPlayerSide) return _hud.blueTeamColor;
        if (!Options.Cheats.mapVisibilityAlwaysOn && !unit.IsVisibleOnMap()) return _hud.hiddenColor;
        return unit is Player && (unit.isControlledByHuman || unit.isControlledByHumanBot)
            ? _hud.playerIncarnatedColor : _hud.redTeamColor;
    }

    private void SetDotSprite(CanvasImage dot, Unit unit)
    {
        if (!unit.alive)
        {
            dot.sprite = _hud.dotDead;
            return;
        }
        if (unit is Player { isControlledByLocalHuman: false })
        {
            dot.sprite = _hud.dotAlive;
            return;
        }
        dot.sprite = _hud.dotPlayer;
        dot.transform.localEulerAngles = new Vector3(0f, 0f, 180f - unit.transform.localEulerAngles.y);
    }

    private void PlaceOnMap(CanvasImage picture, Vector3 world)
    {
        if (picture.GetComponent<CanvasRect>() is { } rect) rect.anchorMin = rect.anchorMax = Vector2.zero;
        PlaceDot(picture, world, Frame());
    }

    // The level's far corner and size, and the mini-map's size; not placeable without a map or a level with area.
    private readonly record struct MapFrame(bool IsPlaceable, Vector3 Max, Vector3 Size, Rect Map);

    private MapFrame Frame()
    {
        if (!_hud.miniMap || !(_hud.gameplayManager?.level is { } level) || !level) return default;
        Bounds bounds = level.bounds;
        Vector3 max = bounds.center + bounds.extents, size = bounds.extents * 2f;
        if (size.x <= 0f || size.z <= 0f) return default;
        return new MapFrame(true, max, size, _hud.miniMap!.GetComponent<CanvasRect>()?.rect ?? default);
    }

    // From the level's bounds onto the mini-map's rectangle: the bounds' maximum x and z at (0, 0).
    private static void PlaceDot(CanvasImage dot, Vector3 world, in MapFrame frame)
    {
        if (!frame.IsPlaceable || dot.GetComponent<CanvasRect>() is not { } rect) return;
        (Vector3 max, Vector3 size, Rect map) = (frame.Max, frame.Size, frame.Map);
        rect.anchoredPosition = new Vector2((max.x - world.x) / size.x * map.width,
            (max.z - world.z) / size.z * map.height);
    }
}
