using Framework.Core;
using Online;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.online;

/// <summary>
/// The backend stand-in hosted in the test process on a free loopback port, over a database of its own, with its
/// request journal kept; for one test class.
/// </summary>
public sealed class HostedStandIn : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-hosted-backend-").FullName;

    public BackendHost Host { get; private set; } = null!;

    public string Url => Host.Url.AbsoluteUri;

    public async Task InitializeAsync()
    {
        Host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "hosted.db") },
            RecordRequests = true,
        });
    }

    public async Task DisposeAsync()
    {
        await Host.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A new player with a live session. Blocks: the engine's thread must stay the test's.</summary>
    public (string ProfileId, string Token) NewPlayer() => Host.CreateSessionAsync().GetAwaiter().GetResult();

    /// <summary>Whether the stand-in has flagged the profile as a cheater.</summary>
    public bool IsCheater(string profileId) =>
        Host.Services.Profiles.FindAsync(profileId, default).GetAwaiter().GetResult()?.Cheater
        ?? throw new InvalidOperationException("no such profile");

    /// <summary>
    /// The calls of <paramref name="path"/> once at least <paramref name="count"/> have arrived: the journal takes a
    /// call after its answer has gone, so a client may read the answer first.
    /// </summary>
    public IReadOnlyList<Zarn.Backend.Faults.JournalRow> Arrived(string path, int count)
    {
        List<Zarn.Backend.Faults.JournalRow> Rows() => Host.Journal.Rows.Where(r => r.Path == path).ToList();
        Assert.True(SpinWait.SpinUntil(() => Rows().Count >= count, TimeSpan.FromSeconds(20)), path + " did not arrive");
        return Rows();
    }

    /// <summary>
    /// Points the current world's backend client at the stand-in, each request done inside the frame that sends
    /// it, and logs a new player in: the core holds its profile id and token. Clears the plan and the journal.
    /// </summary>
    public OnlineCore Connect(Vexel.Engine engine)
    {
        Host.Faults.Clear();
        Host.Journal.Clear();
        Vexel.WebRequestSettings.For(engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = Url }));
        OnlineCore.OnlineEnabled = true;
        (string profile, string token) = NewPlayer();
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        return core;
    }
}
