using Framework.Core;
using Framework.Save;
using Zarn.App;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.Tests.save.storage;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// One run of the game for the club manager: a headless engine stepped by hand whose one clock is game time, the
/// save manager over a data folder with the manager's "ClubManager.dat" (left unencrypted), and the game-logic
/// provider restoring the manager from it beside an installed player. A second run on the same folder is a
/// restart.
/// </summary>
internal sealed class ClubWorld : IDisposable
{
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);

    public ClubWorld(string folder, DateTimeOffset start)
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
        SystemUpdater.Initialize(null);

        SaveManager.Release();
        SaveManager manager = SaveManager.Instance;
        manager.DataFolder = folder;
        manager.Clock = Clock;
        manager.IsFrameworkReady = static () => true;
        Directory.CreateDirectory(Path.Combine(folder, SaveManager.SaveFolder));
        Storage = new FileStorage<ClubManager>("ClubManager", "ClubManager.dat", protect: false)
        {
            Form = SavedForm.Compiled(typeof(ClubManagerJson)),
        };
        manager.AddStorage(Storage);
        Storage.Initialize();
        Storage.LoadSync();
        Storage.Enable();

        GameLogicProvider.TypeSource = static () => [typeof(ClubManager)];
        GameLogicProvider.Reset();
        GameLogicProvider.Instance.Install(Player);
        GameLogicProvider.Instance.Initialize();
        Clubs = ClubManager.Instance;
    }

    public ManualClock Clock { get; }

    public FileStorage<ClubManager> Storage { get; }

    public ClubManager Clubs { get; }

    public User Player { get; } = new();

    public Vexel.RecordingConsoleSink Console => _host.Console;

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

    /// <summary>Writes the manager's storage file now, as the storage's timer would.</summary>
    public void Save() => Storage.Save(false);

    public void Dispose()
    {
        SaveManager.Release();
        GameLogicProvider.Reset();
        Invoker.Reset();
        UnbiasedTime.SetInstance(null);
        _host.Dispose();
    }
}
