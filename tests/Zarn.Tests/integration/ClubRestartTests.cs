using Framework.Core;
using Framework.Save;
using Online;
using Online.Backend;
using Vexel;
using Zarn.App;
using Zarn.Social.Clubs;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;

namespace Zarn.Tests.integration;

/// <summary>
/// The player's club across a restart of the game against the stand-in hosted in the test process: the club id
/// saved in "ClubManager.dat" brings the club back after the next login, with nothing asked of the player.
/// </summary>
public sealed class ClubRestartTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly ShippedContent _content;
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-restart-").FullName;

    public ClubRestartTests(ShippedContent content) => _content = content;

    public void Dispose()
    {
        _backend.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private BootedGame Boot()
    {
        var game = new BootedGame(_content.OutputRoot, _folder);
        WebRequestSettings.For(game.Host.Engine).RunInline = true;
        BackendStartUp.Override(game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(game.Host.Engine, new JoiningHosting());
        game.Host.Step(Frame, 90);
        game.Boot(untilMenu: true);
        game.Host.StepUntil(() => OnlineCore.LoggedIn, "the login", 2000, Frame);
        return game;
    }

    /// <summary>
    /// Hands back the same object the caller gave the routine to fill in, so it is meaningful only
    /// after the wait. The wait allows 300 frames, 5 seconds of game time; success is left for the
    /// caller to check.
    /// </summary>
    private static T Run<T>(BootedGame game, System.Collections.IEnumerator routine, T result)
    {
        Vexel.Coroutine running = SystemUpdaterComponent.Instance!.StartCoroutine(routine);
        game.Host.StepUntil(() => running.IsFinished, "the operation's end", 300, Frame);
        return result;
    }

    [Fact]
    public void ThePlayersClubDownloadsAgainAfterTheLoginOfTheNextRun()
    {
        string club;
        using (BootedGame first = Boot())
        {
            // A first run: the manager was not restored, so the login starts nothing of the clubs.
            first.Host.Step(Frame, 30);
            Assert.False(ClubManager.Instance.startedToDownloadClub);
            var created = new OperationResult<Group>();
            Run(first, GroupService.Instance!.CreateGroup(created), created);
            club = created.Data!.GroupId!;
            var metadata = new OperationResult<DummyObject>();
            byte[] document = ClubMetadata.Write(new ClubModel { name = "Owls", countryIsoCode = "FR" });
            Run(first, GroupService.Instance!.SetMetadata(club, document, metadata), metadata);
            Assert.True(metadata.Successful, "the metadata upload failed with " + metadata.Code);
            ClubManager.Instance.playerGroupID = club;
            SaveManager.Instance.GetStorage("ClubManager")!.Save(false);
            // Setting and saving the id loads no club by itself, so the model seen in the second
            // run has to come from its own download.
            Assert.Null(ClubManager.Instance.clubModel);
        }

        using BootedGame second = Boot();
        second.Host.StepUntil(() => ClubManager.Instance.clubModel != null, "the club's download", 600, Frame);

        ClubModel downloaded = ClubManager.Instance.clubModel!;
        // The id comes back through the save file, the name and country through the metadata
        // uploaded in the first run.
        Assert.Equal((club, "Owls", "FR"), (downloaded.playerGroup!.GroupId, downloaded.name,
            downloaded.countryIsoCode));
        Assert.Equal("Owls", ClubManager.Instance.iconDefinition!.clubName);
        Assert.False(ClubManager.Instance.startedToDownloadClub);
    }

    // The stand-in runs in the test process already: the start-up joins it.
    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
