/*
 * Tests of what a club manager does with the state it was saved with. Each test fills the manager
 * of a ClubWorld, usually closes and reopens that world over the same folder with Restart, then
 * calls StartClubLogic or RemoveFromClub and checks what is left. The folder carries the state
 * from one world to the next, and the new clock starts from the old one's time plus a chosen gap,
 * so ages and timer ends can be worked out to the second. Nothing depends on the machine's own
 * time.
 */
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// The club manager restored by the game-logic provider from its "ClubManager.dat", on a driven game clock: what
/// the start-up after a login resumes and drops, what leaving a club keeps, and the timers across restarts.
/// </summary>
public sealed class ClubManagerTests : IDisposable
{
    /// <summary>
    /// The offset is one hour, so the local and the universal reading of this instant differ.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(1));
    /// <summary>
    /// One folder per test instance, kept through restarts so that the next world finds what the
    /// last one saved.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-clubs-" + Guid.NewGuid().ToString("N"));
    private ClubWorld _world;

    public ClubManagerTests() => _world = new ClubWorld(_folder, Start);

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Read through the field each time: after Restart this is the new world's manager, and a
    /// reference kept from before belongs to a disposed world.
    /// </summary>
    private ClubManager Clubs => _world.Clubs;

    /// <summary>Saves, closes, and starts the game again that much later on game time.</summary>
    private void Restart(TimeSpan later)
    {
        // The order matters: the state is saved and the clock read while the old world is still
        // alive, and only then may another world open the folder.
        _world.Save();
        DateTimeOffset now = _world.Clock.Now;
        _world.Dispose();
        _world = new ClubWorld(_folder, now + later);
    }

    private static ClubChallengeModel Challenge(string id, DateTime start) =>
        new() { uniqueChallengeID = id, refID = "win50", startDate = start };

    [Theory]
    [InlineData(false, "club-1", false)]
    [InlineData(true, "", false)]
    [InlineData(true, null, false)]
    [InlineData(true, "club-1", true)]
    public void OnlyARestoredManagerWithAClubIdDownloadsItsClub(bool restored, string? club, bool downloads)
    {
        // Set before the optional restart, so in the restored cases the id and the stale challenge
        // have both gone through the save.
        Clubs.playerGroupID = club;
        Clubs.allClubChallengeModel!.Add(Challenge("old", User.NowUniversal().AddDays(-10)));
        if (restored) Restart(TimeSpan.Zero);

        // Without the restart the manager was never loaded from a save, which is the first-run
        // case: even "club-1" starts no download then.
        Clubs.StartClubLogic();

        Assert.Equal(downloads, Clubs.startedToDownloadClub);
        // A first run leaves even a stale challenge alone: nothing at all happens.
        Assert.Equal(restored ? 0 : 1, Clubs.allClubChallengeModel!.Count);
    }

    /// <summary>
    /// Both limits are inclusive: a challenge aged exactly 48 hours stays and one second more drops
    /// it, a request aged exactly 4 days stays and one tick more drops it.
    /// </summary>
    public static TheoryData<string, TimeSpan, bool> StaleActivities => new()
    {
        { "challenge", TimeSpan.FromHours(48), true },
        { "challenge", TimeSpan.FromHours(48) + TimeSpan.FromSeconds(1), false },
        { "challenge", TimeSpan.FromHours(1), true },
        { "request", TimeSpan.FromDays(4), true },
        { "request", TimeSpan.FromDays(4) + TimeSpan.FromTicks(1), false },
        { "request", TimeSpan.FromDays(1), true },
    };

    [Theory]
    [MemberData(nameof(StaleActivities))]
    public void ChallengesOlderThan48HoursAndRequestsOlderThan4DaysAreDroppedAfterALogin(
        string kind,
        TimeSpan age,
        bool kept)
    {
        // Dated from the clock the restart will read, so the age is exact at the start-up.
        Restart(TimeSpan.Zero);
        // Challenges are dated in universal time and donation requests by User.Now(), so each age
        // is taken from its own reading of the clock.
        if (kind == "challenge") Clubs.allClubChallengeModel!.Add(Challenge("c", User.NowUniversal() - age));
        else Clubs.allDonationModel!["m1"] = new DonationModel { refID = "Rifle", initialDate = User.Now() - age };
        // No game time passes here, so an entry is exactly as old at the start-up as the row says.
        Restart(TimeSpan.Zero);

        Clubs.StartClubLogic();

        int left = kind == "challenge" ? Clubs.allClubChallengeModel!.Count : Clubs.allDonationModel!.Count;
        Assert.Equal(kept ? 1 : 0, left);
    }

    [Fact]
    public void LeavingKeepsTheEmblemTheJoinDateAndThreeTimersAndClearsTheRest()
    {
        var club = new ClubModel { name = "Owls", animalIndex = 4, bg1Index = 1, bg2Index = 3, bg1Color = "ff9600",
            bg2Color = "000000" };
        Clubs.playerGroupID = "club-1";
        Clubs.clubModel = club;
        // Fills the icon definition from the club while the club is still there; the emblem checks
        // at the end read this copy.
        Clubs.AssignClubIconDefinition(club);
        DateTime joined = User.Now().AddDays(-3);
        Clubs.dateOfJoiningClub = joined;
        (Clubs.clubDonation, Clubs.numberOfDifferentPlayDayInsideClub) = (12, 5);
        Clubs.allClubBoosters!["b1"] = new ClubBoosterModel { refID = "b1" };
        // Of the three timers started here, the call-back and the donation one outlive the leave,
        // while the one restricting new challenges is gone, though its 3600 seconds have not run
        // out.
        Clubs.StartTimerCallBack();
        Clubs.StartTimerDonation();
        Clubs.StartTimerRestrictNewChallenge(User.Now(), 3600);
        Clubs.allReportedClub = ["club-9"];
        var cache = Zarn.Social.CustomCacheManager.Instance;
        cache.assignPlayerGroupID = "club-1";
        // One entry belongs to the left club's chat and one to another journal, so the check can
        // tell a selective clearing from a full one.
        cache.CacheMessage(new Online.JournalEntry { JournalId = "club-1_chat", EntryId = "e1" });
        cache.CacheMessage(new Online.JournalEntry { JournalId = "p1_news", EntryId = "e2" });
        cache.lastChatRefreshDate = User.NowUniversal();

        ClubModel? left = Clubs.RemoveFromClub();
        // The left club's chat is no longer replayed from the cache, and its next read starts from the beginning.
        Assert.Equal(["p1_news"], cache.allTimeLineEventCaches!.Keys);
        Assert.Equal(default, cache.lastChatRefreshDate);
        // The checks on the manager below read the state that was saved after the leave, not what
        // was still in memory.
        Restart(TimeSpan.Zero);

        // The leave hands back the very object the manager held, not a copy.
        Assert.Same(club, left);
        Assert.Equal((null, null, 0, 0, 0), (Clubs.playerGroupID, Clubs.clubModel, Clubs.clubDonation,
            Clubs.numberOfDifferentPlayDayInsideClub, Clubs.allClubBoosters!.Count));
        Assert.Null(Clubs.timerRestrictStartNewChallenge);
        Assert.NotNull(Clubs.timerCallBack);
        Assert.NotNull(Clubs.timerAskDonation);
        Assert.Equal(joined, Clubs.dateOfJoiningClub);
        Assert.Equal(("Owls", 4, 3, "ff9600"), (Clubs.iconDefinition!.clubName, Clubs.iconDefinition.animalIndex,
            Clubs.iconDefinition.bg2Index, Clubs.iconDefinition.bg1Color));
        Assert.Equal(["club-9"], Clubs.allReportedClub!);
    }

    [Fact]
    public void SavedTimersCountOnAcrossARestartOnceTheLoginResumesThem()
    {
        Restart(TimeSpan.Zero);
        Clubs.StartTimerCallBack();
        Clubs.StartTimerDonation();
        // 1000 seconds of play and 3600 seconds closed make the 4600 that both timers must have
        // lost.
        _world.Run(1000);
        Restart(TimeSpan.FromSeconds(3600));

        Clubs.StartClubLogic();

        Assert.Equal(ClubManager.CallBackTimerSeconds - 4600, Clubs.timerCallBack!.GetTimeLeft(), 3);
        Assert.Equal(ClubManager.DonationTimerSeconds - 4600, Clubs.timerAskDonation!.GetTimeLeft(), 3);
        Assert.False(Clubs.CanAskDonation());

        // Runs two seconds past the donation timer's end. The call-back timer is the longer one
        // and must still be running.
        _world.Run(ClubManager.DonationTimerSeconds - 4600 + 2);

        Assert.Null(Clubs.timerAskDonation);
        Assert.True(Clubs.CanAskDonation());
        Assert.NotNull(Clubs.timerCallBack);
    }

    [Fact]
    public void ATimerWhoseEndPassedWhileClosedEndsOnceResumed()
    {
        Restart(TimeSpan.Zero);
        Clubs.StartTimerCallBack();
        Restart(TimeSpan.FromDays(2));
        // Loading alone does not end an overdue timer; it is cleared only after the start-up has
        // resumed it and the world has run on.
        Assert.NotNull(Clubs.timerCallBack);

        Clubs.StartClubLogic();
        _world.Run(2);

        Assert.Null(Clubs.timerCallBack);
    }
}
