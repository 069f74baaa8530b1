using Framework.QuorScript;
using QuorData;
using QuorWin;
using Framework.Core;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Mails the player's legacy id a gift of 10,000 coins and 10 diamonds; a player's gift pays nothing.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button4
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        Log.Trace("pressing button");
        DebugTestMail.Send(DebugTestMail.LegacyProfileId(), "TOVIN TEAM", MailType.LOOT_DATA,
            DebugTestMail.GiftTitle, DebugTestMail.GiftText,
            DebugTestMail.Loot((CurrencyType.COINS, 10000), (CurrencyType.DIAMOND, 10)),
            DebugTestMail.Picture(), 0);
    }
}
