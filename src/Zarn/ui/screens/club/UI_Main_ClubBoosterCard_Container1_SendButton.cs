using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Pays for the amount shown; the contribution is posted once the payment went through.</summary>
[QuorScriptClass]
public static class UI_Main_ClubBoosterCard_Container1_SendButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_ClubBoosterCard_Container1.BoosterOf(sender)?.TryToSendDonation(sender);
}
