using Framework.Core;
using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>
/// A headless engine over a data folder of its own with an online object bound to one backend address: its
/// requests run inside the frame that sends them, and frames up to a second long are taken whole, so a test
/// reads game time straight from the frames it steps.
/// </summary>
internal sealed class OnlineRig : IDisposable
{
    private readonly bool _ownsFolder;

    /// <param name="url">The backend's address.</param>
    /// <param name="dataFolder">A folder kept after the rig, for a second start; a private one otherwise.</param>
    /// <param name="env">The environment of function paths and keys.</param>
    public OnlineRig(string url, string? dataFolder = null, string env = "prod")
    {
        _ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zarn-online-").FullName;
        Host = new EngineHost(new EngineSettings
        {
            MaximumDeltaTime = 1f,
            Application = new ApplicationSettings { PersistentDataPath = DataFolder },
        });
        WebRequestSettings.For(Host.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = url, Env = env }));
        Online = new GameObject("Online");
        Core = Online.AddComponent<OnlineCore>();
    }

    public EngineHost Host { get; }

    public string DataFolder { get; }

    public GameObject Online { get; }

    public OnlineCore Core { get; }

    public IEnumerable<string> Lines(LogKind kind) =>
        Host.Console.Lines.Where(l => l.Kind == kind).Select(l => l.Message);

    /// <summary>Adds a component to the online object; it starts at the next frame.</summary>
    public T Add<T>()
        where T : Behaviour => Online.AddComponent<T>();

    /// <summary>The identity service, after the cloud-function service that its calls go through, as the online
    /// object carries them.</summary>
    public IdentityService AddIdentity()
    {
        if (Online.GetComponent<CloudFunctionService>() == null) Online.AddComponent<CloudFunctionService>();
        return Online.AddComponent<IdentityService>();
    }

    /// <summary>Steps frames of <paramref name="step"/> seconds, calling <paramref name="each"/> after each.</summary>
    public void Run(double seconds, float step = 0.5f, Action? each = null)
    {
        int frames = (int)Math.Round(seconds / step);
        for (int i = 0; i < frames; i++)
        {
            Host.Step(step);
            each?.Invoke();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder) Directory.Delete(DataFolder, recursive: true);
    }
}
