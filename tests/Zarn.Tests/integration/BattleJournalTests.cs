using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;
using Zarn.Backend.Functions;
using Zarn.Backend.Hosting;
using Zarn.Battle;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// A battle against the computer fought headless with the backend client logged in to the stand-in hosted in this
/// process: its timeline reaches the stand-in's tracking store, stamped on the stand-in's clock rather than the
/// device's.
/// </summary>
public sealed class BattleJournalTests : IClassFixture<ShippedContent>, IAsyncLifetime
{
    // Years away from the headless device's clock, so a time taken from the device cannot pass for it.
    private static readonly DateTimeOffset ServerStart = new(2031, 2, 3, 4, 5, 6, TimeSpan.Zero);

    private readonly ShippedContent _content;
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-battle-journal-").FullName;
    private BackendHost _host = null!;

    public BattleJournalTests(ShippedContent content) => _content = content;

    public async Task InitializeAsync() => _host = await BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        Clock = new StillClock(ServerStart),
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "battle.db") },
    });

    public async Task DisposeAsync()
    {
        await _host.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ABattlesTimelineReachesTheTrackingStoreOnTheServersClock()
    {
        using var rig = new BattleRig(_content.OutputRoot, 7);
        (string profile, string token) = NewSession();
        WebRequestSettings.For(rig.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _host.Url.AbsoluteUri }));
        OnlineCore.OnlineEnabled = true;
        var online = new GameObject("Online");
        OnlineCore core = online.AddComponent<OnlineCore>();
        (core.ProfileId, core.AuthToken, core.TrackingId) = (profile, token, "tid-battle");
        ServerTimeFetcher fetcher = online.AddComponent<ServerTimeFetcher>();
        TrackingService tracking = online.AddComponent<TrackingService>();
        online.AddComponent<JournalService>();
        // The clock counts a fetch only once a second of real time has passed.
        rig.Step(90);
        fetcher.TriggerUpdate();
        rig.Step(90);
        Assert.NotNull(fetcher.Clock.CurrentExpectedServerTime);

        Assert.True(rig.Start(OfflineBattleTests.BattleId));
        for (int frame = 0; frame < 60 * 60 * 10 && rig.State != GAMESTATES.GAME_OVER; frame++) rig.Step();
        Assert.Equal(GAMESTATES.GAME_OVER, rig.State);
        tracking.ForceFlushEvents();
        rig.Step();

        var battle = StoredEvents().Where(e => e.Kind.StartsWith("BattleEvent-", StringComparison.Ordinal)).ToList();
        Assert.Subset(battle.Select(e => e.Kind).ToHashSet(),
            new HashSet<string>
            {
                "BattleEvent-score", "BattleEvent-gameView", "BattleEvent-batteryLevel", "BattleEvent-PlayerUnitStatus",
                "BattleEvent-OpponentUnitStatus",
            });
        long start = ServerStart.ToUnixTimeMilliseconds();
        // Anchored on the stand-in's clock at the battle's start, then on the scene clock: within the battle's
        // length of it.
        Assert.All(battle, e => Assert.InRange(e.CreationMs!.Value, start, start + 30 * 60 * 1000));
        Assert.All(battle, e => Assert.Equal(profile, e.ProfileId));
        Assert.Contains(battle, e => e.Properties!.StartsWith("{\"category\":\"score\"", StringComparison.Ordinal));
    }

    // Blocks: the engine's thread must stay the test's.
    private (string, string) NewSession() => _host.CreateSessionAsync().GetAwaiter().GetResult();

    private IReadOnlyList<StoredEvent> StoredEvents() => _host.ReadTrackingEventsAsync().GetAwaiter().GetResult();

    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
