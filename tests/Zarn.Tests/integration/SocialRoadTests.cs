/*
 * Drives a headless game against a backend hosted in this process and checks what the login and a
 * won battle leave on it. Each test boots to the menu, waits for the login and then for the
 * profile upload, and only then reads back or fights. Game time moves only through Until and the
 * host's Step, so a started coroutine makes progress only while one of them runs. One test reads
 * the results through the game's own storage and leaderboard services, the other through a
 * separate probe process.
 */
using System.Text;
using System.Text.Json.Nodes;
using Framework.UI;
using Online;
using Online.Backend;
using Online.Match;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Tests.integration;

/// <summary>
/// The social manager on the main road, headless against the stand-in hosted in this process: after the login the
/// player's public profile is in player storage, and a battle won against the computer puts the new trophies on
/// the season board and its country variant with the player's metadata.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed class SocialRoadTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// The step given to each Until and Step here, so sixty frames are one second of game time and
    /// a limit of 60 * 30 is thirty seconds.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly ScriptedInputBackend _input = new();
    private readonly BootedGame _game;
    private readonly string _probeFolder = Directory.CreateTempSubdirectory("zarn-social-road-probe-").FullName;

    /// <summary>
    /// Only builds the game. The backend, hosting and relay overrides are set on its engine here,
    /// and each test calls Boot afterwards, so start-up finds them in place.
    /// </summary>
    public SocialRoadTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, input: _input, render: new RecordingRenderBackend());
        WebRequestSettings.For(_game.Host.Engine).RunInline = true;
        BackendStartUp.Override(_game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(_game.Host.Engine, new JoiningHosting());
        RelayStartUp.Override(_game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
    }

    /// <summary>
    /// The game goes before the backend it talks to. The probe folder is deleted recursively
    /// because a probe run may leave files in it, and a plain delete throws on a folder that is not
    /// empty.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
        Directory.Delete(_probeFolder, recursive: true);
    }

    private void Until(Func<bool> condition, string what, int frames) =>
        _game.Host.StepUntil(condition, what, frames, Frame);

    /// <summary>
    /// Steps the game until the routine ends, at most 120 frames or two seconds. The result is the
    /// object the caller also handed to the routine to fill, so it holds an answer only once this
    /// returns.
    /// </summary>
    private T Run<T>(Behaviour on, System.Collections.IEnumerator routine, T result)
    {
        Coroutine running = on.StartCoroutine(routine);
        Until(() => running.IsFinished, "the operation's end", 120);
        return result;
    }

    /// <summary>
    /// Reads the player's record by its storage key, the profile id followed by "/profile". A
    /// failed read reports its code, and anything but exactly one blob fails the test.
    /// </summary>
    private JsonObject StoredProfile(string me)
    {
        var read = new BatchOperationResult<Blob>();
        Behaviour host = Framework.Core.SystemUpdaterComponent.Instance!;
        Run(host, StorageMapper.GetStorage(StorageDurability.Medium)!.GetBatch([me + "/profile"], read), read);
        Assert.True(read.Successful, "the profile read failed with " + read.Code);
        Blob blob = Assert.Single(read.Data!);
        return (JsonObject)JsonNode.Parse(blob.Content)!;
    }

    /// <summary>
    /// Asks the board for this one player. No row, or two rows for the same id, fails the test.
    /// </summary>
    private LeaderboardScore Entry(string board, string me)
    {
        var read = new OperationResult<LeaderboardScorePack>();
        LeaderboardService service = LeaderboardService.Instance!;
        Run(service, service.GetPlayers(board, [me], read), read);
        return Assert.Single(read.Data!.Scores!, s => s.UserId == me);
    }

    [Fact]
    public void TheLoginPublishesTheProfileAndAWonBattlePostsTheSeasonBoardsWithThePlayersMetadata()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        string me = OnlineCore.Instance!.ProfileId!;
        // Being logged in does not show that the profile has been written, so the test also waits
        // until the backend has recorded a call with "/raw/" in it.
        Until(() => _backend.Calls.Any(c => c.Contains("/raw/", StringComparison.Ordinal)), "the profile upload", 600);

        JsonObject stored = StoredProfile(me);
        var built = (JsonObject)JsonNode.Parse(ProfileJson.Write(SocialManager.Instance.GeneratePlayerProfile()))!;
        // The upload's time is its own; every other member is the record as built now.
        Assert.NotNull(stored["lasConnectionTime"]);
        stored.Remove("lasConnectionTime");
        built.Remove("lasConnectionTime");
        // Comparing the serialized text makes the order of the members count as well as their
        // values.
        Assert.Equal(built.ToJsonString(), stored.ToJsonString());
        Assert.Equal(me, (string?)stored["profileID"]);

        WinABattle();

        User player = User.Instance!;
        string board = User.GetActiveSeasonTrophyPointsLeaderboardName();
        string country = player.GetCountryIsoCode().ToLowerInvariant();
        // The country board's name is the season board's with a hyphen and the lower-case country
        // code added, so code "XY" gives the suffix "-xy". Both boards must hold the same score
        // and metadata.
        foreach (string name in (string[])[board, board + "-" + country])
        {
            LeaderboardScore entry = Entry(name, me);
            Assert.Equal(player.trophies, entry.Score);
            // The metadata is stored as UTF-8 bytes of a JSON object, and its country is expected
            // in the same lower-case form as the board's suffix.
            JsonNode metadata = JsonNode.Parse(Encoding.UTF8.GetString(entry.Metadata!))!;
            Assert.Equal((player.userName, country), ((string?)metadata["u"], (string?)metadata["c"]));
        }
    }

    [Fact]
    public void AnotherPlayersProcessReadsTheProfileByItsIdAndSeesTheNewScoreAfterTheNextBattle()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        string me = OnlineCore.Instance!.ProfileId!;
        Until(() => _backend.Calls.Any(c => c.Contains("/raw/", StringComparison.Ordinal)), "the profile upload", 600);
        string board = User.GetActiveSeasonTrophyPointsLeaderboardName();
        string name = User.Instance!.userName!;

        // A first read with score 0 sets the baseline, so the match after the battle has to come
        // from a newly posted score.
        Assert.Contains($"read-profile {me} {name} 0", Probe(me, board));
        WinABattle();

        Assert.Contains($"read-profile {me} {name} {User.Instance.trophies}", Probe(me, board));
    }

    /// <summary>
    /// Runs the probe as its own process with its own data folder, which both runs of a test share.
    /// The game is not stepped while the probe runs, but the backend has to be up to answer it. A
    /// non-zero exit code fails with the probe's output as the message.
    /// </summary>
    private string Probe(string profile, string board)
    {
        string probe =
            Zarn.Tests.desktop.XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
        var (exit, output) = Zarn.Tests.desktop.GameProcess.Run("dotnet",
            [probe, "--backend", _backend.Url, "--data", _probeFolder, "--step", $"read-profile {profile} {board}"],
            null);
        Assert.True(exit == 0, output);
        return output;
    }

    // As the results screen's button leaves it: the relay's end with the player's side ahead on points.
    private void WinABattle()
    {
        GameplayManager gameplay = GameplayManager.Instance!;
        Until(() => NetworkManager.Instance.isInLobby, "the lobby", 600);
        _game.Host.Step(Frame, 100);
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        // The chest tutorial of a first won chest would hold the trophies' pop-up: a chest was opened before.
        User.Instance!.totalChestOpen = 1;
        // Taken before the battle starts, so the wait at the end can tell that trophies were
        // really added.
        int before = User.Instance.trophies;
        Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));
        Until(() => gameplay.GameState == GAMESTATES.BATTLE, "the battle", 60 * 30);
        _game.Host.Step(Frame, 60);
        // The battle is ended by a remote call and not fought out, so the red side's first
        // objective loses 100 hit points beforehand to put blue ahead.
        gameplay.GetTeamBySide(TEAM_SIDE.RED)!.objectiveItems[0].HP -= 100f;
        NetworkManager.Instance.matchView!.RPC("GameOverRPC", TEAM_SIDE.BLUE);
        Until(() => UIManager.Get("GamesUp")?.FindChild("ContinueButton", true) != null, "the results", 60 * 10);
        // The wait above ends as soon as the button exists. Another eight seconds of game time
        // pass before its rectangle is read, and the press goes to the centre of that rectangle.
        _game.Host.Step(Frame, 60 * 8);
        QRWElement leave = UIManager.Get("GamesUp")!.FindChild("ContinueButton", true)!;
        _input.Press(leave.CalculateScreenRect().center).Release();
        Until(() => gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED, "the menu", 120);
        // Nothing pending would also be true before any reward was recorded, so the count must
        // have risen above its old value too.
        Until(() => User.Instance!.pendingTrophies == 0 && User.Instance.trophies > before, "the trophies handed out",
            60 * 15);
        // The two posts are step routines of their own: a few frames see them through.
        _game.Host.Step(Frame, 30);
    }

    /// <summary>
    /// Answers at once with the joining role, whatever the request, so the game uses the backend
    /// this test already runs.
    /// </summary>
    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
