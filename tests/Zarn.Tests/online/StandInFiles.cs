using Framework.Core;
using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>
/// The backend stand-in in the test process, with the current world's backend client pointed at it (switch on,
/// each request done inside the frame that sends it) and the blob storage service on the online object; for the
/// tests of callers of player files.
/// </summary>
public sealed class StandInFiles : IDisposable
{
    private readonly bool _wasOnline = OnlineCore.OnlineEnabled;

    /// <param name="seedFolder">A readable seed the stand-in's new database takes first; none by default.</param>
    public StandInFiles(string? seedFolder = null)
    {
        Backend = InProcessBackend.Start(seedFolder: seedFolder);
        WebRequestSettings.For(Engine.Current!).RunInline = true;
        string staticUrl = "http://127.0.0.1:" + Backend.Host.StaticPort + "/";
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = Backend.Url, StaticUrl = staticUrl }));
        OnlineCore.OnlineEnabled = true;
        Storage = TestOnline.Add<BlobStorage>();
    }

    public InProcessBackend Backend { get; }

    public BlobStorage Storage { get; }

    /// <summary>Adds a service to the online object and makes it the world's instance at once.</summary>
    public T Add<T>()
        where T : ServiceComponent<T> => TestOnline.Add<T>();

    /// <summary>Logs a new player of that id in: the core holds its profile id and token.</summary>
    public OnlineCore LogIn(string profileId)
    {
        (string profile, string token) = Run(() => Backend.Host.CreateSessionAsync(profileId));
        OnlineCore core = TestOnline.Core(profile);
        core.AuthToken = token;
        return core;
    }

    /// <summary>Stores a file no player owns, as the stand-in's seed does.</summary>
    public void PutShared(string name, byte[] content, string contentType = "application/octet-stream") =>
        Run(() => Backend.Host.PutSharedFileAsync(name, contentType, content));

    /// <summary>What the stand-in holds under the name; none when it holds nothing.</summary>
    public Zarn.Backend.Files.StoredFile? Stored(string name) =>
        Run(() => Backend.Host.Services.Files.FindAsync(name, default));

    public void Dispose()
    {
        if (BlobStorage.Instance != null) TestOnline.Remove<BlobStorage>();
        OnlineCore.OnlineEnabled = _wasOnline;
        Backend.Dispose();
    }

    // The test's thread is the game's main thread: the stand-in's own work runs to its end on the pool.
    private static T Run<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
