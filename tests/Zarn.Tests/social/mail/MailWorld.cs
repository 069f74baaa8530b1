using Framework.Core;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Zarn.App;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.save.storage;
using Zarn.UI;

namespace Zarn.Tests.social.mail;

/// <summary>
/// One run of the game for the mailbox: a headless engine stepped by hand whose one clock (in a time zone of the
/// test's choosing) is game time, the save manager over a data folder with the mailbox's "MailManager.dat" (left
/// unencrypted) and the game-logic provider restoring the mailbox from it beside an installed player. Analytics
/// events, the addresses opened and script runs are recorded. A second run on the same folder is a restart.
/// </summary>
internal sealed class MailWorld : IDisposable
{
    public const string SystemIdentity = "zarn-system";

    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);
    private readonly GameDataBroker _broker = new();

    public MailWorld(string folder, DateTimeOffset start)
    {
        GameWorld.Create(_host.Engine);
        Clock = new ManualClock(start);
        UnbiasedTime.SetInstance(null);
        UnbiasedTime trusted = UnbiasedTime.Instantiate(null, Clock, null);
        trusted.DebugOnlineDisabled = true;
        _host.Step(1f / 60f);
        trusted.ClockReliability = 2;
        Invoker.Reset();
        Invoker.DelayedCalls = null;
        GameTimer.Host = null;
        SystemUpdater.Initialize(null);

        GameDataBroker.InstallCurrent(_broker);
        _broker.RegisterManager(Objectives);
        RecordScriptBridge.Runner = (script, args) => Scripts.TryGetValue(script, out var run) ? run(args) : null;
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => Events.Add((name, properties));
        GameInterface.Instance = new GameInterface { UrlOpener = new RecordingUrlOpener(Opened) };
        PenaltyNotifications.SystemIdentity = SystemIdentity;

        SaveManager.Release();
        SaveManager manager = SaveManager.Instance;
        manager.DataFolder = folder;
        manager.Clock = Clock;
        manager.IsFrameworkReady = static () => true;
        Directory.CreateDirectory(Path.Combine(folder, SaveManager.SaveFolder));
        Storage = new FileStorage<MailManager>("MailManager", "MailManager.dat", protect: false)
        {
            Form = SavedForm.Compiled(typeof(MailManagerJson)),
        };
        manager.AddStorage(Storage);
        Storage.Initialize();
        Storage.LoadSync();
        Storage.Enable();

        GameLogicProvider.TypeSource = static () => [typeof(MailManager)];
        GameLogicProvider.Reset();
        GameLogicProvider.Instance.Install(Player);
        GameLogicProvider.Instance.Initialize();
        Mailbox = MailManager.Instance;
    }

    public ManualClock Clock { get; }

    public FileStorage<MailManager> Storage { get; }

    public MailManager Mailbox { get; }

    public User Player { get; } = new();

    public ObjectiveDataManager Objectives { get; } = new();

    public Dictionary<string, Func<object?[], object?>> Scripts { get; } = new();

    public List<(string Name, IReadOnlyDictionary<string, object?> Properties)> Events { get; } = new();

    public List<string> Opened { get; } = new();

    public IReadOnlyList<MailModel> Pending => Mailbox.allPendingMail!;

    public Vexel.RecordingConsoleSink Console => _host.Console;

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>Steps frames of 0.5 s for that many seconds, game time with them.</summary>
    public void Run(double seconds)
    {
        const float frame = 0.5f;
        for (int i = 0; i < (int)Math.Round(seconds / frame); i++)
        {
            Clock.Now = Clock.Now.AddSeconds(frame);
            _host.Step(frame);
        }
    }

    /// <summary>Writes the mailbox's storage file now, as the storage's timer would.</summary>
    public void Save() => Storage.Save(false);

    public void Dispose()
    {
        SaveManager.Release();
        GameLogicProvider.Reset();
        Invoker.Reset();
        UnbiasedTime.SetInstance(null);
        _host.Dispose();
    }

    private sealed class RecordingUrlOpener(List<string> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address.ToString());
    }
}
