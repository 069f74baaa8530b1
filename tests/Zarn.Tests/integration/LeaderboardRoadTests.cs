/*
 * Checks the season and club leaderboards from end to end: scores are written to an in-process
 * backend and read back through the client's own LeaderboardService. The constructor points the
 * game at that backend and at a free relay port before either test boots it. Seed writes rivals
 * straight into the backend, while the player's score has to arrive through WinABattle and the
 * club's through PostGroupScore. Run turns a service coroutine into a blocking call by stepping
 * frames, after which its result object can be read. Both tests must wait for the login before
 * they use the profile or the services.
 */
using Framework.UI;
using Online;
using Online.Backend;
using Online.Match;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Backend.Leaderboards;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Tests.integration;

/// <summary>
/// The main road's leaderboard step, headless against the stand-in hosted in this process: a battle against the
/// computer won, its trophies handed out on the menu and posted through "leaderboard-write"; then the season
/// board read as the social screens read it (the top 50, the world rank) and a club's rank as the clubs read it.
/// </summary>
public sealed class LeaderboardRoadTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initializers run before the constructor body, so the backend is already up when its
    /// Url is read there.
    /// </summary>
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly ScriptedInputBackend _input = new();
    private readonly BootedGame _game;

    public LeaderboardRoadTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, input: _input, render: new RecordingRenderBackend());
        WebRequestSettings.For(_game.Host.Engine).RunInline = true;
        BackendStartUp.Override(_game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(_game.Host.Engine, new JoiningHosting());
        RelayStartUp.Override(_game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
    }

    /// <summary>
    /// The game goes first, so the client is gone before the backend it talks to.
    /// </summary>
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

    /// <summary>
    /// Starts the routine on the given behaviour and steps up to 120 frames, two seconds of game
    /// time, until it finishes. The result must be the same object the routine was given to fill;
    /// it is handed back untouched, and whether the operation succeeded is left to the caller.
    /// </summary>
    private T Run<T>(Behaviour on, System.Collections.IEnumerator routine, T result)
    {
        Coroutine running = on.StartCoroutine(routine);
        Until(() => running.IsFinished, "the operation's end", 120);
        return result;
    }

    /// <summary>
    /// Chosen to surround the trophies of one victory: the test needs a gain above 5 and below 50,
    /// which puts the player third of five.
    /// </summary>
    private static readonly (string, long)[] Rivals =
        [("rival-a", 1000), ("rival-b", 50), ("rival-c", 5), ("rival-d", 0)];

    [Fact]
    public void AWonBattlesTrophiesReachTheSeasonBoardWhereTheTopAndTheWorldRankListThePlayer()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        string me = OnlineCore.Instance!.ProfileId!;
        string board = User.GetActiveSeasonTrophyPointsLeaderboardName();
        foreach (var (rival, score) in Rivals)
        {
            Seed(board, rival, score);
        }
        WinABattle();

        // Read only now, because WinABattle returns after the pending trophies have been handed
        // out; the expected ranks depend on this total.
        int trophies = User.Instance!.trophies;
        Assert.True(trophies > 0, "the victory brought no trophies");
        // Shows that the score went out as a backend call and not just into the client's own
        // state.
        Assert.Contains("/prod-leaderboard-write", _backend.Calls);
        var service = LeaderboardService.Instance!;
        var top = new OperationResult<LeaderboardScorePack>();
        Run(service, service.Query(new LeaderboardQuery { Name = board }, top), top);
        var world = new OperationResult<LeaderboardScorePack>();
        // Asks for a single entry around the player's own score. Two rivals, 1000 and 50, are
        // ahead, so the answer must be the player at rank 3.
        Run(service, service.Query(new LeaderboardQuery { Name = board, Count = 1, Score = trophies }, world),
            world);

        Assert.Equal([("rival-a", 1000L, 1L), ("rival-b", 50L, 2L), (me, trophies, 3L), ("rival-c", 5L, 4L),
            ("rival-d", 0L, 5L)], top.Data!.Scores!.Select(s => (s.UserId, s.Score, s.Rank)));
        Assert.Equal((me, 3L), (world.Data!.Scores!.Single().UserId, world.Data.Scores![0].Rank));
    }

    [Fact]
    public void AClubsRankComesFromItsScoreOnTheClubBoard()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        // Club scores are kept on a board of their own, named after the season board with "Clan"
        // appended.
        string clubs = User.GetActiveSeasonTrophyPointsLeaderboardName() + "Clan";
        GroupService groups = GroupService.Instance!;
        var created = new OperationResult<Group>();
        Run(groups, groups.CreateGroup(created), created);
        // The id exists only after the creation has run to its end, and the post below needs it as
        // its UserId.
        string club = created.Data!.GroupId!;
        Seed(clubs, "club-a", 900);
        Seed(clubs, "club-b", 100);
        var service = LeaderboardService.Instance!;
        var posted = new OperationResult<ScoreUpdate>();
        var update = new ScoreUpdate { LeaderboardName = clubs, UserId = club, Score = 500 };
        Run(service, service.PostGroupScore(update, posted), posted);

        var ranks = new OperationResult<LeaderboardScoreRanks>();
        // Ranks are asked for by score, not by club: 500 lies between the seeded 900 and 100, so
        // it must map to rank 2.
        Run(service, service.GetRanks(clubs, [500], ranks), ranks);

        Assert.True(posted.Successful, "the club's post failed with " + posted.Code);
        Assert.Equal(new KeyValuePair<long, long>(500, 2), ranks.Data!.MakeMapping().First());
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
        // Damages RED's first objective before the end is called, so that BLUE is ahead when the
        // RPC names it the winner.
        gameplay.GetTeamBySide(TEAM_SIDE.RED)!.objectiveItems[0].HP -= 100f;
        NetworkManager.Instance.matchView!.RPC("GameOverRPC", TEAM_SIDE.BLUE);
        Until(() => UIManager.Get("GamesUp")?.FindChild("ContinueButton", true) != null, "the results", 60 * 10);
        // Finding the button is not taken as enough: eight seconds of frames pass first, and its
        // position is computed only afterwards, so the press lands where it then is.
        _game.Host.Step(Frame, 60 * 8);
        QRWElement leave = UIManager.Get("GamesUp")!.FindChild("ContinueButton", true)!;
        _input.Press(leave.CalculateScreenRect().center).Release();
        Until(() => gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED, "the menu", 120);
        // Both conditions are needed: no pending trophies says nothing about the post, and the
        // board is read right after this returns.
        Until(() => User.Instance!.pendingTrophies == 0 && SocialPosted(), "the trophies handed out", 60 * 15);
    }

    private static bool SocialPosted() =>
        Zarn.Social.SocialManager.Instance.postedScores.Count > 0;

    /// <summary>
    /// Answers every request at once with the Joining role, so the game hosts no backend itself and
    /// uses the one the constructor named.
    /// </summary>
    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
