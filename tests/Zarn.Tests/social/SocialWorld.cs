using Framework.Core;
using Framework.Save;
using Online;
using Zarn.App;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.save.storage;

namespace Zarn.Tests.social;

/// <summary>
/// One run of the game for the social manager: a headless engine stepped by hand whose one clock is game time,
/// the save manager over a data folder with "SocialManager.dat" (left unencrypted), and the game-logic provider
/// restoring the manager from it beside an installed player. A backend core, with or without a token, may be made
/// before the provider's start-up. A second run on the same folder is a restart.
/// </summary>
internal sealed class SocialWorld : IDisposable
{
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);

    /// <param name="core">Made before the start-up: none, or a core holding that profile id and token.</param>
    public SocialWorld(string folder, DateTimeOffset start, (string ProfileId, string? Token)? core = null,
        Action<User>? player = null)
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
        if (core is { } held)
        {
            OnlineCore online = Zarn.Tests.online.TestOnline.Core(held.ProfileId);
            online.AuthToken = held.Token;
        }
        player?.Invoke(Player);

        SaveManager.Release();
        SaveManager manager = SaveManager.Instance;
        manager.DataFolder = folder;
        manager.Clock = Clock;
        manager.IsFrameworkReady = static () => true;
        Directory.CreateDirectory(Path.Combine(folder, SaveManager.SaveFolder));
        Storage = new FileStorage<SocialManager>("SocialManager", "SocialManager.dat", protect: false)
        {
            Form = SavedForm.Compiled(typeof(SocialManagerJson)),
        };
        manager.AddStorage(Storage);
        Storage.Initialize();
        Storage.LoadSync();
        Storage.Enable();

        GameLogicProvider.TypeSource = static () => [typeof(SocialManager)];
        GameLogicProvider.Reset();
        GameLogicProvider.Instance.Install(Player);
        GameLogicProvider.Instance.Initialize();
        Social = SocialManager.Instance;
    }

    public ManualClock Clock { get; }

    public FileStorage<SocialManager> Storage { get; }

    public SocialManager Social { get; }

    public User Player { get; } = new();

    public Vexel.RecordingConsoleSink Console => _host.Console;

    /// <summary>The storage file as written, or none before the first write.</summary>
    public string? FileText(string folder)
    {
        string path = Directory.EnumerateFiles(folder, "SocialManager.dat", SearchOption.AllDirectories)
            .FirstOrDefault() ?? string.Empty;
        return path.Length == 0 ? null : File.ReadAllText(path);
    }

    /// <summary>Steps one frame of that many seconds, game time with it.</summary>
    public void Step(float seconds = 0.5f)
    {
        Clock.Now = Clock.Now.AddSeconds(seconds);
        _host.Step(seconds);
    }

    /// <summary>Steps frames of 0.5 s for that many seconds.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / 0.5); i++) Step();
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
