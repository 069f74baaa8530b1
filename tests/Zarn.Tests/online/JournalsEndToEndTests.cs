/*
 * Drives JournalService and MailService through real requests to a backend whose clock never
 * moves. Player opens a session and returns a rig already holding its credentials, which the test
 * must dispose. Run makes that rig's engine current and steps it until the routine ends. The first
 * test pages through a long chat and the second passes a mail from one rig to another. Because
 * server time stands still, order and delivery cannot lean on the clock moving between writes.
 */
using System.Text;
using Online;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.online;

/// <summary>
/// The journal and mail services against the stand-in hosted in this process, its clock held still, so entries
/// written in a row share one millisecond of its clock.
/// </summary>
public sealed class JournalsEndToEndTests : IAsyncLifetime
{
    private static readonly DateTimeOffset Still = new(2031, 2, 3, 4, 5, 6, 7, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-journals-").FullName;
    private BackendHost _host = null!;

    public async Task InitializeAsync() => _host = await BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        Clock = new StillClock(Still),
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "journals.db") },
    });

    public async Task DisposeAsync()
    {
        await _host.DisposeAsync();
        // Pooled SQLite connections can keep the database file open, which may block deleting the
        // folder, so the pools are emptied after the host has gone.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private OnlineRig Player(out string profileId)
    {
        (string profile, string token) = _host.CreateSessionAsync().GetAwaiter().GetResult();
        var rig = new OnlineRig(_host.Url.AbsoluteUri);
        (rig.Core.ProfileId, rig.Core.AuthToken) = (profile, token);
        profileId = profile;
        return rig;
    }

    // Blocks: the engine's thread must stay the test's.
    private void Join(string group, string profile) =>
        _host.AddGroupMemberAsync(group, profile).GetAwaiter().GetResult();

    /// <summary>
    /// The behaviour must belong to the rig passed with it, since only that rig's engine is
    /// stepped.
    /// </summary>
    private static void Run(OnlineRig rig, Vexel.Behaviour on, System.Collections.IEnumerator routine)
    {
        rig.Host.Engine.MakeCurrent();
        Vexel.Coroutine running = on.StartCoroutine(routine);
        rig.Host.StepUntil(() => running.IsFinished, "the routine's end", 1000, 0.01f);
    }

    [Fact]
    public void PagingAClubChatOf250EntriesWrittenInOneMillisecondDeliversEachOnceInOrder()
    {
        using OnlineRig rig = Player(out string profile);
        Join("club-1", profile);
        JournalService journal = rig.Add<JournalService>();
        rig.Host.Step(0f);
        Run(rig, journal, journal.AddEntries(Enumerable.Range(0, 250).Select(i => new JournalEntry
        {
            JournalId = "club-1_chat", Kind = "chat", Payload = Encoding.UTF8.GetBytes("{\"n\":" + i + "}"),
        })));

        var received = new List<JournalEntry>();
        int pages = 0;
        DateTime? start = null;
        // The limit of 10 ends the loop should paging never reach an empty page.
        while (pages < 10)
        {
            var result = new OperationResult<JournalSegment>();
            Run(rig, journal, journal.QueryJournal(
                new JournalQuery { JournalId = "club-1_chat", Kind = "chat", StartTime = start, Ascending = true },
                result));
            Assert.True(result.Successful, "query failed with " + result.Code);
            pages++;
            if (result.Data!.Entries is not { Count: > 0 } entries) break;
            received.AddRange(entries);
            start = entries[^1].Time;
        }

        // Three pages carry the 250 entries and a fourth, empty one ends the loop; pages of 100,
        // for instance, would come as 100, 100, 50 and 0.
        Assert.Equal(4, pages);
        Assert.Equal(Enumerable.Range(0, 250).Select(i => "{\"n\":" + i + "}"),
            received.Select(e => Encoding.UTF8.GetString(e.Payload!)));
        Assert.Equal(250, received.Select(e => e.EntryId).Distinct().Count());
        // However the times are told apart, the whole batch must stay within one second.
        Assert.True(received[^1].Time - received[0].Time < TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AMailSentByOneIdentityReachesTheOthersSubscriberOnceWithItsSender()
    {
        using OnlineRig sender = Player(out string from);
        using OnlineRig reader = Player(out string to);
        MailService outgoing = sender.Add<MailService>();
        sender.Host.Step(0f);
        reader.Add<MailService>();
        reader.Host.Step(0f);
        var received = new List<MailEntry>();
        // The event is static, so it is reached through the class and not through the reader's own
        // service.
        MailService.OnMailReceived += received.Add;
        var sent = new OperationResult<DummyObject>();

        Run(sender, outgoing, outgoing.SendPlayerMail(to, "mail",
            Encoding.UTF8.GetBytes("{\"profileID\":\"" + from + "\",\"text\":\"hello\"}"), sent));
        // Run left the sender's engine current, so the reader's has to take over before it is
        // stepped.
        reader.Host.Engine.MakeCurrent();
        reader.Run(70);

        Assert.True(sent.Successful, "the send failed with " + sent.Code);
        // Fails on a second delivery as well as on none.
        MailEntry mail = Assert.Single(received);
        Assert.Equal(("mail", from, to), (mail.Kind, mail.Issuer, mail.MailboxId));
        Assert.Contains("[Online] Mail received: kind mail from " + from, reader.Lines(Vexel.LogKind.Log));
    }

    /// <summary>
    /// Only the current time is held. Timers and elapsed-time stamps come from the base class and
    /// keep running on the system's clock.
    /// </summary>
    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
