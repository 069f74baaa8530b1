using System.Collections;
using Framework.UI;
using Online;
using Online.Backend;
using Online.Legacy;
using Online.Match;
using Quorbel.Async;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Backend.Leaderboards;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;

namespace Zarn.Tests.integration;

/// <summary>
/// The legacy leaderboard reads on the board the current client posts to, headless against the stand-in hosted
/// in this process: a battle against the computer won, its trophies posted; then the legacy top, ranks and the
/// end-of-season result read that same board.
/// </summary>
public sealed class LegacyLeaderboardRoadTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly ScriptedInputBackend _input = new();
    private readonly BootedGame _game;

    public LegacyLeaderboardRoadTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, input: _input, render: new RecordingRenderBackend());
        WebRequestSettings.For(_game.Host.Engine).RunInline = true;
        BackendStartUp.Override(_game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(_game.Host.Engine, new JoiningHosting());
        RelayStartUp.Override(_game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
    }

    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    private void Until(Func<bool> condition, string what, int frames) =>
        _game.Host.StepUntil(condition, what, frames, Frame);

    // Blocks: the engine's thread must stay the test's.
    private void Seed(string board, string entry, long score) => Task.Run(() =>
        _backend.Host.Services.Leaderboards.PostAsync(board, entry, ScoreMode.LATEST, score, false, null,
            CancellationToken.None)).GetAwaiter().GetResult();

    private void Run(IEnumerator routine)
    {
        Coroutine running = OnlineBehaviour.Instance!.StartCoroutine(routine);
        Until(() => running.IsFinished, "the operation's end", 120);
    }

    [Fact]
    public void TheLegacyReadsSeeTheWonTrophiesAndTheSeasonResultReadsThroughThem()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        string me = OnlineCore.Instance!.ProfileId!;
        string board = User.GetActiveSeasonTrophyPointsLeaderboardName();
        foreach (var (rival, score) in new[] { ("rival-a", 1000L), ("rival-b", 900L), ("rival-c", 0L) })
        {
            Seed(board, rival, score);
        }
        WinABattle();
        int trophies = User.Instance!.trophies;
        Assert.InRange(trophies, 1, 899);

        var top = new List<LeaderboardEntry>();
        var topStatus = new OperationStatus();
        Run(OnlineBehaviour.Leaderboards.FetchTop(board, 10, topStatus, top));
        var ranked = new List<LeaderboardEntry> { new() { Score = trophies } };
        var again = new List<LeaderboardEntry> { new() { Score = trophies } };
        Run(OnlineBehaviour.Leaderboards.FetchRanks(board, ranked, null));
        Run(OnlineBehaviour.Leaderboards.FetchRanks(board, again, null));

        Assert.True(topStatus.Successful);
        Assert.Equal([("rival-a", 1000L), ("rival-b", 900L), (me, trophies), ("rival-c", 0L)],
            top.Select(e => (e.ProfileId!, e.Score)));
        Assert.Equal((3L, 3L), (ranked[0].Rank, again[0].Rank));

        var result = new EndOfSeasonResult
        {
            seasonString = board["trophyPoints-".Length..], lastSeasonTrophies = trophies,
        };
        User.Instance!.pendingSeasonResults = result;
        Run(result.GetOldRank());
        Run(result.GetTop3Players());

        // A score of 0 ranks below the three who scored.
        Assert.Equal((3, 4), (result.lastSeasonRank, result.totalPlayers));
        Assert.Equal(["rival-a", "rival-b", me], result.TopPlayerIds);
    }

    // As the results screen's button leaves it: the relay's end with the player's side ahead on points.
    private void WinABattle()
    {
        GameplayManager gameplay = GameplayManager.Instance!;
        Until(() => NetworkManager.Instance.isInLobby, "the lobby", 600);
        _game.Host.Step(Frame, 100);
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        // A new player's first won chest starts the chest tutorial, which holds the pop-up queue (the trophies
        // among them) until it is followed; this road is about the board, so the player has opened a chest before.
        User.Instance!.totalChestOpen = 1;
        Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));
        Until(() => gameplay.GameState == GAMESTATES.BATTLE, "the battle", 60 * 30);
        _game.Host.Step(Frame, 60);
        gameplay.GetTeamBySide(TEAM_SIDE.RED)!.objectiveItems[0].HP -= 100f;
        NetworkManager.Instance.matchView!.RPC("GameOverRPC", TEAM_SIDE.BLUE);
        Until(() => UIManager.Get("GamesUp")?.FindChild("ContinueButton", true) != null, "the results", 60 * 10);
        _game.Host.Step(Frame, 60 * 8);
        QRWElement leave = UIManager.Get("GamesUp")!.FindChild("ContinueButton", true)!;
        _input.Press(leave.CalculateScreenRect().center).Release();
        Until(() => gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED, "the menu", 120);
        Until(() => User.Instance!.pendingTrophies == 0 && SocialPosted(), "the trophies handed out", 60 * 15);
    }

    private static bool SocialPosted() =>
        Zarn.Social.SocialManager.Instance.postedScores.Count > 0;

    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
