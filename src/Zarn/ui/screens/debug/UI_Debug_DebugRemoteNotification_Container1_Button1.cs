using Framework.QuorScript;
using QuorData;
using QuorWin;
using Framework.Core;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Mails the player a gift of 100 coins and 10 diamonds from himself; a player's gift pays nothing.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        Log.Trace("pressing button");
        DebugTestMail.Send(DebugTestMail.ProfileId(), User.Instance?.userName, MailType.LOOT_DATA,
            DebugTestMail.GiftTitle, DebugTestMail.GiftText,
            DebugTestMail.Loot((CurrencyType.COINS, 100), (CurrencyType.DIAMOND, 10)), DebugTestMail.Picture(), 0);
    }
}
