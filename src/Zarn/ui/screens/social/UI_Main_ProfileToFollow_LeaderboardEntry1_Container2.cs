/*
 * Follows the profile bound to the parent card, then binds the next suggestion to that card and
 * registers the friend list's zone again.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Follows the suggested player, suggests another and redraws the friend list.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileToFollow_LeaderboardEntry1_Container2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        QRWElement? card = element?.Parent;
        if (card?.DataContext is not ProfileModel profile) return;
        SocialManager social = SocialManager.Instance;
        social.AddFriendByProfile(profile, false);
        // Asked for only after the follow, and the profile was read before this bind replaces it.
        card.BindData(social.GetSuggestedProfileToFollow());
        social.RegisterFriendList(element!.RootWindow?.FindChild(UI_Main_FriendsList_Reward1.FriendZone, true));
    }
}
