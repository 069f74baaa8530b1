/*
 * Checks how clubs other than the player's, and once the player's own, appear on cards,
 * leaderboard rows, the details window and the details pop-up. Found builds a club in memory with
 * a chosen member count, trophy floor and policy, and Details shows it through the hub and returns
 * the window. Cards and rows are instead created straight in the holder and tapped. Join rules are
 * judged against the 2,000 trophies set in the constructor, so the floors used in the tests only
 * make sense next to that number.
 */
using Framework.UI;
using Online;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>A found club's card and details on the club page: counts, the join button's rules and the report.</summary>
public sealed class ClubDetailsTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;

    public ClubDetailsTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
        ClubRig.Player.trophies = 2_000;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The member count comes from the length of the group's member list, whose ids are numbered
    /// from 0, such as "g1-0". By default the club is public with no floor, so with fewer than 50
    /// members nothing in its own data bars a join.
    /// </summary>
    private static ClubModel Found(string id, int members, int floor = 0, bool open = true)
    {
        var group = new Group
        {
            GroupId = id,
            Members = Enumerable.Range(0, members).Select(i => new GroupMember { ProfileId = id + "-" + i }).ToList(),
        };
        return new ClubModel
        {
            name = "Club " + id, description = "About " + id, minTrophies = floor, isPublic = open,
            countryIsoCode = "FR", playerGroup = group, isPreviewClub = true,
        };
    }

    /// <summary>
    /// Passing through "join" makes "details" a change of category, which the hub needs before it
    /// rebuilds the holder. The returned window is valid until the next category is shown.
    /// </summary>
    private QRWElement Details(ClubModel club)
    {
        ClubRig.Hub.CallFunction("DisplayCategory", ["join", null]);
        ClubRig.Hub.CallFunction("DisplayCategory", ["details", club]);
        _rig.Frames(1);
        return ClubRig.Holder[0]!;
    }

    /// <summary>
    /// Each refused row breaks a single rule. 49 members leave one place out of 50 and a floor of
    /// 1,500 is under the player's 2,000, so the first row passes; 50 members, a floor of 2,500 or
    /// a private club each hide the button. An invitation lifts only the private rule here.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, bool> Joins => new()
    {
        // why, members, floor, public, invited by a friend, join shown
        { "a club that allows joining", 49, 1_500, true, false, true },
        { "a full club", 50, 0, true, false, false },
        { "trophies below the floor", 10, 2_500, true, false, false },
        { "a private club", 10, 0, false, false, false },
        { "a private club with an invitation", 10, 0, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void TheJoinButtonShowsOnlyWhenTheRulesAllowAJoin(string why, int members, int floor, bool open,
        bool invited, bool shown)
    {
        ClubModel club = Found("g1", members, floor, open);
        if (invited)
        {
            // The pending list may not exist yet, so it is created before adding. The invitation
            // carries the same club object that is shown afterwards, and it must be in place
            // before the details are built.
            MailManager.Instance.allPendingMail ??= new();
            MailManager.Instance.allPendingMail.Add(new MailModel { type = MailType.CLUB_INVITE, clubModel = club });
        }

        QRWElement details = Details(club);

        // Compared inside Assert.True so that a failure prints the row's description.
        Assert.True(ClubRig.Find(details, "JoinButton").Visible == shown, why);
        QRWElement floorLine = ClubRig.Find(details, "MinTrophiesLabel");
        // The floor line appears only when the floor is above the player's trophies, so of these
        // rows only the one with 2,500 shows it.
        Assert.Equal(floor > 2_000, floorLine.Visible);
        if (floor > 2_000) Assert.Equal(("Required trophies: 2,500", true), ClubRig.DrawnText(floorLine));
    }

    [Fact]
    public void ThePlayersOwnClubOffersNoJoinButStillTheReport()
    {
        ClubModel own = ClubRig.GiveClub("Owls");
        // Makes the page take in the new club, so that the in-club bar is there to be checked.
        ClubRig.Hub.CallFunction("RefreshData", []);

        QRWElement details = Details(own);

        Assert.False(ClubRig.Find(details, "JoinButton").Visible);
        Assert.True(ClubRig.Find(details, "ReportButton").Visible);
        Assert.True(ClubRig.Find(ClubRig.TopBar, "InDaClubBar").Visible);
    }

    [Fact]
    public void APreviewClubsDetailsHideTheInClubBar()
    {
        // The player gets a club first because that is what brings the in-club bar up; only then
        // does its absence below say something about the preview club.
        ClubRig.GiveClub("Owls");
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);

        Details(Found("g2", 3));

        Assert.False(ClubRig.Find(ClubRig.TopBar, "InDaClubBar").Visible);
    }

    // Reached from the clubs' leaderboard: the details bar takes the top bar's place, and a club the rules would let
    // the player join offers no join there.
    [Fact]
    public void ALeaderboardsClubDetailsPutTheDetailBarOnTopAndOfferNoJoin()
    {
        ClubModel club = Found("g4", 10);
        ClubRig.Hub.CallFunction("DisplayCategory", ["join", null]);

        ClubRig.Hub.CallFunction("DisplayCategory", ["leaderboardDetails", club]);
        _rig.Frames(1);

        Assert.Equal(["DetailClubBar"], ClubRig.Shown(ClubRig.TopBar));
        // Single also proves that the search window shown before has left the holder.
        QRWElement details = Assert.Single(ClubRig.Children(ClubRig.Holder));
        Assert.Equal("ClubDetails", details.Id);
        Assert.Same(club, details.DataContext);
        Assert.False(ClubRig.Find(details, "JoinButton").Visible);
    }

    /// <summary>
    /// The card caps the count at the limit of 50 while the details show the real number of
    /// members. The card also turns the country code "FR" into the lower-case sprite name "fr".
    /// </summary>
    [Fact]
    public void FiftyTwoMembersReadFiftyOnTheCardAndFiftyTwoOnTheDetails()
    {
        ClubModel club = Found("g3", 52);
        QRWElement card = UIUtils.CreateElement(ClubRig.Holder, "ClubCard", club, -1)!;
        Assert.Equal("50/50", ClubRig.Text(ClubRig.Find(card, "MemberLabel")));
        Assert.Equal(("Club g3", "fr"),
            (ClubRig.Text(ClubRig.Find(card, "ClubName")), ((QRWSprite)ClubRig.Find(card, "Flag")).spriteName));

        QRWElement details = Details(club);

        Assert.Equal("52/50", ClubRig.Text(ClubRig.Find(details, "MemberLabel")));
        Assert.Equal("About g3", ClubRig.Text(ClubRig.Find(details, "ClubDescription")));
    }

    [Fact]
    public void ACardsTapShowsItsDetailsAndAJoinTapSaysToWait()
    {
        ClubModel club = Found("g4", 5);
        QRWElement card = UIUtils.CreateElement(ClubRig.Holder, "ClubCard", club, -1)!;

        _rig.Tap(card);
        // The tap replaced the holder's content, card included, so its first child is now the
        // details window.
        QRWElement details = ClubRig.Holder[0]!;
        Assert.Same(club, details.DataContext);
        _rig.Tap(ClubRig.Find(details, "JoinButton"));

        // After the tap the button goes away and the label otherwise used for the trophy floor
        // carries the waiting text.
        Assert.False(ClubRig.Find(details, "JoinButton").Visible);
        Assert.Equal("Please Wait...", ClubRig.Text(ClubRig.Find(details, "MinTrophiesLabel")));
    }

    [Fact]
    public void AReportStaysOnTheDeviceHidesTheButtonAndTheClubFromTheNextSearch()
    {
        ClubModel club = Found("g5", 5);
        QRWElement details = Details(club);

        _rig.Tap(ClubRig.Find(details, "ReportButton"));
        QRWContainer confirm = UIManager.Get("ConfirmReportClub")!;
        Assert.Equal(0, UIManager.GetScreenLayer(confirm));
        // Choosing a reason is what confirms: the pop-up closes and the club's id is remembered as
        // reported.
        _rig.Tap(ClubRig.Find(confirm, "ReasonName"));

        Assert.Null(UIManager.Get("ConfirmReportClub"));
        Assert.True(ClubRig.Clubs.IsClubReported("g5"));
        Assert.False(ClubRig.Find(ClubRig.Holder[0]!, "ReportButton").Visible);
        Group[] answer = [club.playerGroup!, Found("g6", 3).playerGroup!];
        // The groups built by Found carry no metadata, so it is written here before the search
        // turns the groups into previews.
        foreach (Group group in answer) group.Metadata = ClubMetadata.Write(new ClubModel { name = group.GroupId });
        // The reported check is passed in as the filter: g5 is dropped and g6 stays.
        List<ClubModel> next = ClubSearch.Previews(answer, ClubRig.Clubs.IsClubReported);
        Assert.Equal(["g6"], next.Select(c => c.playerGroup!.GroupId));
    }

    [Fact]
    public void ThePopUpSlidesInAndItsDetailsOfferNoJoin()
    {
        ClubModel club = Found("g7", 5);
        QRWElement row = UIUtils.CreateElement(ClubRig.Holder, "LeaderboardClubCard", club, -1)!;

        _rig.Tap(row);
        QRWContainer popUp = UIManager.Get("ClubDetailsPopUp")!;
        QRWElement window = ClubRig.Find(popUp, "Window");
        // A frame into the half-second slide from -300.
        Assert.InRange(window.Y, -300f, -250f);
        // Slightly longer than the half-second slide, so the window has come to rest at 6 when it
        // is measured.
        _rig.Seconds(0.6f);

        Assert.Equal(6f, window.Y, 0.5f);
        Assert.Equal("Club details", ClubRig.Text(ClubRig.Find(popUp, "Title")));
        Assert.False(ClubRig.Find(popUp, "JoinButton").Visible);
        Assert.Same(club, ClubRig.Find(popUp, "Holder")[0]!.DataContext);
    }

    /// <summary>
    /// Ranks 1 to 3 show the indicator in a colour of their own. From rank 4 it is hidden, though
    /// it still carries a colour, and the row's background is the same for all four ranks.
    /// </summary>
    [Theory]
    [InlineData(1, true, "FFC300")]
    [InlineData(2, true, "ACC5CC")]
    [InlineData(3, true, "CA8834")]
    [InlineData(4, false, "405F88")]
    public void ALeaderboardRowMarksThePodium(int rank, bool shown, string color)
    {
        ClubModel club = Found("g8", 5);
        // Set before the row is created, so that the row is built with this rank.
        club.displayedRank = rank;

        QRWElement row = UIUtils.CreateElement(ClubRig.Holder, "LeaderboardClubCard", club, -1)!;

        QRWElement indicator = ClubRig.Find(row, "FirstIndicator");
        Assert.Equal((shown, color), (indicator.Visible, ClubRig.Drawn(indicator)));
        Assert.Equal("4D7194", ClubRig.Drawn(ClubRig.Find(row, "BG")));
    }
}
