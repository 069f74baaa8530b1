using System.Text;
using Zarn.Social;

namespace Zarn.Tests.social.mail;

/// <summary>Who a mail may pay for, and how much room a player's mails may take.</summary>
public sealed class MailTrustTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-trust-" + Guid.NewGuid().ToString("N"));
    private readonly MailWorld _world;

    public MailTrustTests() =>
        _world = new MailWorld(_folder, new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.FromHours(1)));

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private bool Receive(string issuer, string json) =>
        _world.Mailbox.ReceiveNotification("mail", issuer, Encoding.UTF8.GetBytes(json));

    private bool ReceiveFile(string? issuer, string file) =>
        _world.Mailbox.ReceiveNotification("mail", issuer, MailJsonTests.Fixture(file));

    private static string Message(string id) => "{\"uniqueID\":\"" + id + "\",\"type\":8,\"body\":\"hi\"}";

    private IEnumerable<string> Warnings => _world.Console.Lines.Select(static l => l.Message);

    [Fact]
    public void AGiftFromTheSystemCreditsOnceAndRemovesItself()
    {
        Assert.True(ReceiveFile(MailWorld.SystemIdentity, "gift.json"));
        MailModel gift = _world.Pending[0];

        gift.PerformMainAction(null);
        gift.PerformMainAction(null);
        _world.Run(0.5);

        Assert.Equal(10, _world.Player.diamonds);
        Assert.Empty(_world.Pending);
    }

    [Theory]
    [InlineData("gift.json")]
    [InlineData("mission.json")]
    public void AGiftOrMissionFromAPlayerIsListedButItsButtonOnlyRemovesIt(string file)
    {
        Assert.True(ReceiveFile("p-42", file));
        MailModel mail = Assert.Single(_world.Pending);

        mail.PerformMainAction(null);
        _world.Run(0.5);

        Assert.Empty(_world.Pending);
        Assert.Equal(0, _world.Player.diamonds);
        Assert.DoesNotContain(MailModel.ObjectiveCompleteEvent, _world.EventNames);
        Assert.Contains(Warnings, l => l.Contains("grants nothing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("p-42", null)]
    [InlineData(MailWorld.SystemIdentity, "@grant")]
    public void OnlyTheSystemsRewardsKeepTheirScripts(string issuer, string? kept)
    {
        Assert.True(Receive(issuer, "{\"uniqueID\":\"s\",\"loot\":{\"weightScript\":\"@grant\",\"rewards\":" +
            "[{\"Type\":1,\"Quantity\":5,\"initScript\":\"@grant\",\"actionScript\":\"@grant\"," +
            "\"QuantityScript\":\"@grant\"}]}}"));

        QuorData.LootData loot = _world.Pending[0].loot!;
        QuorData.RewardData reward = Assert.Single(loot.rewards!);
        Assert.All(new[] { loot.weightScript, reward.initScript, reward.actionScript, reward.QuantityScript },
            script => Assert.Equal(kept, script));
        Assert.Equal(5, reward.Quantity);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    // A stamp that reads as the mailbox's own would pass for one of the game's mails.
    [InlineData(MailModel.LocalIssuer)]
    public void AMailNoSenderIsVouchedForIsRefused(string? issuer)
    {
        Assert.False(ReceiveFile(issuer, "gift.json"));
        Assert.Empty(_world.Pending);
    }

    [Fact]
    public void APlayerHasRoomForTenPendingMailsAndOthersKeepTheirs()
    {
        for (int i = 0; i < MailManager.MaxPendingPerIssuer; i++) Assert.True(Receive("p-1", Message("a" + i)));

        Assert.False(Receive("p-1", Message("a10")));
        Assert.True(Receive("p-2", Message("b0")));
        _world.Mailbox.RemoveMail(_world.Pending[0]);
        Assert.True(Receive("p-1", Message("a11")));
        Assert.Contains(Warnings, l => l.Contains("10 of its mails are pending", StringComparison.Ordinal));
    }

    [Fact]
    public void AtAHundredPendingAPlayersMailIsRefusedAndTheGamesOwnStillEnter()
    {
        for (int i = 0; i < MailManager.MaxStoredMails - 1; i++) _world.Mailbox.SendOfSeasonMessage(i, 100);
        Assert.True(Receive("p-1", Message("last")));

        Assert.False(Receive("p-2", Message("over")));
        Assert.True(ReceiveFile(MailWorld.SystemIdentity, "gift.json"));
        _world.Mailbox.SendOfSeasonMessage(1, 2);

        Assert.Equal(MailManager.MaxStoredMails + 2, _world.Pending.Count);
    }
}
