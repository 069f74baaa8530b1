using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.App;
using Zarn.Social;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.social.cache;

/// <summary>
/// One run of the game for the timeline cache: a headless engine stepped by hand on a clock of the test's
/// own, the save manager over a data folder with the storage the cache declares (left unencrypted), and the
/// game-logic provider restoring the cache from it. A second run on the same folder is a restart.
/// </summary>
internal sealed class CacheWorld : IDisposable
{
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);

    public CacheWorld(string folder)
    {
        GameWorld.Create(_host.Engine);
        WorldClock.Use(_host.Engine, Clock);
        _host.Step(1f / 60f);

        SaveManager.Release();
        SaveManager manager = SaveManager.Instance;
        manager.DataFolder = folder;
        manager.IsFrameworkReady = static () => true;
        Directory.CreateDirectory(Path.Combine(folder, SaveManager.SaveFolder));
        (Type _, StorageAttribute declaration) = Assert.Single(SaveManager.Declarations([typeof(CustomCacheManager)]));
        Declaration = declaration;
        Storage = new FileStorage<CustomCacheManager>(declaration.Name, declaration.File, protect: false)
        {
            Form = SavedForm.Compiled(declaration.Contract!),
        };
        manager.AddStorage(Storage);
        Storage.Timer = declaration.CreateTimer();
        Storage.Initialize();
        Storage.LoadSync();
        Storage.Enable();

        GameLogicProvider.TypeSource = static () => [typeof(CustomCacheManager)];
        GameLogicProvider.Reset();
        GameLogicProvider.Instance.Initialize();
        Cache = CustomCacheManager.Instance;
        File = Path.Combine(folder, SaveManager.SaveFolder, declaration.File);
    }

    public ManualTime Clock { get; } = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public StorageAttribute Declaration { get; }

    public FileStorage<CustomCacheManager> Storage { get; }

    public CustomCacheManager Cache { get; }

    /// <summary>Where the storage writes the cache.</summary>
    public string File { get; }

    /// <summary>Steps frames of 0.5 s for that many seconds, the clock and the storages' timers with them.</summary>
    public void Run(double seconds)
    {
        const float frame = 0.5f;
        for (int i = 0; i < (int)Math.Round(seconds / frame); i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            _host.Step(frame);
            // The save manager's per-frame tick, which the game's start-up object runs.
            SaveManager.Instance.Update();
        }
    }

    public void Dispose()
    {
        SaveManager.Release();
        GameLogicProvider.Reset();
        _host.Dispose();
    }
}
