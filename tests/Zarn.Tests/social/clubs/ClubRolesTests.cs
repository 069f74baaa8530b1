/*
 * Checks the rules that depend on a member's rank, absence, activity and score, using club records
 * built in memory. Ranks run 0 for a leader, 1 for a co-leader and 10 for a plain member. The
 * constructor starts a world on a fixed clock and sets the player's own id; each test then builds
 * a record with Club and asks it, or the club manager, for a decision. Because absences are
 * counted back from the game clock, Club may be called only once the world exists.
 */
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.online;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// The role rules of a club record, on a driven game clock: who may leave, when the club needs a new leader,
/// whom the automatic choice takes, the hand-over's flag, and the reporting sanction.
/// </summary>
public sealed class ClubRolesTests : IDisposable
{
    /// <summary>
    /// Identifies the local player. The tables use the same id, so a row decides whether he is the
    /// leader, a member or absent from the club.
    /// </summary>
    private const string Me = "me";
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The random part gives each test instance a folder of its own, so runs side by side don't
    /// share saved files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-roles-" + Guid.NewGuid().ToString("N"));
    private readonly ClubWorld _world;

    public ClubRolesTests()
    {
        _world = new ClubWorld(_folder, Start);
        TestOnline.Core(Me);
        // The hand-over test recognises its result by a console line, so logging has to be on.
        Framework.Core.Log.Enabled = true;
    }

    public void Dispose()
    {
        // The world is closed before its folder is deleted, and the folder is checked first
        // because a test may not have created it.
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A club of members given as (id, rank, hours away, daily battles, score), in table order.</summary>
    private static ClubModel Club(params (string Id, int Rank, double Away, float Battles, int Score)[] members)
    {
        // Each member goes into both the group's list and the member table, sharing one
        // GroupMember object, so a rank changed through one is seen through the other.
        var club = new ClubModel { playerGroup = new Group { GroupId = "club-1", Members = new List<GroupMember>() } };
        foreach (var (id, rank, away, battles, score) in members)
        {
            var member = new GroupMember { ProfileId = id, Rank = rank };
            club.playerGroup.Members.Add(member);
            club.clubMemberModels[id] = new ClubMemberModel
            {
                playerGroupMember = member, clubModel = club, score = score,
                profile = new ProfileModel
                {
                    profileID = id, dailyBattle = battles, lasConnectionTime = User.NowUniversal().AddHours(-away),
                },
            };
        }
        return club;
    }

    /// <summary>
    /// The one refusal is a leader whose companions are all plain members: with b at rank 10 he
    /// must stay, while b at rank 1 or 0 could take over and lets him go. Rows hold plain values,
    /// not records, because they are made before any world has a clock.
    /// </summary>
    public static TheoryData<string, (string, int, double, float, int)[], bool> LeaveRules => new()
    {
        { "alone", [(Me, 0, 0, 0, 0)], true },
        { "a leader without a co-leader", [(Me, 0, 0, 0, 0), ("b", 10, 0, 0, 0)], false },
        { "a leader with a co-leader", [(Me, 0, 0, 0, 0), ("b", 1, 0, 0, 0), ("c", 10, 0, 0, 0)], true },
        { "a leader beside another leader", [(Me, 0, 0, 0, 0), ("b", 0, 0, 0, 0)], true },
        { "a co-leader", [("a", 0, 0, 0, 0), (Me, 1, 0, 0, 0)], true },
        { "a member", [("a", 0, 0, 0, 0), (Me, 10, 0, 0, 0)], true },
    };

    [Theory]
    [MemberData(nameof(LeaveRules))]
    public void ALeaderWithOthersLeavesOnlyOnceSomebodyElseCanLead(
        string who,
        (string, int, double, float, int)[] members,
        bool may)
    {
        Assert.False(_world.Clubs.CanLeaveClub(), "without a club record nobody leaves");
        _world.Clubs.clubModel = Club(members);

        Assert.True(may == _world.Clubs.CanLeaveClub(), who);
    }

    /// <summary>
    /// The limit of three days is inclusive: 71 hours is still active, 72 is not. The driven clock
    /// stands still between building the record and asking, so exactly 72 hours can be tested.
    /// </summary>
    public static TheoryData<string, (string, int, double, float, int)[], bool> LeaderChecks => new()
    {
        { "an empty table", [], true },
        { "no leader in the table", [("a", 1, 0, 0, 0), (Me, 10, 0, 0, 0)], true },
        { "a leader seen 71 hours ago", [("a", 0, 71, 0, 0), (Me, 10, 0, 0, 0)], false },
        { "a leader seen 72 hours ago", [("a", 0, 72, 0, 0), (Me, 10, 0, 0, 0)], true },
        // Only the first leader of the table counts.
        { "a second, active leader", [("a", 0, 80, 0, 0), ("b", 0, 1, 0, 0)], true },
    };

    /// <summary>
    /// After each row's answer the player is marked as a cheater, and the same record must then say
    /// no, even where it had just said yes.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeaderChecks))]
    public void TheClubNeedsANewLeaderWithNoLeaderOrOneAwayForThreeDays(
        string why,
        (string, int, double, float, int)[] members,
        bool needed)
    {
        ClubModel club = Club(members);

        Assert.True(needed == club.NeedToReplaceLeader(), why);
        _world.Player.isCheater = true;
        Assert.False(club.NeedToReplaceLeader());
    }

    /// <summary>
    /// Each group is tried before the next, and score decides only inside a group. In the first row
    /// c2 beats c1 by 9 to 5, and v's 99 doesn't count because a co-leader seen 10 hours ago comes
    /// first. In the second, c is 80 hours away, and v with 25 battles beats a with 5 despite
    /// scoring 10 against 90. In the last, nobody is recent enough, so the player's id is returned
    /// though he isn't in the table.
    /// </summary>
    public static TheoryData<string, (string, int, double, float, int)[], string> Choices => new()
    {
        { "the best scored recent co-leader", [("old", 0, 99, 0, 0), ("c1", 1, 10, 0, 5), ("c2", 1, 10, 0, 9),
            ("v", 10, 1, 30, 99)], "c2" },
        { "a very active member before an active one", [("old", 0, 99, 0, 0), ("c", 1, 80, 0, 50),
            ("a", 10, 1, 5, 90), ("v", 10, 1, 25, 10)], "v" },
        { "the first of equal scores", [("old", 0, 99, 0, 0), ("a1", 10, 2, 3, 7), ("a2", 10, 2, 3, 7)], "a1" },
        { "the player himself", [("old", 0, 99, 0, 0), ("gone", 1, 90, 0, 9), ("idle", 10, 30, 40, 9)], Me },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheAutomaticChoiceTakesARecentCoLeaderThenAVeryActiveThenAnActiveMemberElseThePlayer(
        string why,
        (string, int, double, float, int)[] members,
        string chosen)
    {
        Assert.True(chosen == Club(members).ChooseNewLeader(), why);
    }

    /// <summary>
    /// Both rows use the same record, with its leader 99 hours away, so the flag alone makes the
    /// difference. The promotion needs the world to run before its console line can appear.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheHandOverRunsOnlyWhileItsFlagStands(bool flag, bool handsOver)
    {
        ClubModel club = Club(("old", 0, 99, 0, 0), (Me, 10, 0, 0, 0));
        club.NeedToCheckIfLeaderIsActive = flag;

        club.SetAsLeaderAutoPromotion(Me);
        _world.Run(1);

        Assert.Equal(handsOver, _world.Console.Lines.Any(l => l.Message == "previous leaders was downgraded"));
    }

    /// <summary>
    /// The sanction overwrites the record's name and description and marks it reported, while the
    /// group id stays, so the record still points to the same club.
    /// </summary>
    [Fact]
    public void AReportedClubShowsTheSanctionAndKeepsItsGroup()
    {
        ClubModel club = Club((Me, 0, 0, 0, 0));
        club.name = "Owls";

        club.ApplyReportingSanction();

        Assert.Equal(("[FF0000]CLUB IS REPORTED[-]", true, "club-1"), (club.name, club.isReported,
            club.playerGroup!.GroupId));
        Assert.StartsWith("You've reported this club", club.description);
    }
}
