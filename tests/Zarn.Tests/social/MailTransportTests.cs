/*
 * Drives SocialManager's sending methods and checks what leaves the client: calls recorded by the
 * rig, console lines and the properties of logged notification events. The constructor puts the
 * push service beside the mail service and starts collecting events. A test then sends, runs the
 * rig for a few short steps so that the requests go out, and only then reads the results. The
 * pushes and mails are worked out from the recorded calls at the moment they are read.
 */
using System.Text;
using Framework.Core;
using Online;
using Vexel.Tests.Support;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.online;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.social;

/// <summary>
/// Pushes and player mail as they reach a recording backend, and the push tags; the mail service and the push
/// service sit on one logged-in online object.
/// </summary>
public sealed class MailTransportTests : IDisposable
{
    private const string Friend = "ffeeddcc-bbaa-9988-7766-554433221100";
    private readonly ServiceRig<MailService> _rig = new();
    private readonly List<IReadOnlyDictionary<string, object?>> _sent = new();

    public MailTransportTests()
    {
        _rig.Rig.Add<PushNotService>();
        _rig.Rig.Host.Step(0f);
        SystemUpdater.Initialize(null);
        // Keeps the properties of notification-sent events alone, so other tracking events cannot
        // upset the counts in the tests.
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) =>
        {
            if (name == SocialManager.NotificationSentEvent) _sent.Add(properties);
        };
    }

    public void Dispose() => _rig.Dispose();

    private static SocialManager Social => SocialManager.Instance;

    private void Run() => _rig.Rig.Run(1, 0.1f);

    /// <summary>
    /// The whole body is decoded as text, which is why tests look for a fragment in it rather than
    /// compare it in full.
    /// </summary>
    private List<string> Pushes => _rig.Calls.Where(c => c.Target.Contains("pushnot", StringComparison.Ordinal))
        .Select(c => Encoding.UTF8.GetString(c.Body)).ToList();

    /// <summary>
    /// Unwraps a mail in two layers: the body is a map that must hold exactly one "payload" entry,
    /// or Single throws, and the bytes of that entry are the mail's JSON.
    /// </summary>
    private List<MailModel> Mails => _rig.Calls.Where(c => c.Target.EndsWith("/add", StringComparison.Ordinal))
        .Select(c => Wire.DynamicMap(c.Body).Single(e => (string)e.Key == "payload").Value)
        .Select(p => MailJson.Read((byte[])p!, Friend)).ToList();

    [Fact]
    public void NothingIsPushedOrRecordedForTheOwnProfile()
    {
        // The target is the rig's own profile id, so the send must end without a request and
        // without an event.
        _rig.Service.StartCoroutine(Social.SendNotification(ServiceRig<MailService>.ProfileId, null, "hi", null,
            null, null, null));
        Run();

        Assert.Empty(Pushes);
        Assert.Empty(_sent);
    }

    [Theory]
    [InlineData(200, "Notification correctly sent")]
    [InlineData(403, "Notification FAILURE 403")]
    public void APushIsTracedAsSentOnlyWhenTheServerTookIt(int status, string trace)
    {
        // Only push calls get the status under test; other calls succeed, so a failure trace can
        // come from the push alone. The body agrees with the HTTP status: 0 goes with 200, and 1
        // with 403.
        _rig.Answer = r => r.Target.Contains("pushnot", StringComparison.Ordinal)
            ? new ServerAnswer(status, MessagePack.MessagePackSerializer.Serialize(
                new Dictionary<string, object?> { ["status"] = status == 200 ? 0 : 1 }), "application/x-msgpack")
            : ServiceRig<MailService>.Ok(null);

        _rig.Service.StartCoroutine(Social.SendNotification(Friend, null, "hi", null, null, null, null));
        _rig.Rig.Run(3, 0.1f);

        // Exactly one console line may mention a notification, so a refused push must not be
        // traced as sent as well. Only the end of the line is compared, leaving its beginning
        // free.
        string traced = Assert.Single(_rig.Rig.Host.Console.Lines.Select(l => l.Message),
            m => m.Contains("Notification ", StringComparison.Ordinal));
        Assert.EndsWith(" : " + trace, traced, StringComparison.Ordinal);
    }

    [Fact]
    public void APrivateMessagePushesTheSendersNameWithTheBodyWhileTheMailKeepsTheBody()
    {
        Social.SendMailTo(Friend, "Kestrel", MailType.PRIVATE_MESSAGE, "Hello", "See you at noon", "spoofed-id",
            null, 0);
        Run();

        // One SendMailTo call must give one push, one mail and one event. The sender's name is
        // joined to the body for the push only.
        Assert.Contains("Kestrel: See you at noon", Assert.Single(Pushes));
        MailModel mail = Assert.Single(Mails);
        Assert.Equal(("See you at noon", MailType.PRIVATE_MESSAGE), (mail.body, mail.type));
        IReadOnlyDictionary<string, object?> sent = Assert.Single(_sent);
        Assert.Equal(("client_push", Friend), (sent["origin"], sent["destinationProfileID"]));
    }

    [Theory]
    [InlineData("club-7", "club-7")]
    [InlineData(42, null)]
    public void AClubInvitationCarriesItsClubOnlyWhenThePayloadIsAText(object payload, string? group)
    {
        // The payload parameter is a plain object. The text "club-7" ends up as the mail's
        // playerGroupID, while the number 42 leaves it null, yet the mail and the push still go
        // out.
        Social.SendMailTo(Friend, "Kestrel", MailType.CLUB_INVITE, "Join us", "We play daily", payload, null, 172800);
        Run();

        Assert.Equal(group, Assert.Single(Mails).playerGroupID);
        Assert.Contains("We play daily", Assert.Single(Pushes));
    }

    [Fact]
    public void APenaltyIsOnlyAPushFromAdminTaggedWithItsTypesName()
    {
        Social.SendPenalty(Friend, PenaltyType.SET_TROPHY, 0, "Trophies reset");
        Run();

        Assert.Empty(Mails);
        // The event's uniqueID is the penalty type's name as text, not its number, so renaming the
        // enum member would change what is tracked.
        IReadOnlyDictionary<string, object?> sent = Assert.Single(_sent);
        Assert.Equal(("admin", "penalty", "SET_TROPHY"), (sent["category"], sent["subcategory"], sent["uniqueID"]));
    }
}
