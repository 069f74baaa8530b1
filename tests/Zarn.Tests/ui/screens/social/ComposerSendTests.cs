/*
 * Boots the game against a backend running in the test process, sends private messages through the
 * real composer window and reads what arrives. The constructor points the game at that backend,
 * waits for the login and gives both peers a session, since only known profiles have mailboxes.
 * Send then binds the recipients to the composer, presses its button and steps frames until the
 * console shows the posts are through. Mailbox empties a peer's box for the assertions, while
 * Composer and the recorded events show the game's side.
 */
using Framework.UI;
using Online;
using Online.Backend;
using Vexel;
using Zarn.App;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The private-message composer sending for real, from a game logged in to the stand-in hosted in the test
/// process: what lands in each recipient's backend mailbox, and what leaves the game's own.
/// </summary>
public sealed class ComposerSendTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    private const string PeerA = "6b9e0c1d-2f3a-4b5c-8d7e-1a2b3c4d5e6f";
    private const string PeerB = "7c0f1d2e-3a4b-4c5d-9e8f-2b3c4d5e6f70";
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly BootedGame _game;
    private readonly List<string> _events = new();
    private readonly RecordingShell _shell = new();

    public ComposerSendTests(ShippedContent content)
    {
        // Endpoint and hosting are set before the first step made here, so the login awaited below
        // goes to the in-process backend. Stepping earlier could start the connection with other
        // settings.
        _game = new BootedGame(content.OutputRoot);
        WebRequestSettings.For(_game.Host.Engine).RunInline = true;
        BackendStartUp.Override(_game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(_game.Host.Engine, new JoiningHosting());
        _game.Host.Step(Frame, 90);
        _game.Boot(untilMenu: true);
        _game.Host.StepUntil(() => OnlineCore.LoggedIn, "the login", 2000, Frame);
        ScreenShell.Current = _shell;
        // The stand-in keeps mailboxes of its profiles only.
        foreach (string peer in new[] { PeerA, PeerB })
        {
            // A constructor can't await, so the call runs on the pool and blocks here until the
            // session exists.
            Task.Run(() => _backend.Host.CreateSessionAsync(peer)).GetAwaiter().GetResult();
        }
        // Subscribed after the login, so _events leaves out whatever the boot logged.
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => _events.Add(name);
    }

    /// <summary>
    /// The game goes first, while the backend it is logged in to still runs.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Valid only after the login; the constructor waits for that before a test body runs.
    /// </summary>
    private static string Me => OnlineCore.Instance!.ProfileId!;

    /// <summary>
    /// Null once the window is gone, which the tests take as the sign that sending closed it.
    /// </summary>
    private static QRWContainer? Composer => UIManager.Get(UI_Main_PrivateMessage_ChestAreFull1.Window);

    // Each mail's post and its push trace a line when they are through, the push's the same as a sent mail's.
    private int Sent => _game.Host.Console.Lines.Count(l =>
        l.Message.Contains("Notification correctly sent", StringComparison.Ordinal)
        || l.Message.Contains("Notification FAILURE", StringComparison.Ordinal));

    /// <summary>Writes the text in a composer bound to the data and sends it, then waits for the mails to go.</summary>
    private void Send(object data, string text, int mails)
    {
        // Console lines pile up over the whole run, so the wait compares against the count from
        // before this send.
        int before = Sent;
        QRWContainer composer = UIManager.SwitchScreen(UI_Main_PrivateMessage_ChestAreFull1.Window, 502)!;
        // The bound object decides who gets the text: a list of club members means each of them, a
        // received mail means its sender. It goes to the window's first child, its content, and
        // gets two frames before the text is typed.
        composer.FindChild(0)!.BindData(data);
        _game.Host.Step(Frame, 2);
        ((QRWEditText)composer.FindChild("EditText", true)!).Text = text;
        composer.FindChild("ConfirmButton", true)!.OnClick();
        // Two lines per mail, one for the post and one for the push: two mails wait for four new
        // lines. A failure line counts too, so the wait alone doesn't prove delivery; the mailbox
        // assertions do.
        _game.Host.StepUntil(() => Sent - before >= 2 * mails, "the mails' posts", 600, Frame);
    }

    /// <summary>What the stand-in holds for that mailbox, taken out of it.</summary>
    private List<MailModel> Mailbox(string profileId)
    {
        // Takes at most ten mails, and a second call won't return the same ones.
        var popped = Task.Run(() => _backend.Host.Services.Mail.PopAsync(profileId, 10, CancellationToken.None))
            .GetAwaiter().GetResult();
        return popped.Select(e =>
        {
            // The issuer comes from the envelope beside the payload, so a test can tell it from
            // the sender id written inside the mail.
            Assert.Equal(MailManager.MailKind, e.Kind);
            return MailJson.Read(e.Payload, e.Issuer);
        }).ToList();
    }

    [Fact]
    public void AMessageToTheClubIsOnePrivateMessageOfHalfAnHourForEachMemberWithABackendProfile()
    {
        // Two of the four members can be reached; an empty profile id and a missing group member
        // must be passed over without stopping the rest.
        var members = new List<ClubMemberModel>
        {
            new() { playerGroupMember = new GroupMember { ProfileId = PeerA } },
            new() { playerGroupMember = new GroupMember { ProfileId = "" } },
            new() { playerGroupMember = null },
            new() { playerGroupMember = new GroupMember { ProfileId = PeerB } },
        };

        Send(members, "Club war tonight at eight", 2);

        foreach (string peer in new[] { PeerA, PeerB })
        {
            MailModel mail = Assert.Single(Mailbox(peer));
            // Half an hour is 1800 seconds. Claimed sender and issuer agree here, as both are this
            // game's own profile.
            Assert.Equal((MailType.PRIVATE_MESSAGE, "PRIVATE MESSAGE", "Club war tonight at eight", 1800, Me, Me),
                (mail.type, mail.title, mail.body, mail.validityTimeInSeconds, mail.senderProfileID, mail.issuer));
            Assert.Equal(User.Instance!.userName, mail.senderName);
        }
        Assert.Null(Composer);
        // One event for the whole send, not one per recipient.
        Assert.Equal(1, _events.Count(e => e == UI_Main_PrivateMessage_ChestAreFull1_Reward_ConfirmButton.SentEvent));
    }

    [Fact]
    public void AReplyGoesToTheStampedSenderNotTheClaimedOneAndOnlyThenLeavesTheMailbox()
    {
        // The mail claims PeerA as its sender, but it is handed in below with PeerB as issuer. The
        // reply must follow the issuer.
        var received = new MailModel
        {
            uniqueID = Guid.NewGuid().ToString(), senderName = "Mira", body = "Rematch?",
            type = MailType.PRIVATE_MESSAGE, senderProfileID = PeerA, originDate = User.NowUniversal(),
        };
        Assert.True(MailManager.Instance.ReceiveNotification(MailManager.MailKind, PeerB, MailJson.Write(received)));
        // Only JSON was handed in, so the pending mail is a different object from the one above
        // and is found by its unique id. Send needs that instance, as it is the one that must
        // leave the list.
        MailModel kept = MailManager.Instance.allPendingMail!.Single(m => m.uniqueID == received.uniqueID);

        Send(kept, "Sure, at nine", 1);

        Assert.Equal(["Sure, at nine"], Mailbox(PeerB).Select(m => m.body));
        Assert.Empty(Mailbox(PeerA));
        Assert.DoesNotContain(kept, MailManager.Instance.allPendingMail!);
        Assert.Null(Composer);
    }

    private sealed class JoiningHosting : IBackendHosting
    {
        /// <summary>
        /// Answers at once with the joining role whatever the request holds, and starts nothing
        /// itself.
        /// </summary>
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
