using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Follows the profile's owner, or unfollows him, and then offers the other.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBar_ActionBar1_AddFriendButton
{
    public const string Follow = "Follow";
    public const string Unfollow = "Unfollow";

    /// <summary>The element value: true while the button offers "Follow", false while it offers "Unfollow".</summary>
    public const string Followable = "followable";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void SetFollow(QRWElement? element, bool canFollow)
    {
        if (element == null) return;
        element.Set(Followable, canFollow);
        UIUtils.SetText(element.FindChild("Label", true), canFollow ? Follow : Unfollow);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || ProfileScreens.BoundProfile(element.Parent) is not { } profile) return;
        bool followable = element.Get(Followable) is true;
        if (followable) SocialManager.Instance.AddFriendByProfile(profile, false);
        else SocialManager.Instance.RemoveFriendByProfile(profile);
        SetFollow(element, !followable);
    }
}
