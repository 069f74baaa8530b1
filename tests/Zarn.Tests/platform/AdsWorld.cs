using Framework.Core;
using Framework.QuorWin;
using Framework.Save;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Desktop;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>
/// A headless world stepped in frames of 0.1 s with the window toolkit, the input locks of a live finger
/// component, a progress window, a trusted clock that follows game time, a switchable network and the
/// advertisement manager as its game logic; the mouse stands for a finger on the screen.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const float FrameSeconds = 0.1f;
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game;

    public AdsWorld()
    {
        _game = new GameHost(new EngineSettings
        {
            Render = new RecordingRenderBackend(),
            Input = Input,
            MaximumDeltaTime = 1f,
            Application = new ApplicationSettings
            {
                Reachability = () => Online ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable,
            },
        });
        QRWTemplates.RegisterDefaults(ResourceStore.For(_game.Engine));
        QRWFactory.RegisterEvents();
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        UIRoot root = UIRoot.Create(720);
        Finger = new GameObject("Finger").AddComponent<Finger>();
        ModelShell.LockControl = Finger.LockControl;
        ModelShell.UnlockControl = Finger.UnlockControl;
        ModelShell.IsLockedById = Finger.IsLockedById;
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = root.gameObject;
        windows.RegisterWindow([new QRWContainerModel { Id = AdvertisementManager.ProgressScreen }], "test");
        TrustedClock.Install(_game.Engine, () => new GameTimeClock());
        Step();
        Manager = Restart();
    }

    public ScriptedInputBackend Input { get; } = new();

    public bool Online { get; set; } = true;

    public Finger Finger { get; }

    public AdvertisementManager Manager { get; private set; }

    public RecordingConsoleSink Console => _game.Console;

    public bool IsLocked => Finger.IsLockedById(AdvertisementManager.AdsLock);

    public bool IsProgressShown => Framework.UI.UIManager.IsOpened(AdvertisementManager.ProgressScreen);

    /// <summary>A manager made as the provider makes one: restored from <paramref name="saved"/>, or new.</summary>
    public AdvertisementManager Restart(AdvertisementManager? saved = null)
    {
        Manager = saved ?? new AdvertisementManager();
        GameLogicProvider.Instance.Install(Manager);
        Manager.Initialize();
        return Manager;
    }

    public ScriptedAdAdapter Install(float readyAfterSeconds)
    {
        var adapter = new ScriptedAdAdapter(readyAfterSeconds);
        Manager.SetAdapter(adapter);
        return adapter;
    }

    public void Step(int frames = 1) => _game.Step(FrameSeconds, frames);

    /// <summary>Steps whole frames until that much game time has passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void Touch() => Input.Press(new Vector2(640f, 360f));

    public void Dispose() => _game.Dispose();

    // The trusted time is the start date plus game time, so timers move with the frames.
    private sealed class GameTimeClock : ITrustedClock
    {
        public DateTime Now() => Start.AddSeconds(Time.time);

        public int ClockReliability => 2;

        public bool IsSessionRunning => true;
    }
}
