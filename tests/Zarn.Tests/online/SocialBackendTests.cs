/*
 * Follows the writer of journal entries and mail from the wire format up to the game's handling of
 * penalties. Each test gets its own backend host on a database in a temporary folder, and players
 * join it through rigs that each have an engine of their own. The longest test sends mail from one
 * rig and the host, collects it in a second rig, then feeds it to the mail manager after both rigs
 * are disposed. Routines go through Run, which makes the right engine current before it starts
 * them.
 */
using System.Text;
using Framework.Core;
using Framework.Save;
using MessagePack;
using Online;
using Zarn.Backend.Hosting;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.game;

namespace Zarn.Tests.online;

/// <summary>
/// The client's side of who wrote what: the writer the backend stamps on entries and mail reaches the game,
/// and only a penalty the backend itself issues is applied.
/// </summary>
public sealed class SocialBackendTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-social-").FullName;
    private BackendHost _host = null!;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the rigs must take the address from the started
    /// host.
    /// </summary>
    public async Task InitializeAsync() => _host = await BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "social.db") },
    });

    public async Task DisposeAsync()
    {
        await _host.DisposeAsync();
        // Pooled SQLite connections can keep the database file open after the host has stopped,
        // and deleting the folder would then fail on some systems.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null means the writer's key is left out of the map, not that it is sent with a null value.
    /// </summary>
    public static TheoryData<string?> Writers => new() { null, "6f1c2d3e-4b5a-4c7d-8e9f-0a1b2c3d4e5f" };

    [Theory]
    [MemberData(nameof(Writers))]
    public void AnEntryAndAMailReadTheirStampedWriterOrNoneWithoutOne(string? writer)
    {
        // The extra key, an array here and a string in the mail, must not disturb the reading of
        // the other fields.
        var entry = new Dictionary<string, object?>
        {
            ["entryId"] = "e", ["journalId"] = "j", ["kind"] = "news", ["payload"] = "{}"u8.ToArray(),
            ["extra"] = new[] { 1, 2 },
        };
        var mail = new Dictionary<string, object?>
        {
            ["entryId"] = "m", ["mailboxId"] = "b", ["kind"] = "mail", ["payload"] = "{}"u8.ToArray(),
            ["extra"] = "unknown",
        };
        // The same fact has two names on the wire: author on an entry, issuer on mail.
        if (writer != null) (entry["author"], mail["issuer"]) = (writer, writer);

        var readEntry = MessagePackSerializer.Deserialize<Online.JournalEntry>(
            MessagePackSerializer.Serialize(entry), MessagePackProtocol.Options);
        var readMail = MessagePackSerializer.Deserialize<MailEntry>(
            MessagePackSerializer.Serialize(mail), MessagePackProtocol.Options);

        Assert.Equal(("e", "news", writer), (readEntry.EntryId, readEntry.Kind, readEntry.Author));
        Assert.Equal(("m", "mail", writer), (readMail.EntryId, readMail.Kind, readMail.Issuer));
    }

    [Fact]
    public void TheShippedConfigurationHostsTheStandInAsTheSystemIdentityTheGameTrusts()
    {
        string content = Path.Combine(Zarn.Tests.content_build.ShippedContent.FindRepositoryRoot(), "content");
        var config = SystemConfigurationReader.Parse(File.ReadAllText(Path.Combine(content, SystemCore.ConfigFileName)));

        // The embedded host's identity has to equal the one the game trusts, or its penalties
        // would be ignored.
        var request = Zarn.App.BackendStart.EmbeddedRequest(config.Backend, _folder);

        Assert.Equal(BackendServerSettings.DefaultSystemIdentity, request!.SystemIdentity);
    }

    /// <summary>
    /// Opens a new session on the host and hands over a logged-in rig, which the caller must
    /// dispose.
    /// </summary>
    private OnlineRig Player(out string profileId)
    {
        (string profile, string token) = _host.CreateSessionAsync().GetAwaiter().GetResult();
        var rig = new OnlineRig(_host.Url.AbsoluteUri);
        (rig.Core.ProfileId, rig.Core.AuthToken) = (profile, token);
        profileId = profile;
        return rig;
    }

    // Blocks: the engine's thread must stay the test's.
    private static void Block(Task task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// Two rigs live at once in the mail test, so the rig's engine is made current before the
    /// coroutine starts. Gives up after 1,000 frames.
    /// </summary>
    private static void Run(OnlineRig rig, Vexel.Behaviour on, System.Collections.IEnumerator routine)
    {
        rig.Host.Engine.MakeCurrent();
        Vexel.Coroutine running = on.StartCoroutine(routine);
        rig.Host.StepUntil(() => running.IsFinished, "the routine's end", 1000, 0.01f);
    }

    [Fact]
    public void APenaltyTheHostIssuesIsAppliedAndThePlayerSendingItIsRefusedAtTheStandIn()
    {
        byte[] penalty = Encoding.UTF8.GetBytes("{\"value\":120,\"type\":0}");
        byte[] letter = Encoding.UTF8.GetBytes(
            "{\"uniqueID\":\"a8d4c2e6-1b3f-4a5d-9c7e-2f0b8d6a4c11\",\"senderName\":\"Mira\","
            + "\"body\":\"hi\",\"type\":8}");
        // Declared outside the rigs' scope because the game side reads it after they are gone.
        var received = new List<MailEntry>();
        int refused;
        int sent;
        using (OnlineRig sender = Player(out string from))
        using (OnlineRig reader = Player(out string to))
        {
            MailService outgoing = sender.Add<MailService>();
            sender.Host.Step(0f);
            var asPenalty = new OperationResult<DummyObject>();
            var asMail = new OperationResult<DummyObject>();
            Run(sender, outgoing, outgoing.SendPlayerMail(to, "penalty", penalty, asPenalty));
            Run(sender, outgoing, outgoing.SendPlayerMail(to, "mail", letter, asMail));
            (refused, sent) = ((int)asPenalty.Code, (int)asMail.Code);
            // Sent before the reader's mail service exists, so the player's letter and this
            // penalty are both waiting when it first asks.
            Block(_host.SendSystemMailAsync(to, "penalty", penalty));
            reader.Host.Engine.MakeCurrent();
            reader.Add<MailService>();
            MailService.OnMailReceived += received.Add;
            reader.Run(10);
            // SendPlayerMail takes no issuer, so the sender's id seen here was stamped by the
            // host. The player's own penalty never arrives.
            Assert.Equal([("mail", from), ("penalty", _host.SystemIdentity)],
                received.Select(m => (m.Kind, m.Issuer)));
        }

        using var world = new ProgressionWorld();
        var user = new User { trophies = 300 };
        GameLogicProvider.Instance.Install(user);
        // Has to come before the mail is handed over, since the issuer is judged against this
        // identity on receipt.
        PenaltyNotifications.TrustConfigured(_host.SystemIdentity);
        // ToList delivers both mails here, before the trophies and the pending mail are checked.
        var kept = received.Select(m => MailManager.Instance.ReceiveNotification(m.Kind, m.Issuer, m.Payload))
            .ToList();

        Assert.Equal((403, 200), (refused, sent));
        Assert.Equal([true, true], kept);
        // The penalty's value replaces the count: 300 becomes 120, where a subtraction would leave
        // 180.
        Assert.Equal(120, user.trophies);
        // Only the player's letter stays pending; the penalty is applied and not kept as mail.
        Assert.Equal(received[0].Issuer, Assert.Single(MailManager.Instance.allPendingMail!).issuer);
    }
}
