using System.Collections;
using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Platform;

namespace Zarn.Debug;

/// <summary>
/// The QA bot: plays battles unattended and reports, after each, how the device performed. Once started it waits
/// for the main menu, then for ever presses the menu's battle button, hands the player's unit to the computer for
/// <see cref="gameDuration"/> seconds of game time, ends the battle, waits for the menu and logs the event "QaBot"
/// with the report manager's figures for that battle. Without a report manager it stops after its set-up.
/// </summary>
public sealed partial class QaBotManager : Behaviour
{
    public const int Tracking_FrameRate = 0;
    public const int Tracking_GpuTime = 1;
    public const int Tracking_GpuPercent = 2;
    public const int Tracking_DeltaTime = 3;
    public const int Tracking_RamUsage = 4;
    public const int Tracking_BatteryTemperature = 5;

    /// <summary>The log category of the bot's traces and its error.</summary>
    public const string LogId = "QaBotManager";

    /// <summary>The analytics event logged after each battle.</summary>
    public const string EventName = "QaBot";

    private const string MenuWindow = "MainMenu";
    private const string BattleButton = "OnlineButton";

    /// <summary>Seconds of game time the computer plays each battle.</summary>
    public float gameDuration = 60f;
    public QaPerfReportManager? performanceManager;
    /// <summary>The session number drawn once when the bot starts; every event of the run carries it.</summary>
    public int randomSessionID = -1;
    /// <summary>Battles reported so far.</summary>
    public int gameCount;

    /// <summary>
    /// Told after each "QaBot" event with the event's properties, in their order: how a scripted run follows the
    /// bot. The map is the event's own; a handler reads it and keeps none of it.
    /// </summary>
    public event Action<IReadOnlyDictionary<string, object?>>? Reported;

    /// <summary>Does nothing.</summary>
    public void Initialize()
    {
    }

    // The first step runs inside the start call.
    protected override void Start() => StartCoroutine(StartRoutine());

    protected override void OnDestroy() => TrackingManager.FillCustomProperties -= OnUpdateUserProperies;

    private IEnumerator StartRoutine()
    {
        TrackingManager.FillCustomProperties += OnUpdateUserProperies;
        QaDevice.Current.InitBattery();
        performanceManager = QaPerfReportManager.Instantiate();
        if (performanceManager == null) yield break;
        performanceManager.onLateUpdate += UpdateFrameData;
        randomSessionID = Vexel.Random.Range(0, 100000);
        yield return StartCoroutine(WaitUntilLoadingEnd());
        while (true)
        {
            performanceManager.StartRecord();
            yield return StartCoroutine(PlayOneGameAuto(gameDuration));
            QaPerfReportManager.RecordPerf record = performanceManager.StopRecord();
            gameCount++;
            Dictionary<string, object?> properties = EventProperties(record);
            TrackingManager.LogEvent(EventName, properties);
            Reported?.Invoke(properties);
        }
    }

    /// <summary>Adds the graphics device's version, name and memory (megabytes) to the user properties.</summary>
    public void OnUpdateUserProperies(Dictionary<string, object?> properties)
    {
        properties["graphicsDeviceVersion"] = SystemInfo.graphicsDeviceVersion;
        properties["graphicsDeviceName"] = SystemInfo.graphicsDeviceName;
        properties["graphicsMemorySize"] = SystemInfo.graphicsMemorySize;
    }

    /// <summary>
    /// Fills the frame's record: frame time (real seconds since the previous frame), frames per second, render
    /// time, render share in percent of the frame, memory and battery temperature. A frame time of 0 gives 0
    /// frames per second and a render share of 0.
    /// </summary>
    public void UpdateFrameData(QaPerfReportManager.FramePerf frame)
    {
        float frameTime = Time.unscaledDeltaTime;
        float renderTime = performanceManager != null ? performanceManager.renderDuration : -1f;
        frame.SetValue(Tracking_DeltaTime, frameTime);
        frame.SetValue(Tracking_FrameRate, frameTime == 0f ? 0f : 1f / frameTime);
        frame.SetValue(Tracking_GpuTime, renderTime);
        frame.SetValue(Tracking_GpuPercent, frameTime == 0f ? 0f : 100f / frameTime * renderTime);
        QaDevice device = QaDevice.Current;
        frame.SetValue(Tracking_RamUsage, device.MemoryInUse());
        frame.SetValue(Tracking_BatteryTemperature, device.BatteryTemperature());
    }

    /// <summary>Waits for the main menu, open and shown, then one more second of real time.</summary>
    public IEnumerator WaitUntilLoadingEnd()
    {
        while (!IsMenuShown()) yield return null;
        const int settleSeconds = 1;
        Log.TraceCategory(LogId, "GameIsLoaded... waiting " + settleSeconds
            + " seconds for additionnals initializations to finish");
        yield return new WaitForSecondsRealtime(settleSeconds);
    }

    /// <summary>
    /// Plays one battle from the menu: presses the battle button until it takes, waits for the battle, lets the
    /// computer play <paramref name="battleTimeMax"/> seconds of game time, ends it and waits for the menu.
    /// </summary>
    public IEnumerator PlayOneGameAuto(float battleTimeMax)
    {
        Log.TraceCategory(LogId, "Starting the game");
        // A press takes when a search starts, which hides the button. After a battle the button shows before the
        // relay is back in its lobby, and a press then starts nothing: one press and a wait would wait for ever, so
        // the bot presses again each second while the button is still there.
        while (GameplayManager.Instance is not { GameState: GAMESTATES.BATTLE })
        {
            if (IsMenuShown() && QaBotUtils.ClickOnButton(MenuWindow, BattleButton))
            {
                yield return new WaitForSecondsRealtime(1f);
            }
            else
            {
                yield return null;
            }
        }
        Log.TraceCategory(LogId, "Playing game");
        float remaining = battleTimeMax;
        while (remaining > 0f)
        {
            // Game time: a time scale of 0 holds the timer, and the battle goes on until the scale changes.
            remaining -= Time.deltaTime;
            if (GameplayManager.Instance is { controlledPlayer: { } unit } gameplay && unit
                && unit.controllerType == Unit.ControllerType.HUMAN)
            {
                gameplay.ToggleAutoMode();
            }
            yield return null;
        }
        Log.TraceCategory(LogId, "Stoping the game");
        if (GameplayManager.Instance is { } manager) manager.GameState = GAMESTATES.GAME_OVER;
        Log.TraceCategory(LogId, "Waiting to comming back to menu");
        while (!IsMenuShown()) yield return null;
    }

    private static bool IsMenuShown() => UIManager.Get(MenuWindow) is QRWElement { Visible: true };
}
