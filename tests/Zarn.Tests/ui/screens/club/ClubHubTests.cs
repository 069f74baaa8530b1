/*
 * Treats the club page as a switchboard: `DisplayCategory` picks the window placed in the holder,
 * while the player's club state decides which bar stands on top. Tests change that state through
 * the rig, call `RefreshData` so that the page takes it in, run a frame and read the bar. Others
 * call Display or tap a bar button and read the holder and the hub's "category" value. The rig's
 * recorded lines and cues show what was logged and played along the way.
 */
using Zarn.Game;
using Zarn.Social.Clubs;
using QuorWin;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The club page as the hub of the club screens: its categories, its bars and their buttons.</summary>
public sealed class ClubHubTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;

    public ClubHubTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Calls the hub directly, without a bar button. It runs no frame, so a test that needs one to
    /// pass does it itself.
    /// </summary>
    private static void Display(string category, ClubModel? club) =>
        ClubRig.Hub.CallFunction("DisplayCategory", [category, club]);

    [Fact]
    public void APlayerWithoutAClubSeesTheJoinBarAndItsButtonsSwitchTheFormAndTheSearch()
    {
        Assert.Equal(["JoinClubBar"], ClubRig.Shown(ClubRig.TopBar));
        Assert.Equal(["ClubJoin"], ClubRig.Shown(ClubRig.Holder));
        // Both buttons are looked up once and read again after each tap, so the swap of white and
        // grey must happen on these same elements.
        QRWElement create = ClubRig.Find(ClubRig.TopBar, "CreateClub"), join = ClubRig.Find(ClubRig.TopBar, "JoinClub");
        Assert.Equal(("9AA8BA", "FFFFFF"), (ClubRig.Drawn(create), ClubRig.Drawn(join)));

        _rig.Tap(create);
        Assert.Equal(["ClubCreate"], ClubRig.Shown(ClubRig.Holder));
        Assert.Equal(("FFFFFF", "9AA8BA"), (ClubRig.Drawn(create), ClubRig.Drawn(join)));

        _rig.Tap(join);
        Assert.Equal(["ClubJoin"], ClubRig.Shown(ClubRig.Holder));
        Assert.Equal(("9AA8BA", "FFFFFF"), (ClubRig.Drawn(create), ClubRig.Drawn(join)));
    }

    // A row per category whose window ships with this page; "bound" says whether the window got the club.
    [Theory]
    [InlineData("join", "ClubJoin", false)]
    [InlineData("create", "ClubCreate", false)]
    [InlineData("editClub", "ClubCreate", false)]
    [InlineData("editRules", "ClubRules", false)]
    [InlineData("boosters", "ClubBooster", true)]
    [InlineData("editIcon", "ClubEditIcon", true)]
    [InlineData("waitingForData", "ClubWaitingForData", true)]
    public void EachCategoryPutsItsWindowInTheHolderBoundToTheClubOrToNothing(string category, string window,
        bool bound)
    {
        ClubModel club = ClubRig.GiveClub("Owls");
        // The page opens on "join", and asking for that again would rebuild nothing. Showing
        // another category first makes every row, "join" included, a real change.
        Display("members", null);

        Display(category, club);

        // Single also checks that the previous window was removed and not just covered.
        QRWElement shown = Assert.Single(ClubRig.Children(ClubRig.Holder));
        Assert.Equal(window, shown.Id);
        Assert.Equal(bound ? club : null, shown.DataContext);
        Assert.Equal(category, ClubRig.Hub.Get("category"));
    }

    [Fact]
    public void EditingTheClubOrItsRulesMakesThePlayersClubTheDraft()
    {
        ClubModel club = ClubRig.GiveClub("Owls");
        // Puts a different draft in place first, so the check below proves it was replaced by the
        // player's own club object. Display gets no club, so the hub has to find that club itself.
        ClubRig.Clubs.InitClubInCreation();

        Display("editRules", null);

        Assert.Same(club, ClubRig.Clubs.clubInCreation);
    }

    [Fact]
    public void TheSameCategoryTwiceRebuildsNothingAndARefocusRebuildsIt()
    {
        QRWElement first = ClubRig.Holder[0]!;
        Display("join", null);
        _rig.Frames(1);
        Assert.Same(first, ClubRig.Holder[0]);
        // The first line is written at every request, once when the page opened and once for the
        // repeat. The second is written only when the category really changes, so it appears once.
        Assert.Equal(2, _rig.Lines.Count(l => l == "SocialCategory join"));
        Assert.Single(_rig.Lines, l => l == "category;join");

        // A refocus rebuilds the current category although it has not changed, which the new
        // window instance shows.
        ClubRig.Hub.CallFunction("OnRefocus", []);
        _rig.Frames(1);

        Assert.NotSame(first, ClubRig.Holder[0]);
        Assert.Equal(["ClubJoin"], ClubRig.Shown(ClubRig.Holder));
    }

    [Fact]
    public void AnUnknownCategoryLeavesTheHolderButIsRecorded()
    {
        QRWElement shown = ClubRig.Holder[0]!;

        // The value is stored even though no window matches it, so "category" can name something
        // other than what the holder shows.
        Display("nowhere", null);

        Assert.Same(shown, ClubRig.Holder[0]);
        Assert.Equal("nowhere", ClubRig.Hub.Get("category"));
    }

    [Fact]
    public void AMemberWithALoadedClubSeesTheInClubBarAndAWaitingOneSeesNoBar()
    {
        // Having a group id without its loaded club is the waiting state: the player is no longer
        // without a club, so the join bar goes, but there is nothing yet to fill the in-club bar.
        ClubRig.Clubs.playerGroupID = "g-pending";
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);
        Assert.Empty(ClubRig.Shown(ClubRig.TopBar));

        ClubRig.GiveClub("Owls");
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);

        Assert.Equal(["InDaClubBar"], ClubRig.Shown(ClubRig.TopBar));
        Assert.Equal("Owls", ClubRig.Text(ClubRig.Find(ClubRig.TopBar, "ClubName")));
    }

    [Fact]
    public void ThePlayersTypedClubNameIsShownAsTypedOnTheBar()
    {
        // The name contains colour markup on purpose; the brackets must stay visible as text and
        // not tint the name.
        ClubRig.GiveClub("[FF0000]Owls[-]");
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);

        Assert.Equal(("[FF0000]Owls[-]", false), ClubRig.DrawnText(ClubRig.Find(ClubRig.TopBar, "ClubName")));
    }

    /// <summary>
    /// The badge of 2 adds the new member and the inactive one, while the member button counts only
    /// the new one. A plain member gets no admin button, and so no badge, but still sees the new
    /// count.
    /// </summary>
    public static TheoryData<string, int, bool, string?, string?> Roles => new()
    {
        // who, the player's rank, the admin button shown, its badge, the member button's label
        { "leader with a new and an inactive member", ClubModel.LeaderRank, true, "2", "1 NEW" },
        { "co-leader", ClubModel.CoLeaderRank, true, "2", "1 NEW" },
        { "member", ClubModel.MemberRank, false, null, "1 NEW" },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void TheInClubBarCountsNewMembersAndShowsTheAdminButtonToLeadersWithTheirCount(string who, int rank,
        bool admin, string? badge, string? fresh)
    {
        ClubModel club = ClubRig.GiveClub("Owls", ("new", ClubModel.MemberRank), ("gone", ClubModel.MemberRank));
        // The first member entry is the player's, so changing its rank changes what the player may
        // see.
        club.playerGroup!.Members![0].Rank = rank;
        DateTime now = User.NowUniversal();
        // "new" joined two hours ago and was seen an hour ago; "gone" joined 30 days ago and was
        // last seen four days ago. Last-seen times and join dates are taken from two different
        // clocks, and each is set here from its own.
        club.clubMemberModels["new"] = Member("new", now.AddHours(-1), UnbiasedTime.Instance.Now().AddHours(-2));
        club.clubMemberModels["gone"] = Member("gone", now.AddDays(-4), UnbiasedTime.Instance.Now().AddDays(-30));
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);

        QRWElement button = ClubRig.Find(ClubRig.TopBar, "AdminButton");
        Assert.True(button.Visible == admin, who);
        // A missing label is read as null, which is what the plain member's row expects.
        Assert.Equal(badge, button.FindChild("NotificationLabel", true) is { } label ? ClubRig.Text(label) : null);
        Assert.Equal(fresh, ClubRig.Text(ClubRig.Find(ClubRig.TopBar, "MemberButton/NewLabel")));
    }

    private static ClubMemberModel Member(string id, DateTime seen, DateTime joined) => new()
    {
        profile = new ProfileModel { profileID = id, userName = id, lasConnectionTime = seen, joinClubDate = joined },
    };

    /// <summary>
    /// A null cue means that the tap must play nothing at all. The booster button has its own lit
    /// colour, unlike the white of the other two.
    /// </summary>
    [Theory]
    [InlineData("MemberButton", "members", "UI_GenSelect")]
    [InlineData("BoosterButton", "boosters", null)]
    [InlineData("AdminButton", "admin", null)]
    public void AnInClubButtonShowsItsCategoryLightsItselfAndPlaysItsCue(string id, string category, string? cue)
    {
        ClubRig.GiveClub("Owls");
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);
        // Drops the cues played while the page was being set up, so that only the tap's own are
        // compared.
        _rig.Shell.Cues.Clear();

        _rig.Tap(ClubRig.Find(ClubRig.TopBar, id));

        Assert.Equal(category, ClubRig.Hub.Get("category"));
        Assert.Equal(id == "BoosterButton" ? "345372" : "FFFFFF", ClubRig.Drawn(ClubRig.Find(ClubRig.TopBar, id)));
        Assert.Equal("9AA8BA", ClubRig.Drawn(ClubRig.Find(ClubRig.TopBar, "ChatButton")));
        Assert.Equal(cue == null ? [] : [cue + "@0"], _rig.Shell.Cues);
    }
}
