using Framework.Core;
using QuorData;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The HUD's entry of one unit, from its start to its destruction: its mini-map dot, its world hit-point bar
/// and, for a player unit, its map-view icon. The unit keeps it in its <c>unitInfos</c> field.
/// </summary>
public sealed class UnitInfos
{
    public Unit? unit;
    public CanvasImage? dot;
    public HPBar? hpBar3D;
    public MapIcon? mapIcon;

    /// <summary>Metres from the camera at the bar's last placement, which orders the bars far to near.</summary>
    internal float barDistance;

    /// <summary>The unit respawned: its map icon leaves the dead row and shows its hit points again.</summary>
    public void Reset()
    {
        if (mapIcon) mapIcon!.Reset();
    }

    /// <summary>The unit died: its map icon moves to its side's dead row with the respawn countdown, and a
    /// bar not hidden fades out.</summary>
    public void Die()
    {
        if (mapIcon && unit && HUDManager.Instance is { } hud && hud)
        {
            CanvasRect? row = unit!.teamSide == BattleMatch.Current.localPlayerSide
                ? hud.deadIconBlueContainer : hud.deadIconRedContainer;
            if (row) mapIcon!.transform.SetParent(row!.transform, false);
            float delay = (GameplayDataManager.Main?.respawnBaseDelay ?? 0f)
                + (unit.model?.data?.respawnDelayOffset ?? 0f);
            mapIcon!.StartRespawnAnimation(delay);
        }
        if (hpBar3D && hpBar3D!.barState != HPBar.BARSTATE.HIDDEN) hpBar3D.barState = HPBar.BARSTATE.DISAPPEAR;
    }

    /// <summary>Destroys the dot, the bar and the icon that exist.</summary>
    public void Destroy()
    {
        VexelHelper.DestroySafely(dot ? dot!.gameObject : null);
        VexelHelper.DestroySafely(hpBar3D ? hpBar3D!.gameObject : null);
        VexelHelper.DestroySafely(mapIcon ? mapIcon!.gameObject : null);
    }
}
