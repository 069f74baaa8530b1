using System.Text;
using Framework.Core;
using Framework.Save;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.game;

namespace Zarn.Tests.social;

/// <summary>Backend notifications reaching the inbox: penalties go to the moderation gate, mails to the mailbox.
/// </summary>
public sealed class MailNotificationTests : IDisposable
{
    private const string Moderation = "system-moderation";
    private readonly ProgressionWorld _world = new();
    private readonly User _user = new() { trophies = 300 };

    public MailNotificationTests()
    {
        GameLogicProvider.Instance.Install(_user);
        PenaltyNotifications.SystemIdentity = Moderation;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("penalty", Moderation, true, 120)]
    [InlineData("penalty", "player-42", false, 300)]
    // Kept as a mail from the system, and no penalty for all its penalty-like members.
    [InlineData("mail", Moderation, true, 300)]
    [InlineData(null, Moderation, false, 300)]
    public void OnlyAModerationPenaltyIsApplied(string? kind, string issuer, bool applied, int trophies)
    {
        byte[] payload = Encoding.UTF8.GetBytes("{\"value\":120,\"type\":0}");

        Assert.Equal(applied, MailManager.Instance.ReceiveNotification(kind, issuer, payload));

        Assert.Equal(trophies, _user.trophies);
    }
}
