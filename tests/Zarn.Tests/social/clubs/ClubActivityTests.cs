/*
 * Pins the limits by which a club sorts its members by absence and daily battles, and the badge
 * counts built on them. Club builds a model whose last-seen times are set back from the game
 * clock, and Class asks the four class lists which of them hold a member. The admin tests also
 * drive the challenge and call-back timers of the world's club manager, since the badge reads
 * both. Logged event names gather in one list, from which the kick test counts its own.
 */
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.online;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// The activity classes of a club's members and the counts that badges show, on a fixed game clock: every member
/// is placed by how long ago he was last seen and his daily battles.
/// </summary>
public sealed class ClubActivityTests : IDisposable
{
    private const string Me = "me";
    private const double Hour = 3600;
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// A new name for each test instance, so no saved state passes from one test to another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-activity-" + Guid.NewGuid().ToString("N"));
    private readonly ClubWorld _world;
    private readonly List<string> _events = new();

    public ClubActivityTests()
    {
        _world = new ClubWorld(_folder, Start);
        TestOnline.Core(Me);
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => _events.Add(name);
    }

    public void Dispose()
    {
        // The world goes first, so that it is done with the folder before the folder is deleted.
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A club of members given as (id, role, seconds since last seen, daily battles), in table order.</summary>
    private static ClubModel Club(params (string Id, int Rank, double Away, float Battles)[] members)
    {
        var club = new ClubModel { playerGroup = new Group { GroupId = "club-1", Members = new List<GroupMember>() } };
        foreach (var (id, rank, away, battles) in members)
        {
            // One GroupMember serves both the group's table and the member model, so a rank
            // changed through playerGroupMember changes in both.
            var member = new GroupMember { ProfileId = id, Rank = rank };
            club.playerGroup.Members.Add(member);
            club.clubMemberModels[id] = new ClubMemberModel
            {
                playerGroupMember = member, clubModel = club,
                displayCustomValue = ClubMemberModel.CustomValueDisplay.TROPHY_CONTRIBUTION,
                profile = new ProfileModel
                {
                    profileID = id, dailyBattle = battles, lasConnectionTime = User.NowUniversal().AddSeconds(-away),
                },
            };
        }
        return club;
    }

    private static string Class(ClubModel club, string id)
    {
        // All four lists are asked for each lookup, and asking them is also what changes
        // displayCustomValue, which a test below relies on.
        var classes = new Dictionary<string, List<ClubMemberModel>>
        {
            ["very active"] = club.GetAllVeryActiveUsers(), ["active"] = club.GetAllActiveUsers(),
            ["sleeping"] = club.GetAllSleepingUsers(), ["inactive"] = club.GetAllInactiveUsers(),
        };
        // Joining the names exposes an overlap or a gap: a member in two lists would give
        // "active+sleeping", one in none an empty string.
        return string.Join("+", classes.Where(c => c.Value.Any(m => m.profile!.profileID == id)).Select(c => c.Key));
    }

    /// <summary>
    /// Absence decides first: exactly 24 hours is already sleeping and exactly 72 already inactive.
    /// Battles count only below 24 hours, where 20 make a member very active and 19.99 do not;
    /// after 24 hours even 21 battles leave him sleeping.
    /// </summary>
    public static TheoryData<double, float, string> Boundaries => new()
    {
        { 24 * Hour - 1, 0, "active" },
        { 24 * Hour, 0, "sleeping" },
        { 24 * Hour + 1, 0, "sleeping" },
        { 72 * Hour - 1, 30, "sleeping" },
        { 72 * Hour, 30, "inactive" },
        { 72 * Hour + 1, 0, "inactive" },
        { 0, 19, "active" },
        { 0, 19.99f, "active" },
        { 0, 20, "very active" },
        { 24 * Hour - 1, 21, "very active" },
        { 24 * Hour, 21, "sleeping" },
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void EachMemberFallsInExactlyOneClassByHisAbsenceAndBattles(double away, float battles, string expected)
    {
        ClubModel club = Club(("x", 10, away, battles));

        Assert.Equal(expected, Class(club, "x"));
        // Club set TROPHY_CONTRIBUTION, so TOTAL_SCORE can only come from the class lists asked
        // for in Class.
        Assert.Equal(ClubMemberModel.CustomValueDisplay.TOTAL_SCORE, club.clubMemberModels["x"].displayCustomValue);
    }

    [Fact]
    public void AClassListsTheMostRecentlySeenFirstAndEqualTimesKeepTheTableOrder()
    {
        // "a" and "c" tie at 30 hours and must stay in that order, behind "b" at 25 and ahead of
        // "d" at 40.
        ClubModel club = Club(("a", 10, 30 * Hour, 0), ("b", 10, 25 * Hour, 0), ("c", 10, 30 * Hour, 0),
            ("d", 10, 40 * Hour, 0));

        Assert.Equal(["b", "a", "c", "d"], club.GetAllSleepingUsers().Select(static m => m.profile!.profileID));
    }

    [Fact]
    public void APlaceholderNeverSeenIsInactiveAndAnEmptyTableCountsNothing()
    {
        ClubModel club = Club();
        // The ghost is entered among the models only, without a row in the group's table, and must
        // still be classed.
        club.clubMemberModels["ghost"] = new ClubMemberModel { profile = ClubModel.Placeholder("ghost") };

        Assert.Equal("inactive", Class(club, "ghost"));
        Assert.Equal(0, Club().GetNumberOfMemberOnline() + Club().GetNumberOfNewMembers()
            + Club().GetAllInactiveUsers().Count + Club().GetAllVeryActiveUsers().Count);
    }

    [Fact]
    public void MembersSeenUnderTenMinutesAgoAreOnlineThePlayerAmongThem()
    {
        // The limit is 600 seconds, exclusive: 599 counts, 600 does not. With the player himself
        // that makes two.
        ClubModel club = Club((Me, 10, 0, 0), ("b", 10, 599, 0), ("c", 10, 600, 0), ("d", 10, 5 * Hour, 0));

        Assert.Equal(2, club.GetNumberOfMemberOnline());
    }

    [Fact]
    public void AMemberIsNewForTheFirstDayAfterHeJoined()
    {
        ClubModel club = Club(("a", 10, 0, 0), ("b", 10, 0, 0), ("c", 10, 0, 0));
        // Only "a", one second short of 24 hours, is new; "b" at exactly 24 hours no longer is.
        club.clubMemberModels["a"].profile!.joinClubDate = User.Now().AddHours(-24).AddSeconds(1);
        club.clubMemberModels["b"].profile!.joinClubDate = User.Now().AddHours(-24);
        club.clubMemberModels["c"].profile!.joinClubDate = User.Now().AddDays(-30);

        Assert.Equal(1, club.GetNumberOfNewMembers());
    }

    [Fact]
    public void TheAdminBadgeCountsAChallengeToStartACallBackToSendAndInactiveMembers()
    {
        // Nothing to do: a challenge restriction runs, nobody sleeps, nobody is inactive.
        ClubModel idle = Club((Me, ClubModel.LeaderRank, 0, 0), ("b", 10, Hour, 0));
        _world.Clubs.StartTimerRestrictNewChallenge(User.Now(), 3600);
        Assert.Equal(0, idle.GetNumberOfAdminNotif());

        // One each: no restriction holds back a new challenge, "asleep" at 30 hours can be called
        // back, and "gone" at 80 hours is inactive.
        ClubModel busy = Club((Me, ClubModel.LeaderRank, 0, 0), ("asleep", 10, 30 * Hour, 0), ("gone", 10, 80 * Hour, 0));
        _world.Clubs.AuthorizeNewChallenge(false);
        Assert.Equal(3, busy.GetNumberOfAdminNotif());

        // The call-back's term goes once it has been used, and for anyone but the leader.
        _world.Clubs.StartTimerCallBack();
        Assert.Equal(2, busy.GetNumberOfAdminNotif());
        // With the call-back's wait over, its term would count again for a leader, so the 2 below
        // is due to the co-leader's rank alone.
        _world.Clubs.OnTimerCallBackExpired(false);
        busy.clubMemberModels[Me].playerGroupMember!.Rank = ClubModel.CoLeaderRank;
        Assert.Equal(2, busy.GetNumberOfAdminNotif());
    }

    [Theory]
    [InlineData(ClubModel.LeaderRank, new[] { 0.0 }, false)]
    [InlineData(ClubModel.LeaderRank, new[] { 80.0, 100.0 }, true)]
    [InlineData(ClubModel.CoLeaderRank, new[] { 80.0 }, true)]
    [InlineData(ClubModel.MemberRank, new[] { 80.0 }, false)]
    public void KickingAllInactiveIsLoggedOnceForALeaderWithInactiveMembers(int role, double[] hoursAway, bool logged)
    {
        // The player is put first with the role under test and no absence, so he is not himself
        // among the inactive.
        ClubModel club = Club(hoursAway.Select((h, i) => ("m" + i, 10, h * Hour, 0f))
            .Prepend((Me, role, 0, 0)).ToArray());

        club.KickAllInactivePlayers();

        // Two inactive members still make one event, since the kick is logged per call and not per
        // member. A plain member's call logs nothing even with someone inactive.
        Assert.Equal(logged ? 1 : 0, _events.Count(static e => e == ClubModel.KickAllEvent));
    }
}
