/*
 * Boots the shipped game to its club page and checks what the member list, leave dialog and admin
 * screen draw and allow for each rank. A test calls Club first, which gives the player a
 * four-member club and refreshes the page, then Show, which opens one category and returns its
 * window. From there it taps through the rig and reads the elements back, with ClubRig's static
 * helpers doing the searching. The club model is shared state: the game's club manager and the
 * _club field hold the same object, so changes made through the field reach the screens at their
 * next redraw.
 */
using Framework.UI;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The member list, its rows and the leave confirmation, and the admin screen of the player's club.</summary>
public sealed class ClubMembersTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so each one gets its own booted
    /// game; only the built content is shared through the fixture.
    /// </summary>
    private readonly ClubRig _rig;
    /// <summary>
    /// Null until Club runs. Add, Show and the tests read it, so Club has to be the first call in a
    /// test.
    /// </summary>
    private ClubModel _club = null!;

    public ClubMembersTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>The player's club: himself with that rank, a co-leader, a member seen lately, one gone.</summary>
    private void Club(int myRank)
    {
        // GiveClub lists the player first and the others in the order given, so Members[0] is the
        // player and Members[1] is "co"; the rank changes by index rely on that.
        _club = ClubRig.GiveClub("Owls", ("co", ClubModel.CoLeaderRank), ("busy", ClubModel.MemberRank),
            ("gone", ClubModel.MemberRank));
        // GiveClub always makes the player leader, so the rank under test is written over it
        // before the page is refreshed.
        _club.playerGroup!.Members![0].Rank = myRank;
        DateTime now = User.NowUniversal();
        // The scores put the order at co, player, gone, busy, which differs from the order of
        // joining, so a list that did not sort would fail. The last-seen times are spread from now
        // to four days ago to fill different activity groups.
        Add(ClubRig.OwnId, 900, now, 0);
        Add("co", 1_200, now.AddHours(-2), 3);
        Add("busy", 0, now.AddHours(-30), 0);
        Add("gone", 300, now.AddDays(-4), 0);
        ClubRig.Hub.CallFunction("RefreshData", []);
        _rig.Frames(1);
    }

    /// <summary>
    /// The id must already be in the group's member list, as First throws when it finds none. The
    /// user name starts with a mark-up tag on purpose, to show whether a name can style its own
    /// label.
    /// </summary>
    private void Add(string id, int score, DateTime seen, int donations) =>
        _club.clubMemberModels[id] = new ClubMemberModel
    {
        profile = new ProfileModel
        {
            profileID = id, userName = "[b]" + id, lasConnectionTime = seen, level = 4, clubDonation = donations,
            countryCode = "de",
        },
        playerGroupMember = _club.playerGroup!.Members!.First(m => m.ProfileId == id), clubModel = _club, score = score,
    };

    private QRWElement Show(string category)
    {
        // Sixty frames are one second of game time, as the clock moves only when frames are
        // stepped.
        ClubRig.Hub.CallFunction("DisplayCategory", [category, _club]);
        // A recycling list shows its first rows one after another.
        _rig.Frames(60);
        return ClubRig.Holder[0]!;
    }

    /// <summary>
    /// A row's data may sit on the row itself or on something inside it, so the row is looked at
    /// first and then its descendants; null means the element is no member row.
    /// </summary>
    private static ClubMemberModel? Member(QRWElement row) =>
        ClubRig.Descendants(row).Prepend(row).Select(e => e.DataContext).OfType<ClubMemberModel>().FirstOrDefault();

    /// <summary>
    /// Descendants gives a parent before its children, so the first match is the outermost element
    /// carrying the member, from which the row's labels can be found.
    /// </summary>
    private static QRWElement Row(QRWElement list, string id) => ClubRig.Descendants(list)
        .First(e => e.DataContext is ClubMemberModel m && m.profile?.profileID == id);

    [Fact]
    public void TheMemberListRanksTheMembersByScoreAndColoursTheRows()
    {
        Club(ClubModel.LeaderRank);
        QRWElement list = Show("members");

        Assert.Equal("4/50", ClubRig.Text(ClubRig.Find(list, "MemberLabel")));
        // Rank, podium colour, background, role and score of each row.
        (string Id, string Rank, string Indicator, string Bg, string? Role, string Score)[] rows =
        [
            ("co", "1", "FFC300", "4D7194", "Co-leader", "1,200"),
            (ClubRig.OwnId, "2", "ACC5CC", "7F4A3D", "Leader", "900"),
            ("gone", "3", "CA8834", "4D7194", null, "300"),
            ("busy", "4", "405F88", "4D7194", null, "-"),
        ];
        // Each row is compared as one tuple, so a failure shows all its values together. A hidden
        // role label counts as null, whatever text it still holds.
        foreach (var expected in rows)
        {
            QRWElement row = Row(list, expected.Id);
            QRWElement role = ClubRig.Find(row, "Leader");
            Assert.Equal(expected, (expected.Id, ClubRig.Text(ClubRig.Find(row, "Rank"))!,
                ClubRig.Drawn(ClubRig.Find(row, "FirstIndicator")), ClubRig.Drawn(ClubRig.Find(row, "BG")),
                role.Visible ? ClubRig.Text(role) : null, ClubRig.Text(ClubRig.Find(row, "Score"))!));
        }
        // The fourth row's indicator has a colour in the table above, yet it is not shown; the
        // colour check alone would not tell.
        Assert.False(ClubRig.Find(Row(list, "busy"), "FirstIndicator").Visible);
        // The tag in the name is drawn as plain letters and styles nothing.
        Assert.Equal(("[b]co", false), ClubRig.DrawnText(ClubRig.Find(Row(list, "co"), "PlayerName")));
        // The level label counts from one: the stored level 4 is shown as 5.
        Assert.Equal(("5", "3 donations"), (ClubRig.Text(ClubRig.Find(Row(list, "co"), "PlayerLevel")),
            ClubRig.Text(ClubRig.Find(Row(list, "co"), "DonationLabel"))));
    }

    [Fact]
    public void AMemberWhoJoinsWhileTheListIsShownAppearsBesideEveryRowAndInTheCount()
    {
        Club(ClubModel.LeaderRank);
        QRWElement list = Show("members");

        // A download after a join redraws the list twice, for the profiles and then for the scores.
        _club.playerGroup!.Members!.Add(new GroupMember { ProfileId = "new", Rank = ClubModel.MemberRank });
        // The group entry has to be added before this call, because Add looks the member up there.
        Add("new", 600, User.NowUniversal(), 0);
        _club.RefreshMemberArea();
        _rig.Frames(1);
        // The second refresh comes one frame after the first, while rows of the first may still be
        // arriving; this is where a row could be doubled.
        _club.RefreshMemberArea();
        _rig.Frames(60);

        // The rows in view, top to bottom: each datum once, each row below the one before.
        QRWContainer content = ((QRWScrollArea)ClubRig.Find(list, "MemberZone")).Content;
        // Destroyed, hidden and dataless children are passed over. Local y grows upwards, so
        // descending order reads from top to bottom.
        List<(float Y, string? Id)> rows = Enumerable.Range(0, content.ChildrenCount).Select(content.FindChild)
            .Where(e => !e.IsDestroyed && e.Visible && Member(e) != null)
            .Select(e => (e.UIGameObject!.transform.localPosition.y, Member(e)!.profile?.profileID))
            .OrderByDescending(r => r.Item1).ToList();
        // The new score of 600 falls between 900 and 300. Only four rows are compared, as the
        // fifth, "busy", may lie outside the view.
        Assert.Equal(["co", ClubRig.OwnId, "new", "gone"], rows.Take(4).Select(r => r.Id));
        Assert.Equal(rows.Count, rows.Select(r => r.Y).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
        Assert.Equal("5/50", ClubRig.Text(ClubRig.Find(list, "MemberLabel")));
    }

    [Fact]
    public void TheLeaveConfirmationOpensOnTopFreezesTheScreenBehindAndCancelRestoresIt()
    {
        Club(ClubModel.MemberRank);
        QRWElement list = Show("members");
        // Drops what opening the page recorded, so that the list holds only the freeze and
        // unfreeze caused by the dialog.
        _rig.Shell.Screens.Clear();

        _rig.Tap(ClubRig.Find(list, "LeaveButton"));
        QRWContainer confirm = UIManager.Get("ConfirmLeaveClub")!;
        Assert.Equal(503, UIManager.GetScreenLayer(confirm));
        Assert.Equal(["freeze -1"], _rig.Shell.Screens);

        _rig.Tap(ClubRig.Find(confirm, "Container5"));

        Assert.Null(UIManager.Get("ConfirmLeaveClub"));
        Assert.Equal(["freeze -1", "unfreeze"], _rig.Shell.Screens);
        // Cancelling leaves the player in the club.
        Assert.Equal(_club.playerGroup!.GroupId, ClubRig.Clubs.playerGroupID);
    }

    [Fact]
    public void ALeaderWithoutACoLeaderIsAskedToPromoteSomeoneFirst()
    {
        Club(ClubModel.LeaderRank);
        // Takes the rank from "co", the club's one co-leader, before the list is built.
        _club.playerGroup!.Members![1].Rank = ClubModel.MemberRank;
        QRWElement list = Show("members");

        _rig.Tap(ClubRig.Find(list, "LeaveButton"));

        Assert.Null(UIManager.Get("ConfirmLeaveClub"));
        Assert.Contains(ClubRig.Descendants(ClubRig.Find(list, "LeaveButton")), e => e.Id == "QuickText");
    }

    [Fact]
    public void TheAdminScreenCountsEachGroupAndDimsTheEmptyOnes()
    {
        Club(ClubModel.LeaderRank);
        QRWElement admin = Show("admin");

        (string Count, string Text, float Opacity)[] groups =
        [
            ("VeryActiveCount", "0", 0.5f), ("ActiveCount", "2", 1f), ("SleepingCount", "1", 1f),
            ("InactiveCount", "1", 1f),
        ];
        foreach (var group in groups)
        {
            QRWElement label = ClubRig.Find(admin, group.Count);
            Assert.Equal(group, (group.Count, ClubRig.Text(label)!, label.Opacity));
        }
        Assert.Equal("4/50", ClubRig.Text(ClubRig.Find(admin, "MemberLabel")));

        _rig.Tap(ClubRig.Find(admin, "InactiveContainer"));
        QRWContainer list = UIManager.Get("ClubMiniList")!;
        Assert.Equal(502, UIManager.GetScreenLayer(list));
        // Several elements of one row can carry the same member, so repeated ids are folded before
        // comparing.
        Assert.Equal(["gone"], ClubRig.Descendants(list).Select(e => e.DataContext).OfType<ClubMemberModel>()
            .Select(m => m.profile!.profileID!).Distinct());
        Assert.Equal("Inactive players", ClubRig.Text(ClubRig.Find(list, "Title")));
    }

    [Theory]
    [InlineData(ClubModel.LeaderRank, 1f, true)]
    [InlineData(ClubModel.CoLeaderRank, 0.2f, false)]
    [InlineData(ClubModel.MemberRank, 0.2f, false)]
    public void OnlyTheLeadersGoalButtonIsLitAndItsTapOpensTheGoalChoice(int rank, float opacity, bool opens)
    {
        Club(rank);
        QRWElement admin = Show("admin");
        QRWElement goal = ClubRig.Find(admin, "GoalButton");
        Assert.Equal(opacity, goal.Opacity);
        Assert.Equal(opacity, ClubRig.Find(admin, "EditButton").Opacity);

        _rig.Tap(goal);

        Assert.Equal(opens, UIManager.Get("ClubSelectGoal") != null);
        // The tap leaves the button's opacity as it was, whether or not the choice opened.
        Assert.Equal(opens ? 1f : 0.2f, goal.Opacity);
    }

    [Fact]
    public void AMembersKickAllIsRefusedBeforeAnythingIsSent()
    {
        Club(ClubModel.MemberRank);
        QRWElement admin = Show("admin");

        _rig.Tap(ClubRig.Find(admin, "KickButton"));

        // The refusal is read from the game's console, and the four member models are still there
        // afterwards.
        Assert.Contains(_rig.Lines, l => l == "Club: the player's role may not kick");
        Assert.Equal(4, _club.clubMemberModels.Count);
    }

    [Fact]
    public void ACoLeaderTappingEditIsToldItIsForTheLeader()
    {
        Club(ClubModel.CoLeaderRank);
        QRWElement admin = Show("admin");

        _rig.Tap(ClubRig.Find(admin, "EditButton"));

        // The admin window is still the only one in the holder, so no edit window was opened; the
        // answer appears under the button itself.
        Assert.Equal(["ClubAdmin"], ClubRig.Shown(ClubRig.Holder));
        QRWElement quick = ClubRig.Descendants(ClubRig.Find(admin, "EditButton")).First(e => e.Id == "QuickText");
        Assert.Contains(ClubRig.Descendants(quick), e => ClubRig.Text(e) == "Only for Leader");
    }
}
