/*
 * Registers the list element with the social manager when it is made, and scrolls it to a row
 * index on request.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The followed players, the highest score first.</summary>
[QuorScriptClass]
public static class UI_Main_FriendsList_Reward1_FriendZone
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        SocialManager.Instance.RegisterFriendList(element);

    public static void ScrollTo(QRWElement? element, int index, float duration)
    {
        // An element that is not a scroll area is ignored.
        if (element is QRWScrollArea area) area.ScrollTo(index, duration);
    }
}
