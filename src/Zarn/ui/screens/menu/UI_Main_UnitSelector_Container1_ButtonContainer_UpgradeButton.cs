using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The unit selector's upgrade button: the unit info screen, where the upgrade is made.</summary>
[QuorScriptClass]
public static class UI_Main_UnitSelector_Container1_ButtonContainer_UpgradeButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) => DeckCardButtons.OpenInfos(element);
}
