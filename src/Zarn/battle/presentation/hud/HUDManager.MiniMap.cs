using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Mini-map refreshes per second of real time, whatever the time scale.</summary>
    public const float MiniMapTicksPerSecond = 24f;

    private readonly WaitForSecondsRealtime _miniMapTick = new(1f / MiniMapTicksPerSecond);

    /// <summary>
    /// The mini-map routine: after one frame, a tick every 1/24 s of real time (dots, and the map icons' hit
    /// points in the map view) until the overtime is over, which also stops the after-update step.
    /// </summary>
    private IEnumerator IUpdateLocalUITick()
    {
        yield return null;
        yield return _miniMapTick;
        while (true)
        {
            MiniMapTick();
            if (Time.utcNow > (gameplayManager ? gameplayManager!.endDate : DateTime.MaxValue)
                && gameplayManager!.level && gameplayManager.level!.isInOverTime)
            {
                localUIUpdateRoutine = null;
                yield break;
            }
            yield return _miniMapTick;
        }
    }

    /// <summary>One mini-map refresh: every unit's dot colour, sprite, turn and position.</summary>
    public void MiniMapTick()
    {
        bool mapView = gameplayManager && gameplayManager!.Gameview == GAMEVIEW.MAP_VIEW;
        for (int i = 0; i < playerInfos.Count; i++)
        {
            UnitInfos entry = playerInfos[i];
            if (!entry.unit) continue;
            Unit unit = entry.unit!;
            if (mapView && entry.mapIcon) entry.mapIcon!.UpdateHP();
            if (!entry.dot) continue;
            CanvasImage dot = entry.dot!;
            dot.color = DotColour(unit);
            SetDotSprite(dot, unit);
            PlaceDot(dot, unit.transform.position);
        }
    }

    private Color DotColour(Unit unit)
    {
        if (unit is Player { isControlledByLocalHuman: true }) return Color.white;
        if (unit.teamSide == NetworkManager.Instance.localPlayerSide) return blueTeamColor;
        if (!Options.Cheats.mapVisibilityAlwaysOn && !unit.IsVisibleOnMap()) return hiddenColor;
        return unit is Player && (unit.isControlledByHuman || unit.isControlledByHumanBot)
            ? playerIncarnatedColor : redTeamColor;
    }

    private void SetDotSprite(CanvasImage dot, Unit unit)
    {
        if (!unit.alive)
        {
            dot.sprite = dotDead;
            return;
        }
        if (unit is Player { isControlledByLocalHuman: false })
        {
            dot.sprite = dotAlive;
            return;
        }
        dot.sprite = dotPlayer;
        dot.transform.localEulerAngles = new Vector3(0f, 0f, 180f - unit.transform.localEulerAngles.y);
    }

    private void PlaceOnMap(CanvasImage picture, Vector3 world)
    {
        if (picture.GetComponent<CanvasRect>() is { } rect) rect.anchorMin = rect.anchorMax = Vector2.zero;
        PlaceDot(picture, world);
    }

    // From the level's bounds onto the mini-map's rectangle: the bounds' maximum x and z at (0, 0).
    private void PlaceDot(CanvasImage dot, Vector3 world)
    {
        if (!miniMap || !(gameplayManager?.level is { } level) || !level) return;
        Bounds bounds = level.bounds;
        Vector3 max = bounds.center + bounds.extents, size = bounds.extents * 2f;
        if (size.x <= 0f || size.z <= 0f || dot.GetComponent<CanvasRect>() is not { } rect) return;
        Rect map = miniMap!.GetComponent<CanvasRect>()?.rect ?? default;
        rect.anchoredPosition = new Vector2((max.x - world.x) / size.x * map.width,
            (max.z - world.z) / size.z * map.height);
    }
}
