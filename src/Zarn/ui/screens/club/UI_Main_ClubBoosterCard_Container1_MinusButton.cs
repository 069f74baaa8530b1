/*
 * Passes the tap to the booster that the card bound to this button; without one nothing happens.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

[QuorScriptClass]
public static class UI_Main_ClubBoosterCard_Container1_MinusButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_ClubBoosterCard_Container1.BoosterOf(sender)?.TryToDecreaseDonationNumber(sender);
}
