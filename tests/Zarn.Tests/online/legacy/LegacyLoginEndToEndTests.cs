using Framework.Core;
using Online.Legacy;
using Vexel;
using Zarn.App;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The legacy login against the stand-in hosted in the test process: a device whose identity file keeps a
/// seeded profile logs in at start, pings, polls with the token and keeps the new token; a fresh one never
/// asks. Requests run inside the frame that sends them; the identity file's jobs run on the host's workers.
/// </summary>
public sealed class LegacyLoginEndToEndTests : IDisposable
{
    private const string Id = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";
    private const string OldToken = "token-from-the-last-run";

    private readonly InProcessBackend _backend = InProcessBackend.Start(s => s.LegacyLoginSalt = IdentityFiles.Salt);
    private readonly IdentityFiles _files = new();
    private LegacyRig? _rig;

    public void Dispose()
    {
        _rig?.Dispose();
        _backend.Dispose();
        _files.Dispose();
    }

    private List<string> Paths => _backend.Host.Journal.Rows.Select(r => r.Path).ToList();

    private void StartGame()
    {
        _rig = new LegacyRig(withHost: false, dataFolder: _files.Folder, secrets: IdentityFiles.Secrets);
        WebRequestSettings.For(_rig.Game.Engine).RunInline = true;
        var settings = new LegacySettings();
        OnlineBehaviour.Endpoints = LegacyStartUp.Endpoints(settings, new BackendSettings { Url = _backend.Url }, out _)!;
        OnlineBehaviour.Transport = EngineTransport.Instance;
        var holder = new GameObject(LegacyStartUp.HostObjectName);
        holder.SetActive(false);
        holder.AddComponent<OnlineBehaviour>().applicationId = settings.ApplicationId;
        holder.SetActive(true);
    }

    // The tests' thread is the game's main thread: the stand-in's work runs to its end on the thread pool.
    private static void OnThePool(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private void StepAndDrain(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _rig!.Step();
            IdentityFiles.Drain();
        }
    }

    [Fact]
    public void AKeptProfileLogsInAtStartPingsPollsWithTheTokenAndKeepsTheNewTokenWithoutLoggingSecrets()
    {
        OnThePool(() => _backend.Host.SeedLegacyProfileAsync(Id));
        // Expired: the login must be asked for, not reused.
        IdentityFiles.Write(_files.EnvironmentFile, new LoginInfo { profileId = Id, token = OldToken, expirationTime = 0 });
        StartGame();

        StepAndDrain(8);
        Assert.True(OnlineBehaviour.IsLoggedIn());
        string token = OnlineBehaviour.Login.CachedLoginInfo!.token!;
        _rig!.StepUntil(() => Paths.Contains("/legacy/api/notifications/read"), "the notification poll", 4 * 70);
        // The same profile with a new token waits for the next save time, 30 s after the start.
        _rig.StepUntil(() =>
        {
            IdentityFiles.Drain();
            return IdentityFiles.Read(_files.EnvironmentFile)?.token == token;
        }, "the new token to be saved", 4 * 35);

        int login = Paths.IndexOf("/legacy/api/user/session/auto");
        Assert.True(login >= 0 && Paths.IndexOf("/legacy/api/presence/ping") > login, string.Join(", ", Paths));
        Assert.NotNull(_backend.Host.Services.LegacyStorage.LastPing(new LegacySettings().ApplicationId + ":" + Id));
        var poll = _backend.Host.Journal.Rows.First(r => r.Path == "/legacy/api/notifications/read");
        Assert.Contains("Authorization", poll.HeaderNames);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Text.Contains("SERVER_UNAUTHORIZED", StringComparison.Ordinal));
        Assert.Equal(Id, IdentityFiles.Read(_files.EnvironmentFile)?.profileId);
        Assert.Contains("Login done as 0b4e7c1a…", _rig.Log.Lines.Select(l => l.Text));
        string[] secrets = [Id, token, OldToken, IdentityFiles.Salt, IdentityFiles.PassPhrase];
        Assert.DoesNotContain(_rig.Log.Lines, l => secrets.Any(s => l.Text.Contains(s, StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterTheLoginAPresenceQueryAnswersThePingOfTheOwnNameAndLeavesOutOthers()
    {
        OnThePool(() => _backend.Host.SeedLegacyProfileAsync(Id));
        IdentityFiles.Write(_files.EnvironmentFile, new LoginInfo { profileId = Id, token = OldToken, expirationTime = 0 });
        StartGame();
        StepAndDrain(8);
        string own = new LegacySettings().ApplicationId + ":" + Id;
        var query = new PresenceQuery { names = [own, own.Replace("0b4e", "ffff", StringComparison.Ordinal)] };
        var answer = new PresenceEntryPack();
        var status = new Quorbel.Async.OperationStatus();
        bool done = false;

        OnlineBehaviour.Instance!.StartCoroutine(Query());
        _rig!.StepUntil(() => done, "the presence query", 8);

        Assert.True(status.Successful);
        var entry = Assert.Single(answer.entries!);
        Assert.Equal(own, entry.name);
        Assert.True(entry.lastPing > DateTime.UnixEpoch);

        System.Collections.IEnumerator Query()
        {
            yield return global::Online.Legacy.Online.Service<PresenceService>().query(query, status, answer);
            done = true;
        }
    }

    [Fact]
    public void AFreshDataFolderNeverAsksForALogin()
    {
        StartGame();

        StepAndDrain(4 * 30);

        Assert.Contains(Paths, p => p.StartsWith("/legacy/api/service-config/", StringComparison.Ordinal));
        Assert.DoesNotContain("/legacy/api/user/session/auto", Paths);
        Assert.False(OnlineBehaviour.IsLoggedIn());
    }
}
