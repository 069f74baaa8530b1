/*
 * Follows three club actions from the model's call to what leaves the game: the general message,
 * the leader's call-back and the club bonus. Club sets the player's role and how long the others
 * have been away, the test calls the action, and running the world lets the services send. Pushes
 * are then read from logged events, while mails and chat posts are read from the journal server.
 * The waits between two messages or two call-backs are tested by running the game clock on, and
 * once by building a second world on the same folder.
 */
using Online;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.online.protocol;
using Zarn.Tests.social.clubs.chat;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// The general message, the call-back and the club bonus of a member's game whose journal, push and mail calls
/// reach one recording server: pushes are read from the "NotificationSent" events, mails from the server's calls.
/// </summary>
public sealed class ClubGeneralMessageTests : IDisposable
{
    private const string Me = ChatWorld.Me;
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-general-").FullName;
    /// <summary>
    /// Lives as long as the test, not the world, so a restarted world talks to the same server and
    /// its records.
    /// </summary>
    private readonly FakeChatJournal _journal = new(() => Start);
    /// <summary>
    /// Replaced by the restart test; Dispose then closes the latest one.
    /// </summary>
    private ChatWorld _world;

    public ClubGeneralMessageTests() => _world = World(Start);

    public void Dispose()
    {
        // The world is closed before the server its services talk to, and the folder goes last.
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private ChatWorld World(DateTime start)
    {
        var world = new ChatWorld(_folder, start, _journal);
        // Mail and push services are added here because the actions under test send through them.
        world.Core.gameObject.AddComponent<MailService>();
        world.Core.gameObject.AddComponent<PushNotService>();
        // The services take requests from their first frame on.
        world.Run(0.5);
        return world;
    }

    /// <summary>The club "G" of the player with that role and these others, each away that many seconds.</summary>
    private ClubModel Club(int myRole, params (string Id, double AwaySeconds)[] others)
    {
        ClubModel club = _world.JoinClub(others.Select(static o => o.Id).ToArray());
        club.clubMemberModels[Me].playerGroupMember!.Rank = myRole;
        // The player counts as just seen, so his own absence cannot put him among the sleeping or
        // inactive.
        club.clubMemberModels[Me].profile!.lasConnectionTime = User.NowUniversal();
        foreach ((string id, double away) in others)
        {
            club.clubMemberModels[id].profile!.lasConnectionTime = User.NowUniversal().AddSeconds(-away);
            club.clubMemberModels[id].profile!.version = "1";
        }
        return club;
    }

    /// <summary>
    /// Only pushes with the general message's id are taken, as recipients in the order they were
    /// logged.
    /// </summary>
    private List<string?> GeneralPushes => _world.Events
        .Where(static e => e.Name == SocialManager.NotificationSentEvent
            && Equals(e.Properties["uniqueID"], ClubModel.GeneralMessageId))
        .Select(static e => e.Properties["destinationProfileID"] as string).ToList();

    /// <summary>The mails that reached the server: recipient and mail, in sending order.</summary>
    private List<(string Box, MailModel Mail)> Mails => _journal.Requests
        .Where(static r => r.Target.Contains("/mail", StringComparison.Ordinal))
        .Select(static r => Wire.DynamicMap(r.Body).ToDictionary(static e => (string)e.Key, static e => e.Value))
        .Select(static m => ((string)m["mailboxId"]!, MailJson.Read((byte[])m["payload"]!, Me))).ToList();

    private int Events(string name) => _world.Events.Count(e => e.Name == name);

    [Fact]
    public void AGeneralMessageReachesEveryOtherMemberAwayAtLeastTheMinimumAndNeverThePlayer()
    {
        // The minimum is inclusive: 7,199 seconds away is too short, 7,200 is enough.
        ClubModel club = Club(ClubModel.MemberRank, ("just", 7_199), ("gone", 7_200), ("long", 90_000));

        club.SendGeneralClubMessage("Me wants to do a friendly duel", false, ClubModel.DuelCallAbsenceSeconds);
        _world.Run(1);

        Assert.Equal(["gone", "long"], GeneralPushes);
        // Without its limitation nothing is posted and no wait starts; the event is logged all the same.
        Assert.Empty(_journal.Entries);
        Assert.Null(_world.Clubs.timerMessage);
        Assert.Equal(1, Events(ClubModel.GeneralMessageEvent));
    }

    [Fact]
    public void ALimitedGeneralMessageIsPostedAndWaitsHalfAnHourBeforeTheNext()
    {
        ClubModel club = Club(ClubModel.LeaderRank, ("bob", 0), ("eve", 60));
        Assert.True(club.CanSendGeneralMessage());

        // A minimum of 0 seconds reaches even "bob", who was seen just now.
        club.SendGeneralClubMessage("Training tonight", true, 0);
        _world.Run(1);

        Assert.Equal(["bob", "eve"], GeneralPushes);
        ChatMessageModel post = Assert.Single(_journal.Messages);
        Assert.Equal((ChatMessageType.USER_TALKING, "Training tonight", Me), (post.type, post.message, post.profileID));
        Assert.False(club.CanSendGeneralMessage());
        // With the second already run this stops 9 seconds short of the wait's end; the 20 seconds
        // after it go past.
        _world.Run(ClubManager.MessageTimerSeconds - 10);
        Assert.False(club.CanSendGeneralMessage());
        _world.Run(20);
        Assert.True(club.CanSendGeneralMessage());
    }

    [Fact]
    public void ACardRequestCallsTheMembersAwayTwelveHours()
    {
        // Twelve hours are 43,200 seconds, so "bob" misses the call by one second.
        ClubModel club = Club(ClubModel.MemberRank, ("bob", 43_199), ("eve", 43_200));

        // No general message is sent by the test itself: the request for a card sets it off.
        club.AskDonation(new DonationModel { refID = "Rifle" });
        _world.Run(1);

        Assert.Equal(["eve"], GeneralPushes);
        Assert.Equal(1, Events(ClubModel.GeneralMessageEvent));
    }

    /// <summary>
    /// Seeing the control and being able to send are separate answers. A leader alone is not shown
    /// it, having nobody to reach, although sending would be allowed.
    /// </summary>
    public static TheoryData<string, int, string[], bool, bool> GeneralMessageRights => new()
    {
        // who, own role, others, may see the control, may send
        { "a leader with a member", ClubModel.LeaderRank, ["bob"], true, true },
        { "a co-leader with a member", ClubModel.CoLeaderRank, ["bob"], true, true },
        { "a plain member", ClubModel.MemberRank, ["bob"], false, false },
        { "a leader alone", ClubModel.LeaderRank, [], false, true },
    };

    [Theory]
    [MemberData(nameof(GeneralMessageRights))]
    public void OnlyLeadersWithSomebodyToReachAreOfferedTheGeneralMessage(
        string who,
        int role,
        string[] others,
        bool display,
        bool send)
    {
        ClubModel club = Club(role, others.Select(static o => (o, 0d)).ToArray());

        Assert.True(display == club.CanDisplayGeneralMessage(), who);
        Assert.True(send == club.CanSendGeneralMessage(), who);
    }

    [Fact]
    public void APlayerMissingFromTheTableIsNotOfferedTheGeneralMessage()
    {
        ClubModel club = Club(ClubModel.LeaderRank, ("bob", 0), ("eve", 0));
        // With the role and the other members in place, the player's missing entry is the only
        // reason left for a refusal.
        club.clubMemberModels.Remove(Me);

        Assert.False(club.CanDisplayGeneralMessage());
    }

    [Fact]
    public void TheCallBackMailsEachSleepingMemberTheRaceObjectiveAndItsDaysWaitSurvivesARestart()
    {
        const double hour = 3600;
        // Only absences from 24 up to 72 hours count as sleeping, so "awake" at 2 hours and "gone"
        // at 80 get no mail.
        ClubModel club = Club(ClubModel.LeaderRank, ("awake", 2 * hour), ("dozing", 30 * hour), ("asleep", 50 * hour),
            ("gone", 80 * hour));
        Assert.True(club.CanUseCallBack());

        club.SendCallBack();
        _world.Run(1);

        Assert.Equal(["dozing", "asleep"], Mails.Select(static m => m.Box));
        MailModel mail = Mails[0].Mail;
        Assert.Equal((ClubModel.CallBackSender, MailType.OBJECTIVE, "MISSION", "Club is calling ! Race now to get this Chest!",
            ClubModel.CallBackValiditySeconds), (mail.senderName, mail.type, mail.title, mail.body,
            mail.validityTimeInSeconds));
        Assert.Equal("6NewRaces", mail.objective?.refID);
        Assert.Equal(1, Events(ClubModel.CallBackEvent));
        // The same members still sleep, so it is the started wait that now refuses.
        Assert.False(club.CanUseCallBack());

        // Saving must come before disposing, as the next world learns of the wait only from the
        // folder.
        _world.Save();
        _world.Dispose();
        _world = World(Start.AddHours(23));
        // The club logic is started before the check so that the saved wait is in force again.
        _world.Clubs.StartClubLogic();
        // The new world has no club yet. One sleeping member is enough to leave the wait as the
        // only reason for a refusal.
        club = Club(ClubModel.LeaderRank, ("dozing", 30 * hour));
        Assert.False(club.CanUseCallBack());
        // The wait of 24 hours has one hour left after the 23 spent closed, so time away from the
        // game counts.
        _world.Run(hour + 10);
        Assert.True(club.CanUseCallBack());
    }

    [Fact]
    public void ACallBackWithNobodyAsleepSendsNothingButStillWaitsADay()
    {
        ClubModel club = Club(ClubModel.LeaderRank, ("awake", 60));
        Assert.False(club.CanUseCallBack());

        // The call goes through although CanUseCallBack refused: sending does not ask it, so
        // callers must check first.
        club.SendCallBack();
        _world.Run(1);

        Assert.Empty(Mails);
        Assert.NotNull(_world.Clubs.timerCallBack);
        Assert.Equal(1, Events(ClubModel.CallBackEvent));
    }

    /// <summary>
    /// A member 50 hours away would qualify, so the refusal rests on the role alone.
    /// </summary>
    [Theory]
    [InlineData(ClubModel.CoLeaderRank)]
    [InlineData(ClubModel.MemberRank)]
    public void OnlyTheLeaderMayCallBack(int role) =>
        Assert.False(Club(role, ("asleep", 50 * 3600)).CanUseCallBack());

    /// <summary>
    /// The donation score rises by 2 for each member mailed, here 3 times 2, if the gift is large
    /// enough: 25 diamonds or 2,000 coins count, 999 coins do not. With no other members it stays
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.DIAMOND, 25, 3, 6, "PriceDiamonds")]
    [InlineData(CurrencyType.COINS, 999, 3, 0, "PriceCoins")]
    [InlineData(CurrencyType.COINS, 2000, 3, 6, "PriceCoins")]
    [InlineData(CurrencyType.DIAMOND, 25, 0, 0, "PriceDiamonds")]
    public void AClubBonusMailsEveryOtherMemberRaisesTheDonationScoreAndIsAnnounced(
        CurrencyType currency,
        int quantity,
        int others,
        int raised,
        string text)
    {
        string name = _world.Player.userName!;
        ClubModel club = Club(ClubModel.MemberRank, Enumerable.Range(1, others).Select(static i => ("m" + i, 0d)).ToArray());
        // Starting from 4 shows that the score is added to and not overwritten: three members
        // mailed give 10.
        _world.Clubs.clubDonation = 4;

        club.SendClubBonusReward(new RewardData(currency, quantity));
        _world.Run(1);

        Assert.Equal(4 + raised, _world.Clubs.clubDonation);
        // Each other member gets one mail, in table order, and the giver none.
        Assert.Equal(Enumerable.Range(1, others).Select(static i => "m" + i), Mails.Select(static m => m.Box));
        Assert.All(Mails, m =>
        {
            Assert.Equal(("CLUB BONUS", MailType.LOOT_DATA, "FROM " + name),
                (m.Mail.senderName, m.Mail.type, m.Mail.title));
            Assert.Equal(name + " sent you: " + quantity + " " + currency, m.Mail.body);
            RewardData reward = Assert.Single(m.Mail.loot!.rewards!);
            Assert.Equal((currency, quantity), (reward.Type, reward.Quantity));
        });
        // One post goes to the club whatever the number of recipients, even none, with the
        // quantity in itmDonated and the currency told by the text's key.
        ChatMessageModel post = Assert.Single(_journal.Messages);
        Assert.Equal((ChatMessageType.CLUB_BONUS, text, quantity), (post.type, post.message, post.itmDonated));
        Assert.Equal(1, Events(ClubModel.ClubBonusEvent));
    }
}
