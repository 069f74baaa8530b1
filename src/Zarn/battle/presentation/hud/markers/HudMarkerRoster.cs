using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The markers of each unit and objective: their entries made from the layout's templates (dot, bar, map icon,
/// play-view icon, mini-map picture), removed with their unit, and an objective's picture flashing on a hit.
/// </summary>
internal sealed class HudMarkerRoster
{
    private readonly HUDManager _hud;

    public HudMarkerRoster(HUDManager hud) => _hud = hud;

    public void AddUnit(Unit unit)
    {
        var entry = new UnitInfos { unit = unit };
        entry.dot = Clone<CanvasImage>(_hud.miniMapDotTemplate, _hud.miniMap);
        if (unit is Player player && Clone<MapIcon>(_hud.mapIconTemplate, _hud.mapIconContainer) is { } icon)
        {
            icon.AssignPlayer(player);
            if (icon.icon) HudPortraits.Show(icon.icon!, unit.currentClass?.icon);
            entry.mapIcon = icon;
        }
        if (Clone<HPBar>(_hud.hpBarTemplate, _hud.playerHPBarsContainer) is { } bar)
        {
            // Hidden and without its human marks until the after-update step shows it.
            bar.gameObject.SetActive(false);
            bar.SetAsHumanPlayer(false);
            bar.AssignUnit(unit);
            entry.hpBar3D = bar;
        }
        unit.unitInfos = entry;
        _hud.playerInfos.Add(entry);
    }

    public void RemoveUnit(Unit unit)
    {
        List<UnitInfos> entries = _hud.playerInfos;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].unit != unit) continue;
            entries[i].Destroy();
            entries.RemoveAt(i);
            return;
        }
    }

    public void AddObjectiveItem(ObjectiveItem item)
    {
        var entry = new ObjectiveInfos { objective = item };
        if (Clone<ObjectiveIcon>(_hud.objectiveItemPlayViewIcon, _hud.playerHPBarsContainer) is { } icon)
        {
            // Off screen until the after-update step first places it.
            HudMarkerPlacer.Move(icon, HUDManager.OffScreen);
            entry.icon = icon;
            item.playViewIcon = icon;
        }
        item.objectiveInfos = entry;
        entry.icon?.AssignObjectiveItem(item);
        entry.bunkerImage = BunkerImage(item);
        // Made now and stopped before its first step: an objective's first hit comes mid-battle.
        if (entry.bunkerImage is { } image && image)
        {
            entry.bunkerFlash = image.TweenColor(image.color, HUDManager.BunkerFlashSeconds).SetRecyclable(false);
            entry.bunkerFlash.Kill();
        }
        _hud.objectiveInfos.Add(entry);
    }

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
        ObjectiveInfos entry = item.objectiveInfos!;
        Color side = item.teamSide == BattleMatch.Current.localPlayerSide ? _hud.blueTeamColor : _hud.redTeamColor;
        if (entry.bunkerFlash == null || !ReferenceEquals(entry.bunkerFlash.target, image))
        {
            entry.bunkerFlash = image.TweenColor(side, HUDManager.BunkerFlashSeconds).SetRecyclable(false);
            return;
        }
        // A flash still running gives way to the new one, which starts again from white.
        entry.bunkerFlash.Rerun(side, HUDManager.BunkerFlashSeconds);
    }

    // A copy of the template under parent; none without either.
    private static T? Clone<T>(GameObject? template, Component? parent) where T : Component
    {
        if (!template || !parent) return null;
        return EngineObject.Instantiate(template!, parent!.transform, false).GetComponent<T>();
    }

    private CanvasImage? BunkerImage(ObjectiveItem item)
    {
        if (!_hud.miniMap) return null;
        string name = _hud.stringBuilder.Clear().Add(item.teamSide.ToString()).Add("_").Add(item.name).ToString();
        Transform map = _hud.miniMap!.transform;
        for (int i = 0; i < map.childCount; i++)
        {
            Transform child = map.GetChild(i);
            if (child.name == name) return child.GetComponent<CanvasImage>();
        }
        return null;
    }
}
