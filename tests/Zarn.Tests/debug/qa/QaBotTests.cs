/*
 * Runs the QA bot frame by frame through a QaBotRig, which plays the menu and the battle and keeps
 * the events, errors and log lines that the assertions read. Tests of whole battles step the rig
 * until a condition holds, then count single frames from that point. Tests of one helper build the
 * rig with supplied: false, so the bot gets no report manager, stops after its set-up and adds no
 * presses or lines of its own. The time scale, the cheat option, the analytics instance and the
 * press counter are reached statically, not through the rig.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Debug;
using Zarn.Platform;

namespace Zarn.Tests.debug.qa;

/// <summary>
/// The QA bot headless, against a menu and battle the rig plays: its loop from the menu's battle button through
/// the battle back to the menu, the "QaBot" events it logs, its hand-over of the player's unit, its play timer on
/// game time, a missing button, and a world in which it gets no report manager.
/// </summary>
public sealed class QaBotTests
{
    /// <summary>
    /// Lists the keys in the order the event must carry them, since the assertion compares
    /// sequences and a moved key fails it. Frame rate, memory, frame time and render time each have
    /// four comparisons: difference and percent, against the previous battle and against the first.
    /// Battery temperature, frame count and duration have none.
    /// </summary>
    private static readonly string[] EventKeys =
    [
        "sessionID", "FrameCount", "GameDuration", "FPS", "RamUsage", "BatteryTemperature", "deltaTime", "gpuTime",
        "FPS_delta", "RamUsage_delta", "deltaTime_delta", "gpuTime_delta", "FPS_delta%", "RamUsage_delta%",
        "deltaTime_delta%", "gpuTime_delta%", "FPS_absoluteDelta", "RamUsage_absoluteDelta",
        "deltaTime_absoluteDelta", "gpuTime_absoluteDelta", "FPS_absoluteDelta%", "RamUsage_absoluteDelta%",
        "deltaTime_absoluteDelta%", "gpuTime_absoluteDelta%", "gameObjectCount", "gameObjectCountActive",
        "plimsakPlayingCount", "gameNum",
    ];

    [Fact]
    public void EachBattleFromTheMenuLogsOneEventNumberedInTheRunsSession()
    {
        // The memory reads 0 through the first battle: the second's percent change from that base is 0, a number.
        float memory = 0f;
        // The lambda reads the local at each call, so assigning it later changes what the
        // following frames record.
        using var rig = new QaBotRig(device: new QaDevice { MemoryInUse = () => memory });
        // The memory changes only once a battle has been reported, so the first battle averages 0
        // and the second 8.
        rig.Bot.Reported += _ => memory = 8f;

        rig.FramesUntil(() => rig.Events.Count == 2, "the second battle's event");

        Dictionary<string, object?> first = rig.Events[0], second = rig.Events[1];
        Assert.Equal(EventKeys, first.Keys);
        Assert.Equal((1, 2), (first["gameNum"], second["gameNum"]));
        Assert.Equal(first["sessionID"], second["sessionID"]);
        Assert.InRange((int)first["sessionID"]!, 0, 99_999);
        // The filter picks sixteen keys, four figures times four comparisons. The first battle has
        // nothing to compare with, so each must be present as a float 0.
        Assert.All(EventKeys.Where(k => k.Contains("_delta") || k.Contains("_absoluteDelta")), k => Assert.Equal(0f, first[k]));
        // 8 - 0 gives a difference of 8, while the percent would divide by 0 and is given as 0
        // instead.
        Assert.Equal((0f, 8f, 8f), (second["RamUsage_delta%"], second["RamUsage_delta"], second["RamUsage"]));
        // For the second battle the previous one is also the first, so both comparisons must
        // agree.
        Assert.Equal(second["FPS_delta"], second["FPS_absoluteDelta"]);
        // Recorded from the press of the button to the menu's return: the search and the battle's 2 s of play.
        Assert.InRange((float)first["GameDuration"]!, 2f + QaBotRig.SearchFrames * QaBotRig.FrameSeconds, 4f);
        // At 20 frames a second the 2 s of play alone take 40 frames, and the search adds more.
        Assert.True((int)first["FrameCount"]! > 40, "frames recorded");
        Assert.Equal(20f, (float)first["FPS"]!, 2);
        Assert.Equal(QaBotRig.FrameSeconds, (float)first["deltaTime"]!, 5);
        // The && binds before the ||, so a value passes as an int or as a finite float; null,
        // text, NaN or infinity fails.
        Assert.All(first.Values, v => Assert.True(v is int || v is float f && float.IsFinite(f), $"{v}"));
        // The same maps went to analytics, and the tracking backend's JSON takes them.
        Assert.Equal(2, DesktopAnalytics.Instance.Events.Count(e => e.Name == QaBotManager.EventName));
        Assert.Contains("\"RamUsage_delta%\":0", Online.Tracking.EventProperties.Write(second));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void ATimeScaleOfZeroHoldsThePlayTimerUntilItChanges()
    {
        using var rig = new QaBotRig(battleSeconds: 1f);
        rig.FramesUntil(() => rig.World.Manager.GameState == GAMESTATES.BATTLE, "the battle");

        Time.timeScale = 0f;
        rig.Frames(200);
        Assert.Equal(GAMESTATES.BATTLE, rig.World.Manager.GameState);

        Time.timeScale = 1f;
        // At 0.05 s a frame, 19 frames make 0.95 s, short of the 1 s battle, and two more make
        // 1.05 s. Had the 200 frames at scale 0 counted, the battle would have ended long before.
        rig.Frames(19);
        Assert.Equal(GAMESTATES.BATTLE, rig.World.Manager.GameState);
        rig.Frames(2);
        Assert.NotEqual(GAMESTATES.BATTLE, rig.World.Manager.GameState);
    }

    /// <summary>
    /// Only the HUMAN row changes controller. The ONLINE row shows that the bot must not take over
    /// every unit that is not yet AI.
    /// </summary>
    [Theory]
    [InlineData(Unit.ControllerType.HUMAN, Unit.ControllerType.AI)]
    [InlineData(Unit.ControllerType.AI, Unit.ControllerType.AI)]
    [InlineData(Unit.ControllerType.ONLINE, Unit.ControllerType.ONLINE)]
    public void TheControlledUnitIsHandedToTheComputerInTheNextFrameOnlyWhenAHumanSteersIt(
        Unit.ControllerType steering,
        Unit.ControllerType after)
    {
        // Thirty seconds of play keep the battle running through the few frames stepped here, so
        // its end cannot be what changes the controller.
        using var rig = new QaBotRig(battleSeconds: 30f);
        Team team = rig.World.AddTeam(TEAM_SIDE.BLUE, 2, local: true);
        rig.FramesUntil(() => rig.World.Manager.GameState == GAMESTATES.BATTLE, "the battle");
        rig.Frames(1);

        Unit unit = team.players[1];
        unit.SwitchController(steering);
        rig.World.Manager.controlledPlayer = unit;
        // Assigning controlledPlayer switches nothing by itself, which pins the change to the
        // single frame stepped next.
        Assert.Equal(steering, unit.controllerType);
        rig.Frames(1);

        Assert.Equal(after, unit.controllerType);
        Assert.Equal(GAMESTATES.BATTLE, rig.World.Manager.GameState);
    }

    [Fact]
    public void APressThatStartsNoSearchIsRepeatedEachSecondUntilOneDoes()
    {
        // After each battle the button is back before the relay's lobby: two presses start nothing.
        using var rig = new QaBotRig(refusedPresses: 2);

        rig.FramesUntil(() => rig.Events.Count == 2, "the second battle's event");

        // Two refused presses and the accepted one make three for each search. The duration below
        // includes the waits between them, so recording runs from the first press, not from the
        // one that succeeds.
        Assert.Equal([3, 3], rig.PressesPerSearch);
        // A second of real time between presses, then the search and the battle's 2 s.
        Assert.InRange((float)rig.Events[1]["GameDuration"]!, 2f + 2f + QaBotRig.SearchFrames * QaBotRig.FrameSeconds, 6f);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(QaBotButton.Missing, 5)]
    [InlineData(QaBotButton.Hidden, 0)]
    public void ABattleButtonMissingOrHiddenIsTriedAgainEveryFrame(QaBotButton button, int errors)
    {
        using var rig = new QaBotRig(button: button);
        // The session number is -1 until the set-up has run, and 0 is already a valid one, hence
        // the >= 0.
        rig.FramesUntil(() => rig.Bot.randomSessionID >= 0, "the bot's set-up");
        // The second after the menu showed, then the first try.
        rig.FramesUntil(() => rig.World.Lines.Any(l => l.Contains("Starting the game")), "the first battle's start");
        // The first try may have logged its error already, so only those of the next five frames
        // count: one a frame for a missing button, none for a hidden one.
        int before = rig.Errors.Count();

        rig.Frames(5);

        Assert.Equal(errors, rig.Errors.Count() - before);
        // This also holds for an empty list, which is what the hidden case leaves.
        Assert.All(rig.Errors, e => Assert.Contains("Button 'OnlineButton' not found on window 'MainMenu'", e));
        Assert.Equal(0, QaBotProbe.Presses);
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, rig.World.Manager.GameState);
    }

    /// <summary>
    /// The result tells whether the click took place. Only a missing button is reported as an
    /// error; a hidden button or a window that is not open refuses without writing a line.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", QaBotButton.Shown, true, "[QaBotManager]</color> : Clicking button 'OnlineButton' on window 'MainMenu'")]
    [InlineData("MainMenu", QaBotButton.Hidden, false, null)]
    [InlineData("MainMenu", QaBotButton.Missing, false, "Button 'OnlineButton' not found on window 'MainMenu'")]
    [InlineData("Shop", QaBotButton.Shown, false, null)]
    public void AButtonIsPressedOnlyWhenItsWindowIsOpenAndItIsShown(
        string window,
        QaBotButton button,
        bool pressed,
        string? line)
    {
        using var rig = new QaBotRig(button: button, supplied: false);
        rig.Frames(1);
        // Lines from the rig's start are counted here and skipped below, so that only what the
        // click itself writes is checked.
        int lines = rig.World.Lines.Count();

        Assert.Equal(pressed, QaBotUtils.ClickOnButton(window, "OnlineButton"));

        Assert.Equal(pressed ? 1 : 0, QaBotProbe.Presses);
        List<string> written = rig.World.Lines.Skip(lines).ToList();
        if (line is null) Assert.Empty(written);
        else Assert.Contains(written, l => l.Contains(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row guards against a prefix match: an extra that merely begins with the word does
    /// not count as a bot launch.
    /// </summary>
    [Theory]
    [InlineData(new[] { "startqabot" }, true)]
    [InlineData(new[] { "startqabot2", "other" }, false)]
    [InlineData(new string[0], false)]
    public void TheLaunchForBotTestingIsTheExtraStartqabot(string[] extras, bool launched)
    {
        using var rig = new QaBotRig(supplied: false);
        Zarn.App.LaunchArgumentHelper.Install(rig.World.Engine, new Zarn.App.CommandLineLaunchIntent(extras, null));

        Assert.Equal(launched, QaBotUtils.AppWasLaunchForBotTesting);
    }

    /// <summary>
    /// Each row withholds one of two conditions: the first allows cheats but supplies no manager,
    /// the second supplies one with cheats off. Either is enough to leave the bot without a report
    /// manager.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutAReportManagerTheBotStopsAfterItsSetUp(bool cheats, bool supplied)
    {
        using var rig = new QaBotRig(supplied: supplied);
        Options.CheatsAllowed = cheats;

        // 200 frames are 10 s at the rig's frame length, time enough for a running bot to have
        // pressed the button.
        rig.Frames(200);

        Assert.Null(rig.Bot.performanceManager);
        Assert.Equal((-1, 0, 0), (rig.Bot.randomSessionID, QaBotProbe.Presses, rig.Events.Count));
        // The user properties still carry the graphics device.
        TrackingManager.LogEvent("Probe");
        Assert.Equal(["graphicsDeviceVersion", "graphicsDeviceName", "graphicsMemorySize"],
            DesktopAnalytics.Instance.UserProperties.Keys.Where(k => k.StartsWith("graphics", StringComparison.Ordinal)));
        Assert.Equal("Unknown", DesktopAnalytics.Instance.UserProperties["graphicsDeviceVersion"]);
        Assert.Equal(0, DesktopAnalytics.Instance.UserProperties["graphicsMemorySize"]);
    }

    /// <summary>
    /// The frame rate is 1 / frame time and the share is render time / frame time * 100: 0.005 /
    /// 0.02 gives 25. A frame time of 0 yields 0 for both instead of infinity. A render time of -1,
    /// the value before any timing, passes through the same formula and gives -4000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.004f, 0f, 0f)]
    [InlineData(0.02f, 0.005f, 50f, 25f)]
    [InlineData(0.025f, -1f, 40f, -4000f)]
    public void AFramesValuesComeFromItsRealFrameTime(float frameTime, float renderTime, float fps, float share)
    {
        using var rig = new QaBotRig(supplied: false);
        rig.Frames(1);
        QaPerfReportManager report = new GameObject("Report").AddComponent<QaPerfReportManager>();
        rig.Bot.performanceManager = report;
        report.renderDuration = renderTime;
        var frame = new QaPerfReportManager.FramePerf();
        // Scaled game time does not count: the frame time is real.
        Time.timeScale = 0.5f;
        // If the scale of 0.5 counted, a frame of 0.02 s would read as 0.01 s and give 100 frames
        // a second, not 50.
        rig.World.Step(1, frameTime);

        rig.Bot.UpdateFrameData(frame);

        Assert.Equal(frameTime, frame.GetValue(QaBotManager.Tracking_DeltaTime));
        Assert.Equal(fps, frame.GetValue(QaBotManager.Tracking_FrameRate), 3);
        Assert.Equal(renderTime, frame.GetValue(QaBotManager.Tracking_GpuTime));
        Assert.Equal(share, frame.GetValue(QaBotManager.Tracking_GpuPercent), 2);
        Assert.Equal(-1f, frame.GetValue(QaBotManager.Tracking_BatteryTemperature));
    }
}
