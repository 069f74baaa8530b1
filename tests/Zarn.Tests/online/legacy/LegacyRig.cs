using System.Globalization;
using Online.Legacy;
using Quorbel.Logging;
using Vexel;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The legacy client's lines, formatted, as an appender a test attaches sees them; the identity file's worker
/// threads write here too.
/// </summary>
internal sealed class RecordingAppender() : LogAppender(Logger.LEVEL_ALL)
{
    private readonly List<(int Level, string Text)> _lines = new();

    public IReadOnlyList<(int Level, string Text)> Lines
    {
        get
        {
            lock (_lines) return [.. _lines];
        }
    }

    public IEnumerable<string> At(int level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    protected internal override void InternalWriteLog(LogEvent logEvent)
    {
        string text = string.Format(CultureInfo.InvariantCulture, logEvent.Message, logEvent.Args ?? []);
        lock (_lines) _lines.Add((logEvent.Level, text));
    }
}

/// <summary>A request the fake transport holds until the test answers it.</summary>
internal sealed class FakeCall(TransportRequest request) : ITransportCall
{
    private WebRequestResponse? _response;

    public TransportRequest Request { get; } = request;

    public bool IsDone => _response != null;

    public bool IsDisposed { get; private set; }

    public WebRequestResponse Response => _response ?? throw new InvalidOperationException("not answered");

    public string? Header(string name) =>
        Request.Headers.Where(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase))
            .Select(h => h.Value).SingleOrDefault();

    public void Answer(long status, byte[]? body = null, string? error = null) =>
        _response = new WebRequestResponse
        {
            status = status, body = status == 0 ? null : body ?? [], error = error, isDone = true,
            isError = status == 0, downloadedBytes = (ulong)(body?.Length ?? 0),
            uploadedBytes = (ulong)(Request.Body?.Length ?? 0),
        };

    public void Dispose() => IsDisposed = true;
}

/// <summary>A transport that sends nothing: it keeps every request and answers as the test says.</summary>
internal sealed class FakeTransport : ILegacyTransport
{
    private readonly List<FakeCall> _calls = new();

    public IReadOnlyList<FakeCall> Calls => _calls;

    /// <summary>When set, each request is answered as it is begun; otherwise it waits for the test.</summary>
    public Action<FakeCall>? AnswerAtOnce { get; set; }

    public IEnumerable<FakeCall> Waiting => _calls.Where(c => !c.IsDone);

    public ITransportCall Begin(TransportRequest request)
    {
        var call = new FakeCall(request);
        _calls.Add(call);
        AnswerAtOnce?.Invoke(call);
        return call;
    }
}

/// <summary>
/// A headless game with a legacy host on an object of its own, a fake transport and an appender on the legacy
/// logger (at every level). Frames are a quarter second, so the host clock reads exact milliseconds.
/// </summary>
internal sealed class LegacyRig : IDisposable
{
    public const string AppId = "8f2b6c1e-4a3d-4e5f-9a7b-1c2d3e4f5a6b";
    public const float Frame = 0.25f;

    /// <param name="dataFolder">The persistent data folder; the machine's default when none is given.</param>
    /// <param name="secrets">The legacy secrets; none by default, so that no identity file is read or written.</param>
    public LegacyRig(OnlineEnvironment environment = OnlineEnvironment.prod, bool withHost = true,
        string? dataFolder = null, LegacySecrets? secrets = null)
    {
        Game = new GameHost(dataFolder == null ? null : new EngineSettings
        {
            Application = new ApplicationSettings { PersistentDataPath = dataFolder },
        });
        OnlineBehaviour.Transport = Transport;
        if (secrets != null) OnlineBehaviour.Secrets = secrets;
        OnlineBehaviour.Environment = environment;
        global::Online.Legacy.Online.Logger.Level = Logger.LEVEL_ALL;
        global::Online.Legacy.Online.Logger.AddAppender(Log);
        if (!withHost) return;
        var holder = new GameObject("OnlineBehaviour");
        holder.SetActive(false);
        Host = holder.AddComponent<OnlineBehaviour>();
        Host.applicationId = AppId;
        holder.SetActive(true);
    }

    public GameHost Game { get; }

    public OnlineBehaviour? Host { get; }

    public FakeTransport Transport { get; } = new();

    public RecordingAppender Log { get; } = new();

    public IEnumerable<string> Errors => Log.At(Logger.LEVEL_ERROR);

    public void Step(int frames = 1) => Game.Step(Frame, frames);

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="frames"/> frames.</summary>
    public void StepUntil(Func<bool> done, string what, int frames = 400)
    {
        for (int i = 0; i < frames && !done(); i++) Step();
        Assert.True(done(), "Waited " + frames + " frames for " + what);
    }

    /// <summary>Runs one request through a service of budget 2, answered at once by <paramref name="answer"/>.
    /// </summary>
    public Probe Send(Online.Legacy.WebRequest request, Action<FakeCall> answer)
    {
        Transport.AnswerAtOnce = answer;
        var service = new ProbeService(Host, 2);
        var probe = new Probe(request, new Quorbel.Async.OperationStatus());
        request.Tag = "probe";
        Host!.StartCoroutine(Run(service, probe));
        StepUntil(() => probe.Done, "the request to end", 4);
        return probe;
    }

    /// <summary>A request that ended with a 200 answer of <paramref name="body"/>.</summary>
    public Online.Legacy.WebRequest Answered(byte[] body) =>
        Send(Online.Legacy.WebRequest.GetMessage("http://127.0.0.1:9/answer"), call => call.Answer(200, body)).Request;

    private static System.Collections.IEnumerator Run(ProbeService service, Probe probe)
    {
        yield return service.RunWebRequest(probe.Request, probe.Status);
        probe.Done = true;
    }

    public void Dispose() => Game.Dispose();
}
