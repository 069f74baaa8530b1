using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The unit selector's info button: the unit info screen of the selected unit.</summary>
[QuorScriptClass]
public static class UI_Main_UnitSelector_Container1_ButtonContainer_infoButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) => DeckCardButtons.OpenInfos(element);
}
