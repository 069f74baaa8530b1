using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    public const float BunkerFlashSeconds = 0.2f;

    /// <summary>One entry per objective, in registration order; never removed.</summary>
    public readonly List<ObjectiveInfos> objectiveInfos = new();

    /// <summary>Creates the unit's entry: its mini-map dot, its hit-point bar and, for a player unit, its map
    /// icon with its class picture.</summary>
    public void AddUnit(Unit _unit)
    {
        var entry = new UnitInfos { unit = _unit };
        entry.dot = Clone<CanvasImage>(miniMapDotTemplate, miniMap);
        if (_unit is Player player && Clone<MapIcon>(mapIconTemplate, mapIconContainer) is { } icon)
        {
            icon.AssignPlayer(player);
            if (icon.icon) HudPortraits.Show(icon.icon!, _unit.currentClass?.icon);
            entry.mapIcon = icon;
        }
        if (Clone<HPBar>(hpBarTemplate, playerHPBarsContainer) is { } bar)
        {
            // Hidden and without its human marks until the after-update step shows it.
            bar.gameObject.SetActive(false);
            bar.SetAsHumanPlayer(false);
            bar.AssignUnit(_unit);
            entry.hpBar3D = bar;
        }
        _unit.unitInfos = entry;
        playerInfos.Add(entry);
    }

    /// <summary>Destroys the markers of the unit's first entry and drops it; other entries stay.</summary>
    public void RemoveUnit(Unit _unit)
    {
        for (int i = 0; i < playerInfos.Count; i++)
        {
            if (playerInfos[i].unit != _unit) continue;
            playerInfos[i].Destroy();
            playerInfos.RemoveAt(i);
            return;
        }
    }

    /// <summary>Creates the objective's entry: its play-view icon and its mini-map picture, found as the
    /// mini-map's child named "SIDE_name".</summary>
    public void AddObjectiveItem(ObjectiveItem _item)
    {
        var entry = new ObjectiveInfos { objective = _item };
        if (Clone<ObjectiveIcon>(objectiveItemPlayViewIcon, playerHPBarsContainer) is { } icon)
        {
            // Off screen until the after-update step first places it.
            Move(icon, OffScreen);
            entry.icon = icon;
            _item.playViewIcon = icon;
        }
        _item.objectiveInfos = entry;
        entry.icon?.AssignObjectiveItem(_item);
        entry.bunkerImage = BunkerImage(_item);
        objectiveInfos.Add(entry);
    }

    /// <summary>Flashes the objective's mini-map picture white back to its side's colour; hides it once the
    /// objective has no hit points left.</summary>
    public void OnObjectiveItemIsHit(ObjectiveItem item)
    {
        if (item.objectiveInfos?.bunkerImage is not { } image || !image) return;
        if (item.HP <= 0f)
        {
            image.gameObject.SetActive(false);
            return;
        }
        image.gameObject.SetActive(true);
        image.color = Color.white;
        Color side = item.teamSide == NetworkManager.Instance.localPlayerSide ? blueTeamColor : redTeamColor;
        image.TweenColor(side, BunkerFlashSeconds);
    }

    /// <summary>
    /// Spreads apart map icons closer than half the first one's width, each pair moved along the angle between
    /// their positions. Offered for a layout that wants it; the battle does not call it.
    /// </summary>
    public void ResetMapIconForNoOverlap()
    {
        for (int i = 0; i < playerInfos.Count; i++)
        {
            for (int j = 0; j < playerInfos.Count; j++)
            {
                if (i != j) SpreadApart(playerInfos[i].mapIcon, playerInfos[j].mapIcon);
            }
        }
    }

    private static void SpreadApart(MapIcon? first, MapIcon? second)
    {
        if (!first || !second) return;
        Transform a = first!.transform, b = second!.transform;
        float distance = Vector3.Distance(a.localPosition, b.localPosition);
        float width = first.GetComponent<CanvasRect>()?.rect.width ?? 0f;
        if (distance >= width * 0.5f) return;
        float angle = Vector3.Angle(a.localPosition, b.localPosition) * Mathf.Deg2Rad;
        var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        b.localPosition += along * distance;
        a.localPosition -= along * distance;
    }

    // A copy of the template under parent; none without either.
    private static T? Clone<T>(GameObject? template, Component? parent) where T : Component
    {
        if (!template || !parent) return null;
        return Instantiate(template!, parent!.transform, false).GetComponent<T>();
    }

    private CanvasImage? BunkerImage(ObjectiveItem item)
    {
        if (!miniMap) return null;
        string name = stringBuilder.Clear().Add(item.teamSide.ToString()).Add("_").Add(item.name).ToString();
        Transform map = miniMap!.transform;
        for (int i = 0; i < map.childCount; i++)
        {
            Transform child = map.GetChild(i);
            if (child.name == name) return child.GetComponent<CanvasImage>();
        }
        return null;
    }
}
