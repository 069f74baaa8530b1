using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A friend who plays, in the list of playing friends: his name and trophies.</summary>
[QuorScriptClass]
public static class UI_Main_FriendModelCard_Card
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not FriendModel friend) return;
        friend.SetCard(element);
        UIUtils.SetForeignText(element.FindChild("PlayerName", true), friend.profileModel?.userName ?? friend.name);
        UIUtils.SetText(element.FindChild("Score", true), ProfileScreens.Number(friend.trophyPoints));
    }
}
