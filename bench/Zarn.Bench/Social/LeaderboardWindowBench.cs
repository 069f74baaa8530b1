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
    // Frames of a millisecond of game time: an answer comes back within a few frames of wall time, and the answers
    // kept for the window stay within their delay across many openings.
    private const int MaxFrames = 200_000;
    private const float FrameSeconds = 0.001f;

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
        for (int frame = 0; frame < MaxFrames && !running.IsFinished; frame++) Step();
        return result.Data?.Scores?.Count ?? 0;
    }

    /// <summary>A first opening: no answer kept from before.</summary>
    [Benchmark]
    public int OpenWindow()
    {
        LeaderBoardInterface._instance = null;
        return OpenAndClose();
    }

    [Benchmark]
    public int ReopenWithinTheDelay() => OpenAndClose();

    private int OpenAndClose()
    {
        QRWContainer window = UIManager.SwitchScreen(Zarn.Screens.UI_Main_Leaderboards_Container1.Window, 0)!;
        var zone = (QRWScrollArea)window.FindChild(Zarn.Screens.UI_Main_Leaderboards_Container1.ScoreZone, true)!;
        int shown = 0;
        // The list shows its first rows one after another, a few milliseconds apart: the window is done once the
        // 50 are bound and every row in view has its element.
        for (int frame = 0; frame < MaxFrames && (shown < Rows || !zone.Content.HasLoadedFirstDisplay); frame++)
        {
            Step();
            shown = (zone.DataContext as IList)?.Count ?? 0;
        }
        if (zone.Content.VisibleItems.Count == 0 || zone.Content.VisibleItems.Any(row => row.Element == null))
            return 0;
        // One more frame draws the rows in view.
        Step();
        UIManager.CloseScreen(window);
        Step();
        return shown;
    }

    private void Step() => _world.World.Driven.Frame(FrameSeconds);

    private static IEnumerator Run(LeaderboardQuery query, OperationResult<LeaderboardScorePack> result)
    {
        yield return LeaderboardService.Instance!.Query(query, result);
    }
}
