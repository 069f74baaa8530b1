using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

// The unit panel for the unit the local human has just taken: its class icon, its side's colour on the hit-point
// bar, its level, its hit points and its ammunition; the reload display starts over.
public sealed partial class HUDManager
{
    /// <summary>Sets the unit panel up for the unit taken: the hit points show at once, without a flash.</summary>
    public void ShowControlledUnit(Unit p)
    {
        if (fpViewClassIcon) HudPortraits.Show(fpViewClassIcon!, p.currentClass?.icon);
        ShowClassIcon(!(gameplayManager && gameplayManager!.useThirdPersonCamera));
        if (HP) HP!.color = p.teamSide == NetworkManager.Instance.localPlayerSide ? blueTeamColor : redTeamColor;
        if (levelValueText) levelValueText!.text = HudTexts.Number((p.model?.level ?? 0) + 1);
        int hp = Mathf.CeilToInt(p.HP);
        SetHP(hp, hp, (int)p.maxHP);
        if (p.currentWeapon) p.currentWeapon!.SetAmmoUI();
        ResumeReloadState();
    }

    /// <summary>The class icon shows in first-person view only.</summary>
    public void ShowClassIcon(bool firstPerson)
    {
        if (fpViewClassIcon) fpViewClassIcon!.enabled = firstPerson;
    }
}
