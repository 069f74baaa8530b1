using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The page "FriendsList", the fan-base menu's friends tab: a suggested player to follow, the friend-code field
/// and the followed players. The page's element holds "zoneButton", the elements asked to update with it: made
/// empty at each open and filled by nobody.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FriendsList_Reward1
{
    public const string Window = "FriendsList";
    public const string SuggestedFriend = "SuggestedFriend";
    public const string FriendZone = "FriendZone";
    public const string SuggestionWindow = "ProfileToFollow";
    public const string ZoneButton = "zoneButton";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        element.Set(ZoneButton, new List<QRWElement>());
        element.CallFunction(nameof(UpdateState), []);
        DisplaySuggestedFriend(element);
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    public static void DisplaySuggestedFriend(QRWElement? element)
    {
        if (SocialManager.Instance.GetSuggestedProfileToFollow() is not { } profile) return;
        QRWElement? area = element?.FindChild(SuggestedFriend, true);
        UIUtils.ClearContainer(area);
        UIUtils.CreateElement(area, SuggestionWindow, profile, -1);
    }

    public static void UpdateState(QRWElement? element)
    {
        Log.Trace("UpdateState on button");
        if (element?.Get(ZoneButton) is not List<QRWElement> zone) return;
        foreach (QRWElement button in zone) button.CallFunction(nameof(UpdateState), []);
    }

    /// <summary>The page's friend list drawn again from the social manager's friends.</summary>
    public static void RefillFriends(QRWElement? page) =>
        SocialManager.Instance.RegisterFriendList(page?.FindChild(FriendZone, true));
}
