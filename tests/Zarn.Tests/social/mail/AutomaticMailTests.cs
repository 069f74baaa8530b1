using Framework.Localization;
using QuorData;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.mail;

/// <summary>The mails the game writes by itself, row by row of their table, and the once-only ones.</summary>
public sealed class AutomaticMailTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-auto-" + Guid.NewGuid().ToString("N"));
    private MailWorld _world;

    public AutomaticMailTests() => _world = World(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.FromHours(1)));

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private MailWorld World(DateTimeOffset start)
    {
        var world = new MailWorld(_folder, start);
        ClubManager.Instance.playerGroupID = "club-7";
        ClubManager.Instance.iconDefinition = new ClubIconDefinition { clubName = "Night Owls" };
        return world;
    }

    private static readonly ClubChallengeModel Challenge = new()
    {
        uniqueChallengeID = "challenge-run-3", refID = "win50",
        data = new ClubChallengeData
        {
            ID = "win50", name = "Win 50", reward = new RewardData(CurrencyType.COINS, 300),
        },
    };

    // "~key rest": the key translated when the mail was written, then the rest as it stands.
    private static string? Expected(string? text)
    {
        if (text == null || !text.StartsWith('~')) return text;
        int space = text.IndexOf(' ');
        return space < 0
            ? LocalizationManager.Instance.Get(text[1..])
            : LocalizationManager.Instance.Get(text[1..space]) + text[space..];
    }

    public sealed record Row(
        string Name,
        Action<MailManager> Send,
        MailType Type,
        string? Sender,
        string? Title,
        string? Body,
        bool Picture,
        int Lifetime,
        string? Step,
        string? Event)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Row> Rows => new()
    {
        new Row("gift", m => m.SendTovinTeamReward(CurrencyType.DIAMOND, 10, null, "FirstMailReward"),
            MailType.LOOT_DATA, "TOVIN TEAM", "GIFT", "GIFT", false, 0, "FirstMailReward", null),
        new Row("monday", m => m.SendDoubleMondayMail(), MailType.DOUBLE_MONDAY, "BONUS", "MainMenu.DoubleMonday",
            "MainMenu.DoubleMonday", false, 86_400, null, null),
        new Row("rate", m => m.SendPleaseRateUs(), MailType.PLEASE_RATE_APP, "TOVIN TEAM",
            "~MainMenu.PleaseRateUs", "BONUS", true, 0, null, null),
        new Row("like", m => m.SendPleaseLikeUs(), MailType.PLEASE_LIKE_FACEBOOK, "TOVIN TEAM",
            "~MainMenu.LikeUs", "COMMUNITY", true, 0, null, null),
        new Row("mission", m => m.SendMissionMail("6NewRaces", 3600), MailType.OBJECTIVE, "BONUS", "MISSION",
            "BONUS", false, 3600, null, "MAIL_SendAutoMission"),
        new Row("purchase", m => m.SendMakePurchase(), MailType.OBJECTIVE, "BONUS", "MISSION", "BONUS", false,
            86_400, null, "MAIL_SendAutoMission"),
        new Row("season", m => m.SendOfSeasonMessage(1234, 56789), MailType.END_OF_SEASON, "CONGRATULATIONS",
            "SEASON RESULTS", "1234,56789", false, 0, null, "MAIL_SendEndOfSeason"),
        new Row("challenge", m => m.SendClubChallengeReward(Challenge), MailType.LOOT_DATA, "Night Owls", "Win 50",
            null, false, 0, null, "Club_Send_ClubChallengeReward"),
        new Row("offer", m => m.SendSpecialOfferReward("Starter", new RewardData(CurrencyType.COINS, 5)),
            MailType.LOOT_DATA, "MainMenu.Free", "Starter", null, false, 0, null, null),
        new Row("event", m => m.SendEventReward("Cup", 3, new RewardData(CurrencyType.COINS, 5)), MailType.LOOT_DATA,
            "~MainMenu.Rank 3", "Cup", null, false, 0, null, "Event_SendReward"),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachSenderWritesItsRowOfTheTable(Row row)
    {
        row.Send(_world.Mailbox);

        MailModel mail = Assert.Single(_world.Pending);
        Assert.Equal((row.Type, Expected(row.Sender), Expected(row.Title), row.Body),
            (mail.type, mail.senderName, mail.title, mail.body));
        Assert.Equal(row.Picture ? MailSettings.DefaultMailPictureUrl : null, mail.pictureURL);
        Assert.Equal(row.Lifetime, mail.validityTimeInSeconds);
        Assert.Equal(row.Lifetime > 0, mail.timerExpiration != null);
        Assert.Equal(MailModel.LocalIssuer, mail.issuer);
        if (row.Step != null) Assert.True(TutorialManager.Instance.TutorialIsFinished(row.Step));
        if (row.Event != null) Assert.Contains(row.Event, _world.EventNames);
    }

    [Fact]
    public void TheMondayNoticeStartsAtMidnightWithTheCurrentSecondsAndLastsADay()
    {
        _world.Dispose();
        _world = World(new DateTimeOffset(2026, 3, 2, 14, 37, 25, TimeSpan.FromHours(1)));

        _world.Mailbox.SendDoubleMondayMail();

        MailModel mail = Assert.Single(_world.Pending);
        Assert.Equal(new DateTime(2026, 3, 2, 0, 0, 25), mail.LocalOriginDate);
        Assert.Equal(new DateTime(2026, 3, 3, 0, 0, 25), mail.timerExpiration!.endDate);
    }

    [Fact]
    public void TheSocialPageGiftComesOnceAndOnlyFromTheGamesOwnRequest()
    {
        _world.Mailbox.SendPleaseLikeUs();
        _world.Mailbox.SendPleaseLikeUs();
        Assert.True(_world.Mailbox.ReceiveNotification("mail", "p-42",
            "{\"uniqueID\":\"like-p\",\"type\":7}"u8));

        foreach (MailModel request in _world.Pending.ToArray()) request.PerformMainAction(null);

        MailModel gift = Assert.Single(_world.Pending);
        RewardData reward = Assert.Single(gift.loot!.rewards!);
        Assert.Equal((CurrencyType.DIAMOND, 5, "likeReward"), (reward.Type, reward.Quantity, reward.RefID));
        Assert.True(TutorialManager.Instance.TutorialIsFinished(MailModel.LikeTutorial));
        Assert.Equal(Enumerable.Repeat(MailSettings.DefaultSocialPageUrl, 3), _world.Opened);
    }

    [Fact]
    public void AClubChallengeRewardAlreadyPendingIsNotAddedAgainYetItsEventIsLogged()
    {
        _world.Mailbox.SendClubChallengeReward(Challenge);
        _world.Mailbox.SendClubChallengeReward(Challenge);

        Assert.Equal("challenge-run-3", Assert.Single(_world.Pending).uniqueID);
        Assert.Equal(2, _world.EventNames.Count(static e => e == "Club_Send_ClubChallengeReward"));
        Assert.Equal("win50", _world.Events[^1].Properties["challengeID"]);
    }

    [Fact]
    public void ARewardOfAnOfferOrEventAlreadyPendingIsNotWrittenTwice()
    {
        var reward = new RewardData(CurrencyType.COINS, 5) { trackingEventID = "t1" };
        _world.Mailbox.SendSpecialOfferReward("Starter", reward);
        _world.Mailbox.SendSpecialOfferReward("Starter", reward);
        var other = new RewardData(CurrencyType.COINS, 5) { trackingEventID = "t" };
        _world.Mailbox.SendSpecialOfferReward("Starter", other);
        _world.Mailbox.SendEventReward("Cup", 1, reward);
        _world.Mailbox.SendEventReward("Cup", 2, reward);

        Assert.Equal(["Starter", "Starter", "Cup"], _world.Pending.Select(static m => m.title));
    }

    [Fact]
    public void APurchaseMissionIsNotWrittenWhileOneIsPendingNorWithinTwoDaysOfTheLast()
    {
        _world.Player.trophies = 40;
        _world.Mailbox.ShallSendMakePurchase();
        Assert.Single(_world.Pending);

        _world.Mailbox.lastTimeYouPushMakePurchaseMail = User.Now().AddHours(-49);
        _world.Mailbox.ShallSendMakePurchase();
        Assert.Single(_world.Pending);

        _world.Mailbox.RemoveMail(_world.Pending[0]);
        _world.Mailbox.lastTimeYouPushMakePurchaseMail = User.Now().AddHours(-47);
        _world.Mailbox.ShallSendMakePurchase();
        Assert.Empty(_world.Pending);
    }

    public static TheoryData<string, Action<MailManager>, int, MailType?> Conditions => new()
    {
        { "FirstMailReward", static m => m.ShallSendARewardMail(), 29, null },
        { "FirstMailReward", static m => m.ShallSendARewardMail(), 30, MailType.LOOT_DATA },
        { "LikeFacebookPageMail", static m => m.ShallSendLikeFacebookPage(), 149, null },
        { "LikeFacebookPageMail", static m => m.ShallSendLikeFacebookPage(), 150, MailType.PLEASE_LIKE_FACEBOOK },
        // The player is in a club in these worlds.
        { "MissionJoinAClub", static m => m.ShallSendJoinAclub(), 500, null },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void AConditionWritesItsMailOnceWhenItHolds(
        string step,
        Action<MailManager> check,
        int trophies,
        MailType? written)
    {
        _world.Player.trophies = trophies;

        check(_world.Mailbox);
        check(_world.Mailbox);

        Assert.Equal(written == null ? [] : [written.Value], _world.Pending.Select(static m => m.type));
        Assert.Equal(written != null, TutorialManager.Instance.TutorialIsFinished(step));
    }
}
