using Framework.Core;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The per-frame placement of the markers over the battle: each unit's hit-point bar in the first-person views or
/// its icon in the map view, the bars ranked far to near, and the objectives' play-view icons.
/// </summary>
internal sealed class HudMarkerPlacer
{
    private readonly HUDManager _hud;
    private readonly HudMarkerSpread _spread = new();
    private readonly FarToNear _ranks = new();

    // Scratch of the per-frame placement: no allocation per frame.
    private Vector3 _tempWorldPos;
    private Vector2 _tempScreenPos, _tempLocalPos;
    private Camera? _tempCamera;

    public HudMarkerPlacer(HUDManager hud) => _hud = hud;

    public void AfterUpdate()
    {
        if (_hud.localUIUpdateRoutine == null) return;
        _hud.CatchUpMiniMap();
        // One camera look-up for the whole step.
        _tempCamera = MarkerCamera();
        List<UnitInfos> entries = _hud.playerInfos;
        GAMEVIEW view = _hud.gameplayManager ? _hud.gameplayManager!.Gameview : GAMEVIEW.NONE;
        for (int i = 0; i < entries.Count; i++) UpdateMapIcon(entries[i], view);
        bool play = view is GAMEVIEW.FP_VIEW or GAMEVIEW.DEATH_CAM or GAMEVIEW.TRANSITION;
        if (play) RankBarsByDistance();
        if (_hud.objectiveInfos.Count > 0) PlaceObjectiveIcons();
        if (play) SpreadPlayMarkers();
        else if (view == GAMEVIEW.MAP_VIEW) SpreadMapIcons();
        _tempCamera = null;
    }

    /// <summary>The map view's player icons kept apart and inside the screen, below the top band.</summary>
    public void SpreadMapIcons()
    {
        if (!_hud.mapIconContainer) return;
        ReserveMarkers();
        Camera? camera = MarkerCamera();
        foreach (UnitInfos entry in _hud.playerInfos)
        {
            if (entry.mapIcon is { } icon && icon && icon.gameObject.activeInHierarchy && entry.unit
                && icon.transform.parent == _hud.mapIconContainer!.transform
                && icon.GetComponent<CanvasRect>() is { } rect)
            {
                _spread.Add(rect, camera ? Vector3.Distance(camera!.transform.position, entry.unit!.transform.position)
                    : 0f);
            }
        }
        Spread(_hud.mapIconContainer!);
    }

    // The shown bars and objective icons kept apart (near ones on their points) and whole on screen.
    private void SpreadPlayMarkers()
    {
        if (!_hud.playerHPBarsContainer) return;
        ReserveMarkers();
        foreach (UnitInfos entry in _hud.playerInfos)
        {
            if (entry.hpBar3D is { } bar && bar && bar.gameObject.activeSelf && bar.GetComponent<CanvasRect>() is { } r)
                _spread.Add(r, entry.barDistance);
        }
        Camera? camera = MarkerCamera();
        foreach (ObjectiveInfos entry in _hud.objectiveInfos)
        {
            if (entry.objective && entry.objective!.lifeText is { drawnAt: { } at } label && label)
                AddLabel(_hud.playerHPBarsContainer!, at, label.drawnSize);
            if (entry.icon is not { } icon || !icon || !entry.objective || icon.GetComponent<CanvasRect>() is not { } r
                || r.anchoredPosition == HUDManager.OffScreen)
            {
                continue;
            }
            // The circle with its bar below and its mark above.
            _spread.Add(r, HUDManager.ObjectiveIconReach,
                camera ? Vector3.Distance(camera!.transform.position, entry.objective!.transform.position) : 0f);
        }
        Spread(_hud.playerHPBarsContainer!);
    }

    // Room for every marker that could show: a bar or icon per unit, an icon and a label per objective, the
    // notice. Entries join as units spawn, while the shown ones may reach a new peak at any moment of the battle.
    private void ReserveMarkers() => _spread.Reserve(_hud.playerInfos.Count + 2 * _hud.objectiveInfos.Count + 1);

    // A text drawn in the world last frame, as a fixed box in the container's frame: from screen pixels (y down).
    private void AddLabel(CanvasRect container, Vector2 centre, Vector2 size)
    {
        float height = Screen.height;
        if (!container.ScreenPointToLocalPoint(new Vector2(centre.x - size.x / 2f, height - centre.y - size.y / 2f),
                null, out Vector2 low)
            || !container.ScreenPointToLocalPoint(new Vector2(centre.x + size.x / 2f, height - centre.y + size.y / 2f),
                null, out Vector2 high))
        {
            return;
        }
        _spread.AddFixed(new Rect(low.x, low.y, high.x - low.x, high.y - low.y));
    }

    // The information line ("Bunker B is attacked") while it shows: the width its text takes, as a fixed box in
    // the container's frame, so markers stay off it as they stay off the top band.
    private void AddNotice(CanvasRect container)
    {
        if (_hud.informationText is not { } notice || !notice || string.IsNullOrEmpty(notice.text)
            || !notice.gameObject.activeInHierarchy || notice.GetComponent<CanvasRect>() is not { } rect)
        {
            return;
        }
        Rect box = rect.rect;
        float printed = notice.label.printedSize.x;
        float width = printed > 0f ? Math.Min(printed, box.width) : box.width;
        Vector3 low = notice.transform.TransformPoint(new Vector3(box.center.x - width / 2f, box.yMin, 0f));
        Vector3 high = notice.transform.TransformPoint(new Vector3(box.center.x + width / 2f, box.yMax, 0f));
        (low, high) = (container.transform.InverseTransformPoint(low), container.transform.InverseTransformPoint(high));
        _spread.AddFixed(new Rect(low.x, low.y, high.x - low.x, high.y - low.y));
    }

    private void Spread(CanvasRect container)
    {
        AddNotice(container);
        Rect bounds = container.rect;
        _spread.Spread(bounds, bounds.yMax - HudLayout.TopBandHeight);
    }

    public void UpdateMapIcon(UnitInfos entry)
        => UpdateMapIcon(entry, _hud.gameplayManager ? _hud.gameplayManager!.Gameview : GAMEVIEW.NONE);

    // The view read once for the whole step: no marker placement changes it.
    private void UpdateMapIcon(UnitInfos entry, GAMEVIEW view)
    {
        if (view is GAMEVIEW.FP_VIEW or GAMEVIEW.DEATH_CAM or GAMEVIEW.TRANSITION)
        {
            if (entry.hpBar3D && entry.unit) PlaceBar(entry, entry.hpBar3D!, entry.unit!);
        }
        else if (view == GAMEVIEW.MAP_VIEW && entry.mapIcon && entry.unit && entry.unit!.alive)
        {
            PlaceMapIcon(entry.mapIcon!, entry.unit);
        }
    }

    /// <summary>Puts the marker at a point of its container: by its rectangle when it has one.</summary>
    public static void Move(Component marker, Vector2 local)
    {
        if (marker.GetComponent<CanvasRect>() is { } rect) rect.anchoredPosition = local;
        else marker.transform.localPosition = new Vector3(local.x, local.y, marker.transform.localPosition.z);
    }

    private void PlaceBar(UnitInfos entry, HPBar bar, Unit unit)
    {
        if (MarkerCamera() is not { } camera || !_hud.playerHPBarsContainer) return;
        Vector3 head = HeadPosition(unit);
        Transform eye = camera.transform;
        _tempWorldPos = head + Vector3.up * 0.5f;
        float distance = Vector3.Distance(eye.position, head + Vector3.up);
        entry.barDistance = distance;
        bar.SetAsHumanPlayer(unit is Player && (unit.isControlledByHuman || unit.isControlledByHumanBot));
        bar.UpdateHP(unit.HP, unit.maxHP);
        bool visible = Vector3.Dot(eye.forward, _tempWorldPos - eye.position) > 0.1f && unit.IsVisibleByPlayer();
        // Bars on their way in or out finish first; the next frame after that sees the change.
        if (visible && bar.barState == HPBar.BARSTATE.HIDDEN) bar.barState = HPBar.BARSTATE.APPEAR;
        else if (!visible && bar.barState == HPBar.BARSTATE.DISPLAYED) bar.barState = HPBar.BARSTATE.DISAPPEAR;
        // A hidden bar is neither drawn nor kept apart from the others: it is placed from the frame it shows.
        if (!bar.gameObject.activeSelf) return;
        if (ToLocal(camera, _hud.playerHPBarsContainer!, _tempWorldPos)) Move(bar, _tempLocalPos);
        Vector2 distances = _hud.distInterval, scales = _hud.scaleInterval;
        SetScale(bar.transform, MathHelper.RemapClamped(distance, distances.x, distances.y, scales.x, scales.y));
    }

    // Bars are drawn far to near, so a unit's bar is never covered by the bar of a unit behind it; ties keep the
    // registration order. A bar's rank is its place in that order: sorted once, not counted against every other
    // bar, since a crowd of units makes the count quadratic. A distance that is not a number ranks first and moves
    // no other bar, as the count gave it.
    private void RankBarsByDistance()
    {
        List<UnitInfos> entries = _hud.playerInfos;
        _ranks.Begin(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            UnitInfos entry = entries[i];
            if (!entry.hpBar3D) continue;
            if (float.IsNaN(entry.barDistance)) entry.hpBar3D!.SetDrawRank(0);
            else _ranks.Add(i, entry.barDistance);
        }
        _ranks.Sort();
        for (int rank = 0; rank < _ranks.Count; rank++) entries[_ranks[rank]].hpBar3D!.SetDrawRank(rank);
    }

    private void PlaceMapIcon(MapIcon icon, Unit unit)
    {
        if (MarkerCamera() is not { } camera || !_hud.mapIconContainer) return;
        _tempWorldPos = HeadPosition(unit) + Vector3.up * 2f;
        if (ToLocal(camera, _hud.mapIconContainer!, _tempWorldPos)) Move(icon, _tempLocalPos);
        if (icon.GetComponent<CanvasRect>() is { } rect)
        {
            rect.sizeDelta = new Vector2(HUDManager.MapIconSize, HUDManager.MapIconSize);
        }
    }

    private void PlaceObjectiveIcons()
    {
        List<ObjectiveInfos> entries = _hud.objectiveInfos;
        bool rush = false;
        for (int i = 0; i < entries.Count; i++) rush |= entries[i].icon is { rushInProgress: true };
        bool play = _hud.gameplayManager && _hud.gameplayManager!.Gameview == GAMEVIEW.FP_VIEW;
        Camera? camera = play ? MarkerCamera() : null;
        const float scale = HUDManager.ObjectiveIconScale;
        Rect labels = LabelClip();
        for (int i = 0; i < entries.Count; i++)
        {
            ObjectiveInfos entry = entries[i];
            // The objective's hit-point label in the world keeps out from under the top band, as the markers do.
            if (entry.objective && entry.objective!.lifeText is { } label && label) label.clip = labels;
            if (!entry.icon) continue;
            ObjectiveIcon icon = entry.icon!;
            if (camera && entry.objective && ShowsOnPlayView(camera!, entry.objective!, icon, rush)
                && ToLocal(camera!, _hud.playerHPBarsContainer!, _tempWorldPos))
            {
                Move(icon, _tempLocalPos);
                SetScale(icon.transform, scale);
            }
            else
            {
                Move(icon, HUDManager.OffScreen);
            }
        }
    }

    // The view below the top band, in viewport fractions.
    private Rect LabelClip()
    {
        float height = _hud.playerHPBarsContainer ? _hud.playerHPBarsContainer!.rect.height : 0f;
        float band = height > 0f ? Math.Clamp(HudLayout.TopBandHeight / height, 0f, 1f) : 0f;
        return new Rect(0f, 0f, 1f, 1f - band);
    }

    // Leaves the icon's anchor point in the scratch world position.
    private bool ShowsOnPlayView(Camera camera, ObjectiveItem objective, ObjectiveIcon icon, bool rush)
    {
        if (!_hud.playerHPBarsContainer || !objective.alive || (rush && !icon.rushInProgress)) return false;
        _tempWorldPos = objective.GetTargetTransform().position + Vector3.up * 0.5f;
        Transform eye = camera.transform;
        return Vector3.Dot(eye.forward, _tempWorldPos - eye.position) > 0.1f && objective.IsVisibleOnPlayView();
    }

    private Camera? MarkerCamera()
    {
        if (_tempCamera) return _tempCamera;
        CameraManager? manager = CameraManager.Instance;
        return manager && manager!.mainCamera ? manager.mainCamera : Camera.main;
    }

    // Written only when it differs: any write marks the marker moved, and the interface builds every picture and
    // text of a moved marker again, though a bar at a clamped distance or an icon keeps its scale frame to frame.
    private static void SetScale(Transform marker, float scale)
    {
        // Compared exactly: the vector's own equality passes near values as equal.
        Vector3 now = marker.localScale;
        if (now.x != scale || now.y != scale || now.z != scale) marker.localScale = new Vector3(scale, scale, scale);
    }

    private static Vector3 HeadPosition(Unit unit) => unit.head ? unit.head!.position : unit.transform.position;

    // Through the camera's viewport straight to screen pixels: a camera drawing into a scaled-down texture
    // lands on the same point, so the render downscale needs no separate correction.
    private bool ToLocal(Camera camera, CanvasRect container, Vector3 world)
    {
        Vector3 view = camera.WorldToViewportPoint(world);
        Rect r = camera.rect;
        _tempScreenPos = new Vector2((r.x + view.x * r.width) * Screen.width,
            (r.y + view.y * r.height) * Screen.height);
        return container.ScreenPointToLocalPoint(_tempScreenPos, null, out _tempLocalPos);
    }
}
