/*
 * Plays the identity service's start, login and retries against an in-process backend, with the
 * frames stepped by hand so that waits of many seconds pass quickly and land on exact times. A
 * test adds the services to the rig, steps a frame to start them, runs on for a while, and then
 * compares the backend's call record and stored events with the core's token, the log and the
 * preferences. Faults must be planned before the call they are meant for. Tests of a second start
 * open another rig on the same data folder, since the stored identity lives there.
 */
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;

namespace Zarn.Tests.online.identity;

/// <summary>
/// Registration and login at the identity service's start, against the stand-in hosted in the test process with
/// faults planned on its functions; game and real time are the frames the test steps.
/// </summary>
public sealed class IdentityServiceTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly OnlineRig _rig;

    public IdentityServiceTests() => _rig = new OnlineRig(_backend.Url);

    /// <summary>
    /// The rig was built from the backend's address, so it is taken down while the backend is still
    /// there.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// The match is on the whole path, so "auth-login" counts only "/prod-auth-login". Clearing the
    /// host's journal starts the count again from zero.
    /// </summary>
    private int CallsTo(string function) => _backend.Calls.Count(c => c == "/prod-" + function);

    private IReadOnlyList<Zarn.Backend.Functions.StoredEvent> StoredEvents() =>
        _backend.StoredEvents();

    private string PreferencesText => File.ReadAllText(Path.Combine(_rig.DataFolder, PreferenceStore.FileName));

    /// <summary>
    /// Tracking is added before identity so that the events of a first registration find a service
    /// to hold them. The zero-length frame then lets the services start without moving time on.
    /// </summary>
    private (TrackingService Tracking, IdentityService Identity) StartBoth()
    {
        _rig.Add<CloudFunctionService>();
        TrackingService tracking = _rig.Add<TrackingService>();
        IdentityService identity = _rig.AddIdentity();
        _rig.Host.Step(0f);
        return (tracking, identity);
    }

    [Fact]
    public void AFirstStartRegistersOnceReportsItInOrderAndLogsIn()
    {
        var (tracking, _) = StartBoth();
        _rig.Run(1);
        // The first run lets registration and login finish; the events are only buffered until the
        // flush, and the second run gives the push time to reach the backend.
        tracking.ForceFlushEvents();
        _rig.Run(1);

        Assert.Equal(1, CallsTo("auth-register"));
        Assert.Equal(1, CallsTo("auth-login"));
        Assert.False(string.IsNullOrEmpty(_rig.Core.AuthToken));
        var stored = StoredEvents();
        // The order is part of the check: the two identity counts are reported first and the
        // outcome of the registration, with its status 200, last.
        Assert.Equal(["RegisterIdentity", "ActiveIdentity", "GenerateIdentity"], stored.Select(e => e.Kind));
        Assert.Equal(1, Property(stored[0], "count").GetInt32());
        Assert.Equal(1, Property(stored[1], "count").GetInt32());
        Assert.Equal(200, Property(stored[2], "status").GetInt64());
        Assert.All(stored, e => Assert.Equal(_rig.Core.ProfileId, e.ProfileId));
        Assert.Single(_rig.Lines(LogKind.Log), l => l == "[Online] Logged in as " + _rig.Core.ProfileId);
    }

    [Fact]
    public void AStoredIdentityLogsInAtOnceWithoutARegistration()
    {
        StartBoth();
        _rig.Run(1);
        string profile = _rig.Core.ProfileId!;
        string folder = _rig.DataFolder;
        // The first start's calls are wiped, so the counts below belong to the second start alone.
        _backend.Host.Journal.Clear();
        using (var second = new OnlineRig(_backend.Url, folder))
        {
            second.AddIdentity();

            // A single frame of no length is enough here: the stored identity is read and the
            // login answered with no wait before it.
            second.Host.Step(0f);

            Assert.Equal(0, CallsTo("auth-register"));
            Assert.Equal(1, CallsTo("auth-login"));
            Assert.Equal(profile, second.Core.ProfileId);
        }
    }

    [Fact]
    public void AFailingLoginCyclesThreeSendsAtATimeOnDoublingGameTimeWaitsThenLogsInOnce()
    {
        _rig.AddIdentity();
        _rig.Host.Step(0f);
        _rig.Run(1);
        string token = _rig.Core.AuthToken!;
        var identity = _rig.Online.GetComponent<IdentityService>()!.ActiveIdentity!;
        // The first login's state is wiped so that the values asserted at the end can come only
        // from the retried login.
        _rig.Core.AuthToken = null;
        _rig.Core.ProfileId = null;
        // The planned answers are used up in order: sends one to three get 401, four to six get
        // 500, and the seventh reaches the real function and succeeds.
        _backend.Host.Faults.Answer("/prod-auth-login", 401, 3);
        _backend.Host.Faults.Answer("/prod-auth-login", 500, 3);
        int logins = 0;
        IdentityService.OnLogin += _ => logins++;
        // Game time runs twice as fast as real time: the sends 10 s apart are real seconds, the cycles' waits game
        // seconds.
        Time.timeScale = 2f;
        long sentBefore = _rig.Core.RequestsCount;
        var sends = new List<double>();
        var service = _rig.Online.GetComponent<IdentityService>()!;

        service.StartCoroutine(service.GenerateApiToken(identity, null, IdentityService.FirstCycleDelaySeconds));
        double start = Time.realtimeSinceStartup;
        // A coroutine runs up to its first wait inside StartCoroutine, so the first send is
        // entered as time 0 by hand. This also sets the loop below going: with 5 earlier requests,
        // n starts at 1 + 5 = 6, and a count of 7 adds one new time.
        sends.Add(0);
        _rig.Run(150, each: () =>
        {
            for (long n = sends.Count + sentBefore; n < _rig.Core.RequestsCount; n++)
            {
                sends.Add(Math.Round(Time.realtimeSinceStartup - start, 3));
            }
        });

        // Three sends 10 s apart, then 40 s of game time (20 s here), three more, 80 s of game time (40 s), one.
        Assert.Equal([0d, 10d, 20d, 40d, 50d, 60d, 100d], sends);
        Assert.Equal(1, logins);
        Assert.Equal(identity.ProfileId, _rig.Core.ProfileId);
        Assert.False(string.IsNullOrEmpty(_rig.Core.AuthToken));
        Assert.NotEqual(token, _rig.Core.AuthToken);
        // One warning is due per cycle of three sends, not per send, with the cycle's status and
        // the game-time wait that follows it; the wait doubles from 40 to 80.
        Assert.Equal(["[Online] Failed login 401, retrying in 40", "[Online] Failed login 500, retrying in 80"],
            _rig.Lines(LogKind.Warning).Where(l => l.StartsWith("[Online] Failed login", StringComparison.Ordinal)));

        // A long run after the success shows that the retry loop has ended: neither the old
        // handler nor one added late hears another login.
        int late = 0;
        IdentityService.OnLogin += _ => late++;
        _rig.Run(300);
        Assert.Equal((1, 0), (logins, late));
    }

    [Fact]
    public void AFailedLoginNeverShowsATokenInItsWarnings()
    {
        StartBoth();
        _rig.Run(1);
        var identity = _rig.Online.GetComponent<IdentityService>()!.ActiveIdentity!;
        var service = _rig.Online.GetComponent<IdentityService>()!;
        var wrong = new IdentityBundle { ProfileId = identity.ProfileId, AccountToken = "not-the-token" };

        service.StartCoroutine(service.GenerateApiToken(wrong, null, 40f));
        // Long enough for the sends at 0, 10 and 20 seconds, but over before the 40-second wait
        // ends, hence exactly three errors below.
        _rig.Run(25);

        var errors = _rig.Lines(LogKind.Warning)
            .Where(l => l.StartsWith("[Online] Request Error: 401", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e =>
        {
            Assert.EndsWith("(answer not shown)", e);
            Assert.DoesNotContain(identity.AccountToken!, e);
            Assert.DoesNotContain("not-the-token", e);
        });
        // The check covers the whole console, at every log level, for both the account token and
        // the API token.
        Assert.DoesNotContain(_rig.Host.Console.Lines, l => l.Message.Contains(identity.AccountToken!)
            || l.Message.Contains(_rig.Core.AuthToken!));
    }

    [Fact]
    public void AFailedRegistrationIsFinalForTheRun()
    {
        _backend.Host.Faults.Answer("/prod-auth-register", 500);
        var (tracking, _) = StartBoth();

        // Far longer than the waits a failed login goes through, so a registration that was
        // retried in the same way would show up as a second call.
        _rig.Run(400, step: 1f);

        Assert.Equal((1, 0), (CallsTo("auth-register"), CallsTo("auth-login")));
        Assert.Null(_rig.Core.AuthToken);
        Assert.Equal(1, tracking.BufferedCount);
    }

    [Fact]
    public void ThePreferencesHoldTheAccountTokensOnlyProtectedAndNeverTheApiToken()
    {
        StartBoth();
        _rig.Run(1);
        var identity = _rig.Online.GetComponent<IdentityService>()!.ActiveIdentity!;

        // Read from the file on disk, so this covers what is really stored and not just what the
        // preference calls return.
        string text = PreferencesText;

        Assert.DoesNotContain(identity.AccountToken!, text);
        Assert.DoesNotContain(_rig.Core.AuthToken!, text);
        foreach (string key in new[] { IdentityService.TokensKey, IdentityService.ActiveProfileKey })
        {
            Assert.StartsWith(ProtectedText.Prefix, Preferences.GetString(key));
        }
        // GetUnixFileMode is not supported on Windows. Elsewhere the key file must be readable and
        // writable by its owner only.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(_rig.DataFolder, ProtectedText.KeyFileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void APlainStoredIdentityIsReadAndWrittenBackProtected()
    {
        StartBoth();
        _rig.Run(1);
        var identity = _rig.Online.GetComponent<IdentityService>()!.ActiveIdentity!;
        string plain = ProtectedText.Unprotect(IdentityService.ActiveProfileKey,
            Preferences.GetString(IdentityService.ActiveProfileKey))!;
        // Puts the bare JSON in place of the protected value and saves it, because the second rig
        // learns of it only through the file in the shared folder.
        Preferences.SetString(IdentityService.ActiveProfileKey, plain);
        Preferences.Save();
        string folder = _rig.DataFolder;
        _backend.Host.Journal.Clear();
        using (var second = new OnlineRig(_backend.Url, folder))
        {
            second.AddIdentity();
            second.Host.Step(0f);

            Assert.Equal((0, identity.ProfileId), (CallsTo("auth-register"), second.Core.ProfileId));
            Assert.StartsWith(ProtectedText.Prefix, Preferences.GetString(IdentityService.ActiveProfileKey));
            Assert.DoesNotContain(identity.AccountToken!, PreferencesText);
        }
    }

    /// <summary>
    /// The document is left undisposed because the returned element reads from its memory and would
    /// throw once it was disposed.
    /// </summary>
    private static JsonElement Property(Zarn.Backend.Functions.StoredEvent stored, string name) =>
        JsonDocument.Parse(stored.Properties!).RootElement.GetProperty(name);
}
