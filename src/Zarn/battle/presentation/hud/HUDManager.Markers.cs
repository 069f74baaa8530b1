using Framework.Core;
using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    public const float ObjectiveIconScale = 0.8f;
    public const float MapIconSize = 112.5f;

    /// <summary>Where an objective icon waits while it should not show: far off every screen.</summary>
    public static readonly Vector2 OffScreen = new(10000f, 10000f);

    // Scratch of the per-frame placement: no allocation per frame.
    private Vector3 _tempWorldPos;
    private Vector2 _tempScreenPos, _tempLocalPos;
    private Camera? _tempCamera;

    protected override void LateUpdate() => AfterUpdate();

    /// <summary>
    /// The step after every frame update, while the mini-map routine runs: every unit's bar or map icon is
    /// placed (<see cref="UpdateMapIcon"/>), then the objectives' icons.
    /// </summary>
    public void AfterUpdate()
    {
        if (localUIUpdateRoutine == null) return;
        // One camera look-up for the whole step.
        _tempCamera = MarkerCamera();
        for (int i = 0; i < playerInfos.Count; i++) UpdateMapIcon(playerInfos[i]);
        if (gameplayManager && gameplayManager!.Gameview is GAMEVIEW.FP_VIEW or GAMEVIEW.DEATH_CAM
            or GAMEVIEW.TRANSITION)
        {
            RankBarsByDistance();
        }
        if (objectiveInfos.Count > 0) PlaceObjectiveIcons();
        _tempCamera = null;
    }

    /// <summary>Places one unit's hit-point bar in the first-person views, or its icon in the map view.</summary>
    public void UpdateMapIcon(UnitInfos _playerInfos)
    {
        GAMEVIEW view = gameplayManager ? gameplayManager!.Gameview : GAMEVIEW.NONE;
        if (view is GAMEVIEW.FP_VIEW or GAMEVIEW.DEATH_CAM or GAMEVIEW.TRANSITION)
        {
            if (_playerInfos.hpBar3D && _playerInfos.unit)
            {
                PlaceBar(_playerInfos, _playerInfos.hpBar3D!, _playerInfos.unit!);
            }
        }
        else if (view == GAMEVIEW.MAP_VIEW && _playerInfos.mapIcon && _playerInfos.unit && _playerInfos.unit!.alive)
        {
            PlaceMapIcon(_playerInfos.mapIcon!, _playerInfos.unit);
        }
    }

    private void PlaceBar(UnitInfos entry, HPBar bar, Unit unit)
    {
        if (MarkerCamera() is not { } camera || !playerHPBarsContainer) return;
        Vector3 head = HeadPosition(unit);
        Transform eye = camera.transform;
        _tempWorldPos = head + Vector3.up * 0.5f;
        if (ToLocal(camera, playerHPBarsContainer!, _tempWorldPos)) Move(bar, _tempLocalPos);
        float distance = Vector3.Distance(eye.position, head + Vector3.up);
        entry.barDistance = distance;
        float scale = MathHelper.RemapClamped(distance, distInterval.x, distInterval.y, scaleInterval.x,
            scaleInterval.y);
        bar.transform.localScale = new Vector3(scale, scale, scale);
        bar.SetAsHumanPlayer(unit is Player && (unit.isControlledByHuman || unit.isControlledByHumanBot));
        bar.UpdateHP(unit.HP, unit.maxHP);
        bool visible = Vector3.Dot(eye.forward, _tempWorldPos - eye.position) > 0.1f && unit.IsVisibleByPlayer();
        // Bars on their way in or out finish first; the next frame after that sees the change.
        if (visible && bar.barState == HPBar.BARSTATE.HIDDEN) bar.barState = HPBar.BARSTATE.APPEAR;
        else if (!visible && bar.barState == HPBar.BARSTATE.DISPLAYED) bar.barState = HPBar.BARSTATE.DISAPPEAR;
    }

    // Bars are drawn far to near, so a unit's bar is never covered by the bar of a unit behind it; ties keep the
    // registration order. Quadratic in the units, which stay a few dozen, and free of allocation.
    private void RankBarsByDistance()
    {
        for (int i = 0; i < playerInfos.Count; i++)
        {
            UnitInfos a = playerInfos[i];
            if (!a.hpBar3D) continue;
            int rank = 0;
            for (int j = 0; j < playerInfos.Count; j++)
            {
                UnitInfos b = playerInfos[j];
                if (j == i || !b.hpBar3D) continue;
                if (b.barDistance > a.barDistance || (b.barDistance == a.barDistance && j < i)) rank++;
            }
            a.hpBar3D!.SetDrawRank(rank);
        }
    }

    private void PlaceMapIcon(MapIcon icon, Unit unit)
    {
        if (MarkerCamera() is not { } camera || !mapIconContainer) return;
        _tempWorldPos = HeadPosition(unit) + Vector3.up * 2f;
        if (ToLocal(camera, mapIconContainer!, _tempWorldPos)) Move(icon, _tempLocalPos);
        if (icon.GetComponent<CanvasRect>() is { } rect) rect.sizeDelta = new Vector2(MapIconSize, MapIconSize);
    }

    private void PlaceObjectiveIcons()
    {
        bool rush = false;
        for (int i = 0; i < objectiveInfos.Count; i++) rush |= objectiveInfos[i].icon is { rushInProgress: true };
        bool play = gameplayManager && gameplayManager!.Gameview == GAMEVIEW.FP_VIEW;
        Camera? camera = play ? MarkerCamera() : null;
        for (int i = 0; i < objectiveInfos.Count; i++)
        {
            ObjectiveInfos entry = objectiveInfos[i];
            if (!entry.icon) continue;
            ObjectiveIcon icon = entry.icon!;
            if (camera && entry.objective && ShowsOnPlayView(camera!, entry.objective!, icon, rush)
                && ToLocal(camera!, playerHPBarsContainer!, _tempWorldPos))
            {
                Move(icon, _tempLocalPos);
                icon.transform.localScale = new Vector3(ObjectiveIconScale, ObjectiveIconScale, ObjectiveIconScale);
            }
            else
            {
                Move(icon, OffScreen);
            }
        }
    }

    // Leaves the icon's anchor point in the scratch world position.
    private bool ShowsOnPlayView(Camera camera, ObjectiveItem objective, ObjectiveIcon icon, bool rush)
    {
        if (!playerHPBarsContainer || !objective.alive || (rush && !icon.rushInProgress)) return false;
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

    private static void Move(Component marker, Vector2 local)
    {
        if (marker.GetComponent<CanvasRect>() is { } rect) rect.anchoredPosition = local;
        else marker.transform.localPosition = new Vector3(local.x, local.y, marker.transform.localPosition.z);
    }
}
