using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// What the club screens share: the hub found in the main menu, so that no screen opens a club sub-screen by
/// itself, and the window names, categories and colours more than one of them uses.
/// </summary>
public static class ClubScreens
{
    public const string MainMenuWindow = "MainMenu";
    public const string HubId = "SocialScreen";
    public const string CategoryKey = "category";
    public const string SelectedColor = "FFFFFF";
    public const string UnselectedColor = "9AA8BA";
    public const string SelectSound = "UI_GenSelect";
    public const string PopSound = "UI_GenPopSmall";
    public const string NumberFormat = "{0:###,###,##0}";
    public const string ScoreFormat = "{0:###,####,##0}";
    public const string MembersFormat = ClubModel.MemberCountFormat;

    public const string Join = "join";
    public const string Create = "create";
    public const string EditClub = "editClub";
    public const string EditRules = "editRules";
    public const string Details = "details";
    public const string LeaderboardDetails = "leaderboardDetails";
    public const string Chat = "chat";
    public const string Members = "members";
    public const string Boosters = "boosters";
    public const string SelectDonation = "selectDonation";
    public const string EditIcon = "editIcon";
    public const string WaitingForData = "waitingForData";
    public const string Admin = "admin";

    /// <summary>The hub: the element "SocialScreen", the club page, in the open main menu.</summary>
    public static QRWElement? Hub() => UIManager.Get(MainMenuWindow)?.FindChild(HubId, true);

    /// <summary>The hub shows the category, with the club or none.</summary>
    public static void Show(string category, ClubModel? club) =>
        Hub()?.CallFunction(nameof(UI_Main_SocialScreen_Container10.DisplayCategory), [category, club]);

    /// <summary>The category the hub shows, as its element keeps it for the bar buttons.</summary>
    public static string? ShownCategory() => Hub()?.Get(CategoryKey) as string;

    public static ClubManager Clubs => ClubManager.Instance;

    /// <summary>The backend profile id of the player: the key of every member table.</summary>
    public static string? OwnId() => ClubManager.OwnProfileId();

    /// <summary>A number of members as the cards show it: at most the club's limit.</summary>
    public static int CappedMembers(ClubModel club) =>
        Math.Min(MemberCount(club), ClubModel.MaxMembers);

    public static int MemberCount(ClubModel club) => club.playerGroup?.Members?.Count ?? 0;

    /// <summary>The element's root window's descendant of that id, or none.</summary>
    public static QRWElement? InRoot(QRWElement? element, string id) => element?.RootWindow?.FindChild(id, true);
}
