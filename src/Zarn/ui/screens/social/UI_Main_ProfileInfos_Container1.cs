using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The page "ProfileInfos": another player's public profile. Every opener binds a profile to the window; a
/// partial one (an id and a name) is completed from the stored record, which binds the page again.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1
{
    public const string Window = "ProfileInfos";
    public const string ActionBar = "ActionBar";
    public const string NormalBar = "ProfileActionBar";
    public const string LeaderBar = "ProfileActionBarLeader";
    public const string AddFriendButton = "AddFriendButton";
    public const string SetFollowCall = "SetFollow";

    // The parts that read the profile themselves, bound in this order.
    private static readonly string[] BoundParts =
        ["PlayerStats", "LastDeck", "BioContainer", "CopyButton", "SharedVideo", "Reviews"];

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        MenuPager.HideAll(true);
        MenuPager.ShowSponsorWall();
        MenuPager.Call(nameof(UI_Main_MainMenu_Container1.RegisterPopUp), element?.RootWindow);
    }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        MenuPager.HideAll(false);
        MenuPager.RevertToPreviousBG();
    }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel profile) return;
        foreach (string part in BoundParts) element.FindChild(part, true)?.BindData(profile);
        if (profile.needToDownloadProfile)
        {
            // The fetched record comes back bound to this element, which runs this bind again, in full.
            profile.DownloadProfile(element);
        }
        profile.RegisterAvatar(element.FindChild("ProfilePicture", true));
        element.FindChild("ClubIcon", true)?.BindData(profile.iconDefinition);
        UIUtils.SetForeignText(element.FindChild("PlayerName", true), profile.userName);
        // As stored, unlike the cards, which add one.
        UIUtils.SetText(element.FindChild("PlayerLevel", true), (object)profile.level);
        UIUtils.SetText(element.FindChild("Score", true), (object)profile.trophy);
        UIUtils.SetSprite(element.FindChild("Flag", true), GameInterface.FlagsAtlas, profile.countryCode);
        ShowActionBar(element, profile);
    }

    /// <summary>Whether the local player leads or co-leads a club that the profile's owner is a member of.</summary>
    public static bool ViewsOwnClubMember(ProfileModel profile)
    {
        if (ClubManager.Instance.clubModel is not { } club || profile.profileID is not { } id) return false;
        string? me = ClubManager.OwnProfileId();
        return (club.IsGroupLeader(me) || club.IsGroupCoLeader(me)) && club.clubMemberModels.ContainsKey(id);
    }

    private static void ShowActionBar(QRWElement element, ProfileModel profile)
    {
        if (element.FindChild(ActionBar, true) is not QRWContainer holder) return;
        string bar = ViewsOwnClubMember(profile) ? LeaderBar : NormalBar;
        if (holder.FindChild(bar, true) == null) UIUtils.ClearContainer(holder);
        if (UIUtils.CreateElement(bar, holder, false, false) is not { } shown) return;
        // Every button of the bar reads the bar's profile: the bar and each of its parts are bound to it.
        BindTree(shown, profile);
        bool followed =
            SocialManager.GetFriendByProfileID(SocialManager.Instance.allFriends, profile.profileID) != null;
        shown.FindChild(AddFriendButton, true)?.CallFunction(SetFollowCall, [!followed]);
    }

    private static void BindTree(QRWElement element, object data)
    {
        element.BindData(data);
        if (element is not QRWContainer container) return;
        foreach (QRWElement child in container.Children.ToArray()) BindTree(child, data);
    }
}
