/*
 * Drives club challenges through the chat: StartPost and Points seed journal entries dated before
 * the world's present, and Walk makes the club read them and work out which challenges run, which
 * is active and who is rewarded. Starting a challenge or sending points from this device goes the
 * other way, and the test reads the resulting post back from the journal. Expected times rest on
 * the "rush" challenge lasting 3600 seconds. The journal and folder outlive a single world, which
 * lets one test dispose the world and build a second over the same data.
 */
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>Club challenges: registration from the leader's start post, the active one, completion and its mail,
/// and the wait before the next start.</summary>
public sealed class ChatChallengeTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-goal-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    /// <summary>
    /// Not readonly, because the restart test puts a second world here; Dispose then closes
    /// whichever world is current.
    /// </summary>
    private ChatWorld _world;
    private readonly ClubModel _club;

    public ChatChallengeTests()
    {
        _world = new ChatWorld(_folder, Start, _journal);
        _club = _world.JoinClub("leader", "ann");
    }

    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The message packs challenge, target and club as "rush,100,G", the same form the game posts
    /// when it starts one. The entry id becomes the challenge's unique id, which Points must name.
    /// </summary>
    private void StartPost(string id, string author, int target, double secondsAgo) => _journal.Seed(
        ChatWorld.ChatJournal, $$"""{"profileID":"{{author}}","message":"rush,{{target}},G","type":15}""",
        _world.Now.AddSeconds(-secondsAgo), id);

    private void Points(string challenge, string author, int points, double secondsAgo) => _journal.Seed(
        ChatWorld.ChatJournal,
        $$"""{"profileID":"{{author}}","donateToMessageID":"{{challenge}}","itmDonated":{{points}},"type":16}""",
        _world.Now.AddSeconds(-secondsAgo));

    private void Walk()
    {
        _club.RefreshChatData();
        _world.Run(1);
    }

    /// <summary>
    /// With a duration of 3600 seconds, a start 3601 seconds old has already ended. Those from 600
    /// and 300 seconds ago both still run, and the later one wins.
    /// </summary>
    [Fact]
    public void AStartOlderThanItsDurationIsNeverRegisteredAndTheLaterOfTwoRunningStartsIsActive()
    {
        StartPost("old", "leader", 100, 3601);
        StartPost("first", "leader", 100, 600);
        StartPost("second", "leader", 100, 300);

        Walk();

        Assert.Equal(["first", "second"], _club.allChallengeModel!.Select(static c => c.uniqueChallengeID));
        Assert.Equal("second", _club.activeChallengeModel!.uniqueChallengeID);
    }

    [Fact]
    public void AStartWaitsForTheMemberTableAndCountsOnlyFromTheLeader()
    {
        List<Online.GroupMember> members = _club.playerGroup!.Members!;
        // With the member table missing, the start cannot be matched to a leader, so it is read
        // but not registered.
        _club.playerGroup.Members = null;
        StartPost("c", "leader", 100, 60);
        Walk();
        Assert.Empty(_club.allChallengeModel!);

        _club.playerGroup.Members = members;
        // No new refresh is made: the message kept from the first walk is processed again and
        // registers now that the members are back.
        _club.ProcessAllChatMessages();

        Assert.Equal(["c"], _club.allChallengeModel!.Select(static c => c.uniqueChallengeID));
    }

    /// <summary>
    /// The points make 30 + 25 = 55 against a target of 50, so the challenge completes in both
    /// cases; what differs is whether the player gave the 25. Distribution is marked as done even
    /// when he gets no mail.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ACompletedChallengeMailsItsRewardOnceAndOnlyToAContributor(bool contributed, int mails)
    {
        StartPost("c", "leader", 50, 600);
        Points("c", "ann", 30, 300);
        Points("c", contributed ? "me" : "leader", 25, 200);

        Walk();
        // The second walk reads the same completed challenge again and must not add a second mail.
        Walk();

        ClubChallengeModel challenge = _club.allChallengeModel!.Single();
        Assert.True(challenge.hasProcessRewardDistribution);
        Assert.Null(_club.activeChallengeModel);
        Assert.Equal(mails, MailManager.Instance.allPendingMail!.Count(static m => m.uniqueID == "c"));
        Assert.Equal(contributed, TutorialManager.Instance.TutorialIsFinished("ClubChallenge_c"));
    }

    [Fact]
    public void ARestartReadsTheChallengeAgainWithoutRegisteringOrPayingItTwice()
    {
        StartPost("c", "leader", 50, 600);
        Points("c", "me", 60, 300);
        Walk();
        _world.Save();
        // The mail count and the time are taken before the world is disposed, since the mail
        // manager is reached through a static instance and the second world must go on from the
        // same moment.
        int mails = MailManager.Instance.allPendingMail!.Count;
        DateTime now = _world.Now;
        _world.Dispose();

        _world = new ChatWorld(_folder, now, _journal);
        // The field still holds the first world's club, so the second run uses its own local one.
        ClubModel club = _world.JoinClub("leader", "ann");
        // The messages restored from the save are processed first, then the refresh meets the same
        // entries in the journal. One challenge and no new mail show that neither pass repeats the
        // work.
        club.ProcessCachedMessage();
        club.RefreshChatData();
        _world.Run(1);

        Assert.Equal(1, mails);
        Assert.Single(club.allChallengeModel!);
        Assert.Empty(MailManager.Instance.allPendingMail!);
    }

    /// <summary>
    /// The wait runs from the post's time, 600 seconds before Start, and not from when it was read.
    /// Its length is 3600 + 86400 = 90000 seconds, and the later start "d" leaves it unchanged.
    /// </summary>
    [Fact]
    public void AStartReadFromAnotherDeviceHoldsTheNextStartFromItsPostTime()
    {
        StartPost("c", "leader", 100, 600);
        Walk();
        DateTime first = _world.Clubs.timerRestrictStartNewChallenge!.startDate;
        StartPost("d", "leader", 100, 0);

        Walk();

        TimerModelView restriction = new(_world.Clubs.timerRestrictStartNewChallenge!);
        Assert.Equal((first, 3600 + 86400.0), (restriction.Start, restriction.Length));
        Assert.Equal(UnbiasedTime.Instance.ToLocal(Start.AddSeconds(-600)), first);
    }

    [Fact]
    public void StartingPostsTheStartAndHoldsTheNextForTheWholeSecondsOfTheDurationAndADay()
    {
        // The fraction shows the rounding: 3600.7 is cut to 3600 before the day is added, where
        // rounding to nearest would give 3601.
        _world.Challenges.Get("rush")!.duration = new Framework.Data.TimeLength
        {
            unit = Framework.Data.TimeUnit.SECONDS, length = 3600.7f,
        };
        var challenge = new ClubChallengeModel();
        challenge.SetData("rush");
        challenge.targetValue = 80;

        _club.StartChallenge(challenge);
        _world.Run(1);

        ChatMessageModel posted = _journal.Messages.Single();
        Assert.Equal((ChatMessageType.START_CHALLENGE, "rush,80,G"), (posted.type, posted.message));
        Assert.Equal(3600 + 86400.0, _world.Clubs.timerRestrictStartNewChallenge!.totalLengthInSeconds);
        Assert.Contains(_world.Events, static e => e.Name == "Club_START_CHALLENGE"
            && (string?)e.Properties["challengeID"] == "rush" && Equals(e.Properties["value"], 80));
        // Every other member is told: the leader and ann.
        Assert.Equal(2, _world.Events.Count(static e => e.Name == "NotificationSent"));
    }

    [Fact]
    public void AContributionPostWritesEveryMember()
    {
        // The payload is checked as raw text because a parsed message could not tell a field
        // written as null from one left out.
        _club.SendPointContribution(12, "c");
        _world.Run(1);

        string payload = System.Text.Encoding.UTF8.GetString(_journal.Entries.Single().Payload);
        Assert.Contains("\"pictureURL\":null", payload);
        Assert.Contains("\"itmDonated\":12", payload);
        Assert.Contains("\"donateToMessageID\":\"c\"", payload);
    }

    /// <summary>
    /// Holds the timer's start and length as plain values, so that both can be compared in one
    /// assertion.
    /// </summary>
    private readonly record struct TimerModelView(DateTime Start, double Length)
    {
        public TimerModelView(TimerModel timer)
            : this(timer.startDate, timer.totalLengthInSeconds)
        {
        }
    }
}
