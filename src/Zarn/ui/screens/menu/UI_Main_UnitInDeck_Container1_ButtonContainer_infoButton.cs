using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deck card's info button: the unit info screen of the card's unit.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInDeck_Container1_ButtonContainer_infoButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        DeckCardButtons.CustomizeSound(element);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DeckCardButtons.OpenInfosFromDeck(element);
}
