namespace Zarn.Screens;

/// <summary>The hub's categories: the window each puts in "Holder", and whether it is bound to the club.</summary>
public static class ClubCategories
{
    /// <param name="Category">The category's text.</param>
    /// <param name="Window">The window made in "Holder".</param>
    /// <param name="BindsClub">The window is bound to the club given, even none; else it is bound to nothing.</param>
    /// <param name="EditsOwnClub">The club in creation becomes the player's club first.</param>
    public sealed record Row(string Category, string Window, bool BindsClub, bool EditsOwnClub = false);

    public static IReadOnlyList<Row> All { get; } =
    [
        new(ClubScreens.Join, "ClubJoin", false),
        new(ClubScreens.Create, "ClubCreate", false),
        new(ClubScreens.EditClub, "ClubCreate", false, true),
        new(ClubScreens.EditRules, "ClubRules", false, true),
        new(ClubScreens.Details, "ClubDetails", true),
        new(ClubScreens.LeaderboardDetails, "ClubDetails", true),
        new(ClubScreens.Chat, "ClubChat", true),
        new(ClubScreens.Members, "ClubMembers", true),
        new(ClubScreens.Boosters, "ClubBooster", true),
        new(ClubScreens.SelectDonation, "ClubSelectDonation", true),
        new(ClubScreens.EditIcon, "ClubEditIcon", true),
        new(ClubScreens.WaitingForData, "ClubWaitingForData", true),
        new(ClubScreens.Admin, "ClubAdmin", true),
    ];

    public static Row? Find(string category) => All.FirstOrDefault(row => row.Category == category);
}
