/*
 * Checks booster arithmetic by seeding gift entries into a fake chat journal and letting a
 * hand-stepped game world read them. xUnit builds a new instance for each test, so folder,
 * journal, world and club are not shared between tests. Seeding alone leaves the booster as it
 * was: Gift stores an entry at a past time, and Walk then refreshes the chat and steps the world
 * so that the gifts are counted. Tests that call the booster directly skip that path.
 */
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>Club boosters: the amount steps, the count since the player's own activation, and the summaries.</summary>
public sealed class ChatBoosterTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-boost-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;
    private readonly ClubModel _club;

    public ChatBoosterTests()
    {
        _world = new ChatWorld(_folder, Start, _journal);
        _club = _world.JoinClub("ann", "bob", "cat");
    }

    /// <summary>
    /// The world was built over both the journal and the folder, so it is shut down before either
    /// of them goes.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up at each use, so an assertion after a Walk reads what the club holds then. The id
    /// must stay the one Gift writes as its target, or the seeded gifts would not count here.
    /// </summary>
    private ClubBoosterModel Booster => _club.GetBooster("B1")!;

    private void Gift(string author, int amount, double minutesAgo) => _journal.Seed(ChatWorld.ChatJournal,
        $$"""{"profileID":"{{author}}","donateToMessageID":"B1","itmDonated":{{amount}},"type":8}""",
        _world.Now.AddMinutes(-minutesAgo));

    /// <summary>
    /// The refresh needs stepped frames to finish, so assertions belong after the run, not straight
    /// after the refresh.
    /// </summary>
    private void Walk()
    {
        _club.RefreshChatData();
        _world.Run(1);
    }

    /// <summary>
    /// The need caps the step: 9 would go to 15, but a need of 12 gives 12, and 3 with a need of 3
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(9, 30, 15)]
    [InlineData(9, 12, 12)]
    [InlineData(3, 3, 3)]
    [InlineData(45, 100, 60)]
    [InlineData(60, 100, 70)]
    [InlineData(60, 65, 65)]
    public void AnIncreaseGoesOnPastTenAndFiftyAndStopsAtTheNeed(int amount, int need, int next) =>
        Assert.Equal(next, ClubBoosterModel.NextAmount(amount, need));

    [Fact]
    public void RepeatedIncreasesWalkTheStepsAndADecreaseStopsAtOne()
    {
        // A need of 1000 keeps the cap out of the way. Single steps lead to 9, the next lands on
        // 15 instead of 10, fives lead to 45, and the next lands on 60 instead of 50.
        var steps = new List<int>();
        for (int i = 0; i < 16; i++)
        {
            Booster.numberOfDonationToSend = ClubBoosterModel.NextAmount(Booster.numberOfDonationToSend, 1000);
            steps.Add(Booster.numberOfDonationToSend);
        }
        Booster.numberOfDonationToSend = 1;
        Booster.TryToDecreaseDonationNumber(null);

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 15, 20, 25, 30, 35, 40, 45, 60], steps);
        Assert.Equal(1, Booster.numberOfDonationToSend);
    }

    /// <summary>
    /// Without an activation both gifts count, 15 + 5 = 20. An activation 60 minutes ago lies
    /// between them, so ann's gift from 120 minutes ago leaves both the message list and the cache,
    /// and bob's 5 remain.
    /// </summary>
    [Theory]
    [InlineData(null, 20, 2)]
    [InlineData(60.0, 5, 1)]
    public void OnlyContributionsAfterThePlayersOwnActivationCountAndOlderOnesLeaveHisList(double? activatedMinutesAgo,
        int counted, int left)
    {
        if (activatedMinutesAgo is { } ago) Booster.lastActivation = _world.Now.AddMinutes(-ago);
        Gift("ann", 15, 120);
        Gift("bob", 5, 30);

        Walk();

        Assert.Equal(counted, Booster.currentDonation);
        Assert.Equal(left, _club.allChatMessages.Count);
        Assert.Equal(left, _world.Cache.allTimeLineEventCaches![ChatWorld.ChatJournal].Count);
    }

    [Fact]
    public void ADeclaredAmountCountsOnlyUpToTheTarget()
    {
        // The newer gift is taken first: bob's 1000 is cut to the target of 50, which leaves
        // nothing for ann's earlier 30.
        Gift("ann", 30, 3);
        Gift("bob", 1000, 2);

        Walk();

        Assert.Equal((50, 50, 0), (Booster.currentDonation, Booster.contributors["bob"],
            Booster.contributors.GetValueOrDefault("ann")));
        Assert.True(Booster.CanBeActivated());
        Assert.Equal(1, _world.Clubs.GetNumberOfActivableBooster());
    }

    [Fact]
    public void AnActivationRunsTheModifierForItsHourThenCountsOnlyLaterContributions()
    {
        Gift("ann", 50, 10);
        Walk();

        Booster.ActivateBooster();
        Assert.False(Booster.CanBeActivated());
        // Moves the clock on so that bob's gift is dated after the activation; ann's 50 are dated
        // before it and must not count again.
        _world.Run(1);
        Gift("bob", 7, 0);
        Walk();
        _world.Skip(TimeSpan.FromHours(1));
        _world.Run(2);

        Assert.Null(Booster.timerActivation);
        Assert.Equal(7, Booster.currentDonation);
        Assert.Equal(["bob"], Booster.contributors.Keys);
        Assert.Equal(("CLUB_ActivateBooster", "B1"), (_world.Events[^1].Name, _world.Events[^1].Properties["boosterID"]));
    }

    [Fact]
    public void TheTopContributorsAreTheLargestTotalsInOrangeWithTheirSeparators()
    {
        Assert.Equal("MainMenu.TopContributors ", _world.Clubs.GetTopContributorForBooster());
        Booster.RegisterNewDonation("ann", 5);
        Booster.RegisterNewDonation("bob", 12);
        // No member has this id, so his third place (9, between 12 and 5) prints no name or
        // amount, yet its separator stays in the expected text.
        Booster.RegisterNewDonation("ghost", 9);
        Booster.RegisterNewDonation("cat", 12);

        Assert.Equal("MainMenu.TopContributors bob-name [FF8800][i]x12[-][/i], cat-name [FF8800][i]x12[-][/i], " +
            ", ann-name [FF8800][i]x5[-][/i]", _world.Clubs.GetTopContributorForBooster());
    }

    [Fact]
    public void APaidContributionIsPostedAndScored()
    {
        Booster.numberOfDonationToSend = 4;

        // Stands for a payment that succeeded. No Walk follows, so the booster's 4 must show
        // without the test asking for a refresh.
        Booster.OnDonationComplete(true);
        _world.Run(1);

        ChatMessageModel posted = _journal.Messages.Single();
        Assert.Equal((ChatMessageType.SEND_BOOSTER_DONATION, "B1", 4), (posted.type, posted.donateToMessageID,
            posted.itmDonated));
        Assert.Equal(4, _world.Clubs.clubDonation);
        Assert.Equal(4, Booster.currentDonation);
        Assert.Equal(40, Booster.GetCost()!.value);
    }
}
