using System.Collections;
using Framework.Core;
using Online;
using Online.Leaderboard;
using Vexel;
using Zarn.Tests;

namespace Zarn.ClubProbe;

/// <summary>
/// The probe's headless game world: one engine over the data folder, the online object with the backend services
/// the steps use, bound to the backend's address; requests run inside the frame that sends them.
/// </summary>
public sealed class ProbeWorld : IDisposable
{
    /// <summary>The frames any one operation may take; at 1/60 s each, far past any call's retries.</summary>
    public const int MaxFrames = 20_000;

    private readonly EngineHost _host;
    private readonly GameObject _online;

    public ProbeWorld(string backendUrl, string dataFolder)
    {
        _host = new EngineHost(new EngineSettings
        {
            MaximumDeltaTime = 1f,
            // The date the seasons' boards and the members' absences are read from: the game's, the machine's.
            Clock = new SystemClock(),
            Application = new ApplicationSettings { PersistentDataPath = dataFolder },
        });
        WebRequestSettings.For(_host.Engine).RunInline = true;
        if (!OnlineCore.Configure(new BackendSettings { Url = backendUrl }))
        {
            throw new ArgumentException("not a backend address: " + backendUrl);
        }
        _online = new GameObject("Online");
        Core = _online.AddComponent<OnlineCore>();
        Add<CloudFunctionService>();
        Add<IdentityService>();
        Journal = Add<JournalService>();
        Boards = Add<LeaderboardService>();
        Mail = Add<MailService>();
        Push = Add<PushNotService>();
        Blobs = Add<BlobStorage>();
        Groups = Add<GroupService>();
        // The club model's traces are among what its steps report.
        Framework.Core.Log.Enabled = true;
        // Mail the service's own polls bring is kept for the next "read-mail", so none is lost between steps.
        MailService.OnMailReceived += Received.Add;
    }

    public OnlineCore Core { get; }

    public string ProfileId => Core.ProfileId ?? string.Empty;

    public JournalService Journal { get; }

    public LeaderboardService Boards { get; }

    public MailService Mail { get; }

    public PushNotService Push { get; }

    public BlobStorage Blobs { get; }

    public GroupService Groups { get; }

    /// <summary>The messages the world's console has written, oldest first.</summary>
    public IReadOnlyList<string> Lines => _host.Console.Lines.Select(static l => l.Message).ToList();

    /// <summary>Mail delivered and not yet read by a step, oldest first.</summary>
    public List<MailEntry> Received { get; } = [];

    /// <summary>Turns online on and waits for the identity service's login; false when none came.</summary>
    public bool LogIn()
    {
        OnlineCore.OnlineEnabled = true;
        for (int frame = 0; frame < MaxFrames && !OnlineCore.LoggedIn; frame++) _host.Step();
        return OnlineCore.LoggedIn;
    }

    /// <summary>Runs one step routine on the service to its end; false when it did not end in time.</summary>
    public bool Run(Behaviour on, IEnumerator routine)
    {
        Coroutine running = on.StartCoroutine(routine);
        for (int frame = 0; frame < MaxFrames && !running.IsFinished; frame++) _host.Step();
        return running.IsFinished;
    }

    /// <summary>Steps frames until the condition holds; false when it did not within <see cref="MaxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        for (int frame = 0; frame < MaxFrames && !condition(); frame++) _host.Step();
        return condition();
    }

    /// <summary>Steps frames so that fire-and-forget calls started by a step go out.</summary>
    public void Settle(int frames = 10) => _host.Step(1f / 60f, frames);

    public void Dispose() => _host.Dispose();

    private T Add<T>()
        where T : Behaviour => _online.AddComponent<T>();
}
