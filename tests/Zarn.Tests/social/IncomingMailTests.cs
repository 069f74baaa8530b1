/*
 * Hands made-up mailbox entries to SocialManager.Instance and reads the outcome from a MailWorld:
 * its pending mails, its event names and its player's cheater flag. The constructor opens that
 * world on a uniquely named temp folder with a given start time, and Dispose closes it before
 * deleting the folder. The tests deliver through one helper, which turns JSON text into an entry
 * with a chosen kind and issuer.
 */
using System.Text;
using Online;
using Zarn.Social;
using Zarn.Tests.social.mail;

namespace Zarn.Tests.social;

/// <summary>
/// The dispatch of entries popped from the backend mailbox, by kind and by the sender the backend stamped.
/// </summary>
public sealed class IncomingMailTests : IDisposable
{
    private const string Player = "ffeeddcc-bbaa-9988-7766-554433221100";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-incoming-" + Guid.NewGuid().ToString("N"));
    private readonly MailWorld _world;

    public IncomingMailTests() =>
        _world = new MailWorld(_folder, new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static void Deliver(string kind, string issuer, string json) =>
        SocialManager.Instance.HandleIncomingNotification(new MailEntry
        {
            Kind = kind, Issuer = issuer, Payload = Encoding.UTF8.GetBytes(json),
        });

    [Fact]
    public void AMailReachesTheMailboxOnceWithItsStampedIssuerAndOtherKindsAreIgnored()
    {
        const string mail = "{\"uniqueID\":\"m1\",\"type\":1,\"body\":\"Hi\",\"senderProfileID\":\"spoofed\"}";

        // The three entries carry the same JSON, so only the kind can keep the first out, and only
        // the repeated uniqueID "m1" can keep the third out.
        Deliver("chat", Player, mail);
        Deliver("mail", Player, mail);
        Deliver("mail", Player, mail);

        MailModel kept = Assert.Single(_world.Pending);
        Assert.Equal(Player, kept.issuer);
        Assert.Single(_world.EventNames, n => n == SocialManager.ReceiveMailEvent);
    }

    [Theory]
    [InlineData(MailWorld.SystemIdentity, false)]
    [InlineData(Player, true)]
    public void APenaltyActsOnlyFromTheModerationIdentity(string issuer, bool stillCheater)
    {
        // Starts as true so that a penalty that acts is visible: type 2 from SystemIdentity clears
        // the flag, while the same JSON from a player id leaves it set.
        _world.Player.isCheater = true;

        Deliver("penalty", issuer, "{\"type\":2}");

        Assert.Equal(stillCheater, _world.Player.isCheater);
    }
}
