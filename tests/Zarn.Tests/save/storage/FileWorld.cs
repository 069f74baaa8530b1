using System.Text;
using Framework.Core;
using Framework.Save;
using Vexel;

namespace Zarn.Tests.save.storage;

/// <summary>
/// A save manager over a scratch data folder with fixed key material, one complement and a file seam that can
/// fail, in an engine of its own; the save code's reports are recorded.
/// </summary>
internal sealed class FileWorld : IDisposable
{
    public static readonly byte[] SaveSalt = Encoding.ASCII.GetBytes("zarn-save-salt-1");
    public static readonly byte[] DefaultSalt = Encoding.ASCII.GetBytes("zarn-default-slt");
    public const string Complement = "abc";

    private readonly EngineHost _host = new();
    private readonly IConsoleSink _previousSink = EngineConsole.Sink;
    private readonly List<string> _previousComplements = SystemCore.config.SavePassPhraseComplements;

    /// <param name="complements">The configured complements; "abc" alone when not given.</param>
    public FileWorld(IReadOnlyList<string>? complements = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "zarn-files-" + Guid.NewGuid().ToString("N"));
        EngineConsole.Sink = Console;
        SystemCore.config.SavePassPhraseComplements = (complements ?? [Complement]).ToList();
        Restart();
    }

    public string Folder { get; }

    public EngineHost Host => _host;

    public string SaveFolder => Path.Combine(Folder, SaveManager.SaveFolder);

    public RecordingConsoleSink Console { get; } = new();

    public FaultyFiles Files { get; } = new();

    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(1)));

    public SaveManager Manager { get; private set; } = null!;

    /// <summary>A new manager on the same folder, as a new run would have.</summary>
    public void Restart()
    {
        SaveManager.Release();
        Manager = SaveManager.Instance;
        Manager.DataFolder = Folder;
        Manager.Files = Files;
        Manager.Clock = Clock;
        Manager.IsFrameworkReady = static () => true;
        Manager.Secrets = new SaveSecrets(SaveSalt, DefaultSalt, SystemCore.config.SavePassPhraseComplements);
        Directory.CreateDirectory(SaveFolder);
    }

    /// <summary>A registered, initialised, loaded and enabled storage "P".</summary>
    public FileStorage<Player> Open(string file = "Player.dat", bool protect = true, string name = "P")
    {
        var storage = new FileStorage<Player>(name, file, protect);
        Manager.AddStorage(storage);
        storage.Initialize();
        storage.LoadSync();
        storage.Enable();
        return storage;
    }

    /// <summary>Restarts and opens "P" again.</summary>
    public FileStorage<Player> Reopen(string file = "Player.dat")
    {
        Restart();
        return Open(file);
    }

    /// <summary>Binds a player with that many trophies and saves now.</summary>
    public Player Save(FileStorage<Player> storage, int trophies)
    {
        var player = storage.Data.Count > 0 ? storage.Data[0] : new Player { Storage = storage.Name };
        player.Trophies = trophies;
        storage.Save(false);
        return player;
    }

    public string PathOf(string file) => Path.Combine(SaveFolder, file);

    public string Backup(int index, string file = "Player.dat") => PathOf($"_backup_{index}_{file}");

    /// <summary>The save code's error reports of that kind.</summary>
    public IEnumerable<string> Reports(string type) =>
        Console.Lines.Select(l => l.Message).Where(m => m.Contains(type, StringComparison.Ordinal));

    public void Dispose()
    {
        SaveManager.Release();
        SystemCore.config.SavePassPhraseComplements = _previousComplements;
        EngineConsole.Sink = _previousSink;
        _host.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A clock set by the test; local time carries the start value's offset.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly TimeZoneInfo _zone;

    public ManualClock(DateTimeOffset start)
    {
        Now = start;
        _zone = TimeZoneInfo.CreateCustomTimeZone("test", start.Offset, "test", "test");
    }

    public DateTimeOffset Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
