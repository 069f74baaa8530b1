using System.Collections;
using BenchmarkDotNet.Attributes;
using Framework.AssetManagement;
using Framework.Core;
using Framework.UI;
using Online;
using Vexel;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.social.leaderboards;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Bench.Social;

/// <summary>
/// The leaderboard window from its opening to its first 50 rows bound and those in view built and drawn, against
/// the backend stand-in over loopback, frames stepped until the rows are there; beside the same query of the top 50 made directly
/// through the leaderboard service (the baseline); requests run off the frame, as in the game. Targets: a first opening at most 2× the query, a window opened
/// again within the answers' delay under 0.2×.
/// </summary>
[MedianColumn]
public class LeaderboardWindowBench
{
    private const int Rows = 50;
    private const int MaxFrames = 200_000;
    // The direct query waits on frames of a millisecond of game time.
    private const float QueryFrameSeconds = 0.001f;
    // The window's frames are the game's, 60 a second. Its list shows the rows in view one per display delay, each
    // due at the first frame after it: a player sees a row a frame, not one every six frames of a millisecond.
    private const float WindowFrameSeconds = 1f / 60f;

    private ShippedContent _content = null!;
    private BoardWorld _world = null!;
    private string _persistent = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _content = new ShippedContent();
        _world = new BoardWorld();
        // Requests go out on their own, as in the game: frames step on while an answer is on its way.
        Vexel.WebRequestSettings.For(Vexel.Engine.Current!).RunInline = false;
        _world.World.RegisterWindows();
        _persistent = Path.Combine(Path.GetTempPath(), "zarn-boards-bench-" + Guid.NewGuid().ToString("N"));
        AssetManager.Configure(_content.OutputRoot, _persistent);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        bool loaded = false;
        UIManager.LoadQRWs(["UI/Main"], () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) _world.Run(0.1);
        if (!loaded) throw new InvalidOperationException("the main layout did not load");
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        for (int i = 0; i < Rows + 10; i++)
        {
            _world.Post(season, "p" + i, 1000 + i, "{\"u\":\"Player " + i + "\",\"l\":" + i % 20 + ",\"c\":\"fr\"}");
        }
        // The first request of a cold process (connection, server start-up, code compiled on first use) can
        // outlast the frame bound on a busy machine: a few tries warm it before the paths are checked.
        for (int i = 0; i < 10 && DirectQuery() != Rows; i++) { }
        if (DirectQuery() != Rows || OpenWindow() != Rows || ReopenWithinTheDelay() != Rows)
        {
            throw new InvalidOperationException("a path did not bring 50 rows");
        }
        int queries = _world.Queries;
        for (int i = 0; i < 3; i++) ReopenWithinTheDelay();
        if (_world.Queries > queries) throw new InvalidOperationException("a reopening fetched the board again");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _content.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }

    [Benchmark(Baseline = true)]
    public int DirectQuery()
    {
        var result = new OperationResult<LeaderboardScorePack>();
        var query = new LeaderboardQuery { Name = User.GetActiveSeasonTrophyPointsLeaderboardName(), Count = Rows };
        Coroutine running = LeaderboardService.Instance!.StartCoroutine(Run(query, result));
        for (int frame = 0; frame < MaxFrames && !running.IsFinished; frame++) Step(QueryFrameSeconds);
        return result.Data?.Scores?.Count ?? 0;
    }

    /// <summary>A first opening: no answer kept from before.</summary>
    [Benchmark]
    public int OpenWindow()
    {
        LeaderBoardInterface._instance = null;
        return OpenAndClose();
    }

    /// <summary>
    /// An opening within the delay of the answers the previous one kept. Frames here come as fast as they run, each
    /// moving the game's clock a 60th of a second, so across the bench's many reopenings that clock would pass the
    /// delay and a reopening would fetch again: each one therefore begins at the same date, the trusted clock set
    /// back by what the previous one took.
    /// </summary>
    [Benchmark]
    public int ReopenWithinTheDelay()
    {
        DateTimeOffset began = _world.World.Driven.Clock.GetUtcNow();
        int shown = OpenAndClose();
        _world.World.Driven.Clock.Advance(began - _world.World.Driven.Clock.GetUtcNow());
        return shown;
    }

    private int OpenAndClose()
    {
        QRWContainer window = UIManager.SwitchScreen(Zarn.Screens.UI_Main_Leaderboards_Container1.Window, 0)!;
        var zone = (QRWScrollArea)window.FindChild(Zarn.Screens.UI_Main_Leaderboards_Container1.ScoreZone, true)!;
        int shown = 0;
        // The list shows its first rows one after another, a few milliseconds apart: the window is done once the
        // 50 are bound and every row in view has its element.
        for (int frame = 0; frame < MaxFrames && (shown < Rows || !zone.Content.HasLoadedFirstDisplay); frame++)
        {
            Step(WindowFrameSeconds);
            shown = (zone.DataContext as IList)?.Count ?? 0;
        }
        if (zone.Content.VisibleItems.Count == 0 || zone.Content.VisibleItems.Any(row => row.Element == null))
            return 0;
        // One more frame draws the rows in view.
        Step(WindowFrameSeconds);
        UIManager.CloseScreen(window);
        Step(WindowFrameSeconds);
        return shown;
    }

    private void Step(float seconds) => _world.World.Driven.Frame(seconds);

    private static IEnumerator Run(LeaderboardQuery query, OperationResult<LeaderboardScorePack> result)
    {
        yield return LeaderboardService.Instance!.Query(query, result);
    }
}
