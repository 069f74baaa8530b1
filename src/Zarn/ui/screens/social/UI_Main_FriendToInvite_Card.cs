using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A social-network friend who does not play, in the invitation list: ticked while still to invite.</summary>
[QuorScriptClass]
public static class UI_Main_FriendToInvite_Card
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not FriendModel friend) return;
        friend.SetCard(element);
        // The name comes from the social network: shown as typed, never read as a text key or mark-up.
        UIUtils.SetForeignText(element.FindChild("PlayerName", true), friend.name);
        if (element.FindChild(SocialManager.TickImage, true) is { } tick) tick.Visible = !friend.shallNotInvite;
    }
}
