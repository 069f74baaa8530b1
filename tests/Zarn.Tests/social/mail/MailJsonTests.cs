using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social.mail;

/// <summary>The mail's object form: the player-mail files of the fixture, what is written, and the timers and
/// identities a read mail gets, on a game clock one hour ahead of universal time.</summary>
public sealed partial class MailJsonTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(1));
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-mail-" + Guid.NewGuid().ToString("N"));
    private MailWorld _world;

    public MailJsonTests() => _world = new MailWorld(_folder, Start);

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    internal static byte[] Fixture(string file) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "social", "mail", "testdata", file));

    private static MailModel Initialised(MailModel mail)
    {
        mail.FromSave = true;
        mail.Initialize();
        return mail;
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidText();

    public static TheoryData<string, MailType, string?> Lifetimes => new()
    {
        // No "type" at all: a gift.
        { "gift.json", MailType.LOOT_DATA, null },
        { "mission.json", MailType.OBJECTIVE, null },
        { "notice.json", MailType.INFORMATION, null },
        // 09:30 in universal time is 10:30 here, plus two hours.
        { "message.json", MailType.PRIVATE_MESSAGE, "2026-03-01T12:30:00" },
        // A date without a zone counts as universal time: 10:00 is 11:00 here, plus two hours.
        { "invite.json", MailType.CLUB_INVITE, "2026-03-01T13:00:00" },
    };

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void AMailFileReadsAsItsTypeAndOnlyAPositiveLifetimeGetsATimer(string file, MailType type, string? end)
    {
        MailModel mail = Initialised(MailJson.Read(Fixture(file), "p-42"));

        Assert.Equal(type, mail.type);
        Assert.Equal(end == null ? null : DateTime.Parse(end, CultureInfo.InvariantCulture),
            mail.timerExpiration?.endDate);
    }

    [Fact]
    public void AReceivedMailDatedInUniversalTimeExpiresOnGameTimeAtItsLocalMomentPlusItsLifetime()
    {
        Assert.True(_world.Mailbox.ReceiveNotification("mail", "p-42", Fixture("message.json")));

        _world.Run(29 * 60);
        Assert.Single(_world.Pending);
        _world.Run(2 * 60);
        Assert.Empty(_world.Pending);
    }

    [Fact]
    public void AGiftIsWrittenWithoutTypeOrIssuerAndReadsBackAsTheTenDiamondGift()
    {
        var mail = new MailModel
        {
            uniqueID = "u1", senderName = "TOVIN TEAM", issuer = MailModel.LocalIssuer,
            loot = new LootData { rewards = [new RewardData(CurrencyType.DIAMOND, 10)] },
            originDate = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc),
        };

        string text = Encoding.UTF8.GetString(MailJson.Write(mail));

        Assert.Equal("{\"uniqueID\":\"u1\",\"senderName\":\"TOVIN TEAM\"," +
                     "\"loot\":{\"rewards\":[{\"Type\":2,\"Quantity\":10}]}," +
                     "\"originDate\":\"2026-03-01T10:00:00Z\"}", text);
        MailModel gift = MailJson.Read(Fixture("gift.json"), "p-42");
        Assert.Equal(MailType.LOOT_DATA, gift.type);
        RewardData reward = Assert.Single(gift.loot!.rewards!);
        Assert.Equal((CurrencyType.DIAMOND, 10), (reward.Type, reward.Quantity));
    }

    [Fact]
    public void EveryKeyIsWrittenInItsOrderAndALocalDateCarriesTheGameClocksOffset()
    {
        var mission = new ObjectiveModel();
        mission.SetData("joinAClub");
        var mail = new MailModel
        {
            uniqueID = "u2", senderName = "s", title = "t", body = "b", pictureURL = "https://p.example/a.png",
            type = MailType.OBJECTIVE, loot = new LootData { rewards = [new RewardData(CurrencyType.COINS, 5)] },
            objective = mission, playerGroupID = "g", senderProfileID = "p",
            originDate = new DateTime(2026, 3, 1, 12, 0, 0, 250), validityTimeInSeconds = 60,
        };

        Assert.Equal("{\"uniqueID\":\"u2\",\"senderName\":\"s\",\"title\":\"t\",\"body\":\"b\"," +
                     "\"pictureURL\":\"https://p.example/a.png\",\"type\":4," +
                     "\"loot\":{\"rewards\":[{\"Type\":1,\"Quantity\":5}]},\"objective\":{\"refID\":\"joinAClub\"}," +
                     "\"playerGroupID\":\"g\",\"senderProfileID\":\"p\"," +
                     "\"originDate\":\"2026-03-01T12:00:00.25+01:00\"," +
                     "\"validityTimeInSeconds\":60}", Encoding.UTF8.GetString(MailJson.Write(mail)));
        // The same instant comes back, in universal time.
        Assert.Equal(new DateTime(2026, 3, 1, 11, 0, 0, 250, DateTimeKind.Utc),
            MailJson.Read(MailJson.Write(mail), "x").originDate);
    }

    [Fact]
    public void AMailWithoutIdentityGetsANewOneAndOneWithItKeepsIt()
    {
        MailModel first = Initialised(MailJson.Read(Fixture("mission.json"), "p-42"));
        MailModel second = Initialised(MailJson.Read(Fixture("mission.json"), "p-42"));

        Assert.Matches(GuidText(), first.uniqueID);
        Assert.NotEqual(first.uniqueID, second.uniqueID);
        Assert.Equal("5b0e8c1a-3f47-4d2e-9a61-0c7d2e4f8b13",
            Initialised(MailJson.Read(Fixture("gift.json"), "p-42")).uniqueID);
    }

    [Fact]
    public void TheIssuerIsTheBackendsStampWhateverThePayloadClaims()
    {
        MailModel message = MailJson.Read(Fixture("message.json"), "p-42");

        Assert.Equal("p-42", message.issuer);
        Assert.False(message.IsTrusted);
        Assert.Equal("p-42", message.senderProfileID);
    }

    [Fact]
    public void AGiftGivesTheSameLootThroughTheSavedFileAndThroughThePlayerMailForm()
    {
        Assert.True(_world.Mailbox.ReceiveNotification("mail", MailWorld.SystemIdentity, Fixture("gift.json")));
        string sent = SavedForm.Serialize(MailJson.Read(MailJson.Write(_world.Pending[0]), "x").loot!);
        _world.Save();
        _world.Dispose();

        _world = new MailWorld(_folder, Start);

        Assert.Empty(_world.Console.Lines.Where(l => l.Message.Contains("rror")).Select(l => l.Message));
        MailModel restored = Assert.Single(_world.Pending);
        Assert.Equal(sent, SavedForm.Serialize(restored.loot!));
        Assert.Equal("{\"rewards\":[{\"Type\":2,\"Quantity\":10}]}", sent);
        Assert.Equal(MailWorld.SystemIdentity, restored.issuer);
    }
}
