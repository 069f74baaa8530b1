using System.Collections;
using Online;
using Vexel;
using Zarn.Tests.content_build;

namespace Zarn.Tests.online.storage;

/// <summary>
/// The storage clients against the stand-in seeded from content/backend, as a fresh clone's game meets it:
/// shared statistics, public static files and presence records written by one player and read by another.
/// </summary>
public sealed class StandInStorageTests : IDisposable
{
    /// <summary>
    /// The expected values in the seed test come from this folder, so changing its arena statistics
    /// or notes.txt means changing that test as well.
    /// </summary>
    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");

    private readonly EngineHost _host = new();
    private readonly StandInFiles _files = new(Seed);

    public void Dispose()
    {
        _files.Dispose();
        _host.Dispose();
    }

    private void Run(IEnumerator routine)
    {
        Coroutine running = _files.Storage.StartCoroutine(routine);
        // Twenty frames are the limit, so a routine that hangs fails the assertion below instead
        // of blocking the test run.
        for (int frame = 0; frame < 20 && !running.IsFinished; frame++) _host.Step();
        Assert.True(running.IsFinished, "the operation did not end");
    }

    [Fact]
    public void TheSeedsSharedStatisticsAndPublicFilesAreRead()
    {
        _files.LogIn("p1");
        var stats = _files.Add<StatsStorage>();
        var entries = new BatchOperationResult<StatsEntry>();
        var notes = new OperationResult<Blob>();

        Run(stats.DownloadStats("arena", entries));
        Run(_files.Storage.GetStaticFile("notes.txt", notes));

        Assert.Equal([("units", 1280L), ("battles", 640L)], entries.Data!.Select(e => (e.Name!, e.Count)));
        Assert.Equal((200L, "text/plain"), (notes.Code, notes.Data!.ContentType));
        Assert.Equal("Zarn public files.\n", System.Text.Encoding.UTF8.GetString(notes.Data.Content));
    }

    [Theory]
    [InlineData("avatars/7.png", true)]
    [InlineData("avatars/../../../mail/pop", false)]
    [InlineData("avatars/7.png?x=1", false)]
    public void APictureByMediaPathIsReadThroughTheMediumStorageAndAHostileOneReachesNoAddress(string path,
        bool found)
    {
        _files.LogIn("p1");
        _files.PutShared("avatars/7.png", [1, 2, 3], "image/png");
        // Emptied after the login and the upload, so that the journal holds only what the fetch
        // itself calls.
        _files.Backend.Host.Journal.Clear();
        // Starts as a value that neither case expects. A null afterwards therefore proves that the
        // callback ran and was given null.
        byte[]? picture = [9];

        Run(new MediaStorage().Fetch(path, bytes => picture = bytes));

        Assert.Equal(found ? [1, 2, 3] : null, picture);
        // The journal takes a call once its answer has gone, which the client may have read first.
        if (found) Assert.True(SpinWait.SpinUntil(() => _files.Backend.Calls.Count == 1, TimeSpan.FromSeconds(20)));
        Assert.Equal(found ? ["/api/file-storage/raw/zarn-backend/avatars/7.png"] : [], _files.Backend.Calls);
        // A refused path leaves exactly one log line and an accepted one leaves none.
        Assert.Equal(found ? 0 : 1, _host.Console.Lines.Count(l => l.Message.StartsWith("[Online] Refused blob name",
            StringComparison.Ordinal)));
    }

    [Fact]
    public void APresenceRecordWrittenByOnePlayerIsReadByAnother()
    {
        _files.LogIn("p1");
        _files.Add<VolatileStorage>();
        var presence = _files.Add<PresenceService>();
        var seen = new DateTime(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);
        var written = new OperationResult<DummyObject>();

        Run(presence.PushPresence("p1", seen, written));
        // A second record is stored so that the read below has one it must leave out.
        Run(presence.PushPresence("p2", seen, null));
        _files.LogIn("p2");
        var read = new BatchOperationResult<PresenceEntry>();
        // p1 has a record and p3 has none. The single entry expected below shows that a name
        // without a record is left out of the answer and is not an error.
        Run(presence.GetPresence(["p1", "p3"], read));

        Assert.Equal(200L, written.Code);
        PresenceEntry entry = Assert.Single(read.Data!);
        Assert.Equal(("p1", (DateTime?)seen), (entry.Name, entry.LastPresence));
    }
}
