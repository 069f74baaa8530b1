using System.Text;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.social.leaderboards;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// A club's member download, score download and cap check against the stand-in in this process: the club
/// "club1" led by the player, its members' profiles and season scores written as the stand-in's seed would, and
/// the member table as the download chain leaves it.
/// </summary>
public sealed class ClubUpkeepTests : IDisposable
{
    private const string Group = "club1";
    private readonly BoardWorld _world = new();
    private readonly string _me = ClubManager.OwnProfileId()!;
    private string _leader = string.Empty;

    public void Dispose() => _world.Dispose();

    /// <summary>The club, made by that player (its leader), who is then given that profile and score.</summary>
    private void Create(string leader, string? profile, long? score)
    {
        _leader = leader;
        Run(s => s.Profiles.EnsureAsync(leader, leader, default));
        Run(s => s.GroupStore.CreateAsync(leader, default, Group));
        Blob(leader, profile, score);
    }

    private static string Board => User.GetActiveSeasonTrophyPointsLeaderboardName();

    private Zarn.Backend.Hosting.BackendServices Services => _world.Files.Backend.Host.Services;

    private void Run(Func<Zarn.Backend.Hosting.BackendServices, Task> work) =>
        Task.Run(() => work(Services)).GetAwaiter().GetResult();

    /// <summary>A member of the club with that profile blob (none: no blob) and season score (none: no entry).</summary>
    private void Member(string id, string? profile, long? score, int rank = ClubModel.MemberRank)
    {
        Run(s => s.Profiles.EnsureAsync(id, id, default));
        Run(s => s.Groups.AddAsync(Group, id, default));
        if (rank != ClubModel.MemberRank) Run(s => s.GroupStore.SetRankAsync(Group, _leader, id, rank, default));
        Blob(id, profile, score);
    }

    private void Blob(string id, string? profile, long? score)
    {
        if (profile != null) Run(s => s.Files.PutAsync(id + "/profile", id, "application/json",
            Encoding.UTF8.GetBytes(profile), default));
        if (score is { } value) Score(id, value);
    }

    private void Score(string entry, long value, string? board = null)
    {
        // Named on the game's thread: the pool's has no game clock.
        string name = board ?? Board;
        Run(s => s.Leaderboards.PostAsync(name, entry, Zarn.Backend.Leaderboards.ScoreMode.LATEST, value, false, null,
            default));
    }

    /// <summary>A profile record of a player seen now.</summary>
    private static string Profile(string name) => "{\"userName\":\"" + name + "\",\"version\":\"1\","
        + "\"lasConnectionTime\":\"" + User.NowUniversal().ToString("o", System.Globalization.CultureInfo.InvariantCulture)
        + "\"}";

    /// <summary>The club record as the backend holds the group now, its chain run to its end.</summary>
    private ClubModel Download(ClubModel? club = null)
    {
        club ??= new ClubModel(Group);
        club.playerGroup = new Group
        {
            GroupId = Group, Members = Held().Select(static m => new GroupMember
            {
                GroupId = Group, ProfileId = m.ProfileId, Rank = m.Rank,
            }).ToList(),
        };
        club.StartDownloadingProfile(false);
        _world.Run(2);
        return club;
    }

    [Fact]
    public void MembersWhoseProfileIsMissingOrUnreadableArePlaceholdersWithScoreZeroUntilTheBoardHasThem()
    {
        Create(_me, Profile("Me"), 1000);
        Member("bob", Profile("Bob"), 1001);
        Member("ghost", null, null);
        Member("garbled", "{\"userName\": [1, 2", null);
        Member("deep", "{\"variables\":" + new string('[', 40) + new string(']', 40) + "}", 500);
        Member("huge", "{\"userName\":\"" + new string('x', 70 * 1024) + "\"}", null);

        ClubModel club = Download();

        Assert.Equal("Bob", club.clubMemberModels["bob"].profile!.userName);
        Assert.All(new[] { "ghost", "garbled", "deep", "huge" }, id =>
            Assert.Equal(ClubModel.PlaceholderName, club.clubMemberModels[id].profile!.userName));
        Assert.Equal((0, 500, 1001), (club.clubMemberModels["ghost"].score, club.clubMemberModels["deep"].score,
            club.clubMemberModels["bob"].score));
        // Placeholders were never seen: they count as inactive.
        Assert.Equal(["deep", "garbled", "ghost", "huge"], club.GetAllInactiveUsers()
            .Select(static m => m.profile!.profileID).Order(StringComparer.Ordinal));
        // Half of each of 1001, 1000 and 500.
        Assert.Equal(1250, club.groupScore);
    }

    [Fact]
    public void ThePlayerMissingFromTheGroupLearnsHeWasKickedAndLosesHisClub()
    {
        Create("bob", Profile("Bob"), 10);
        Member(_me, Profile("Me"), 20);
        ClubModel club = Download();
        ClubManager clubs = ClubManager.Instance;
        (clubs.playerGroupID, clubs.clubModel) = (Group, club);
        Assert.True(club.clubMemberModels.ContainsKey(_me));

        Run(s => s.GroupStore.SetRankAsync(Group, "bob", _me, null, default));
        Download(club);

        Assert.Contains(_world.World.Driven.Console.Lines, static l => l.Message.EndsWith(ClubModel.YouWereKickedTrace,
            StringComparison.Ordinal));
        Assert.Single(_world.World.Events, static e => e.Name == ClubModel.WasKickedEvent);
        Assert.Null(clubs.playerGroupID);
        Assert.Null(clubs.clubModel);
        Assert.Equal(["bob"], club.clubMemberModels.Keys);
    }

    [Fact]
    public void ALeaderHoldsTheClubAtFiftyByFiveKicksARunNeverPickingHimselfOrTheLeaders()
    {
        // The player and his co-leader have the two lowest scores; 55 others score 100 and up.
        Create(_me, Profile("Me"), 1);
        Member("co", Profile("Co"), 2, ClubModel.CoLeaderRank);
        for (int i = 0; i < 55; i++) Member("m" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            Profile("M" + i), 100 + i);

        ClubModel club = Download();

        Assert.Equal(52, club.clubMemberModels.Count);
        Assert.Equal(52, Members().Count);
        Assert.All(new[] { "m00", "m01", "m02", "m03", "m04" }, id => Assert.DoesNotContain(id, Members()));

        club.StartDownloadingScore(false);
        _world.Run(2);

        Assert.Equal(50, club.clubMemberModels.Count);
        Assert.Equal(50, Members().Count);
        Assert.Contains(_me, Members());
        Assert.Contains("co", Members());
        Assert.DoesNotContain("m05", Members());
        Assert.DoesNotContain("m06", Members());
    }

    [Fact]
    public void APlainMembersClientNeverKicksForTheCap()
    {
        Create("lead", Profile("Lead"), 5000);
        Member(_me, Profile("Me"), 1);
        for (int i = 0; i < 52; i++) Member("m" + i, Profile("M" + i), 100 + i);

        ClubModel club = Download();

        Assert.Equal(54, club.clubMemberModels.Count);
        Assert.Equal(54, Members().Count);
    }

    private List<Zarn.Backend.Groups.GroupMemberWire> Held() =>
        Task.Run(() => Services.GroupStore.FindAsync([Group], default)).GetAwaiter().GetResult().Single().Members!;

    private List<string> Members() => Held().Select(static m => m.ProfileId!).ToList();
}
