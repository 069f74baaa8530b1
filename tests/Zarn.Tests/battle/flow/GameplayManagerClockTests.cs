/*
 * Checks how a running battle ends, goes into overtime, records samples and shows its remaining
 * time, in a world whose clock a test moves by stepping frames. The tests go through StartBattle,
 * which adds both teams, enters BATTLE and then moves the end date; they step a counted number of
 * frames and read what happened. Ticks fall at 0.25, 1.25, 2.25 seconds and so on, so a frame
 * count and an end date have to be changed together. Calls filters the journal for endings, and
 * Samples filters the recorded time line.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Debug;
using Zarn.Tests.battle.presentation.hud;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// The battle clock on the world's manual clock, one frame every quarter second: the first tick comes one frame
/// after BATTLE, then one a real second, so the regular time is set to end exactly on the fifth frame's tick.
/// </summary>
public sealed class GameplayManagerClockTests : IDisposable
{
    private const float Frame = 0.25f;
    private const double FirstTickAfterWaitSeconds = 1.25;
    private readonly HudWorld _world = new();

    public GameplayManagerClockTests() => _world.Battle.StartBattle(BattleType.NORMAL).data!.gameDuration = 300;

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    /// <summary>
    /// The threshold is strict: 1000 against 900 is a lead of exactly 100 and goes to overtime,
    /// while 1001 against 900 ends the battle for blue. The empty winner marks the overtime row.
    /// </summary>
    [Theory]
    [InlineData(1000f, 900f, "")]
    [InlineData(1001f, 900f, "BLUE")]
    [InlineData(900f, 1001f, "RED")]
    public void AtTheEndDateALeadOfMoreThanAHundredEndsTheBattleElseTheOvertimeStarts(float blue, float red,
        string winner)
    {
        StartBattle(blue, red);

        _world.Step(5, Frame);

        bool overtime = winner.Length == 0;
        Assert.Equal(overtime, Manager.level!.isInOverTime);
        Assert.Equal(overtime ? ["sound Overtime"] : ["GameOverRPC " + winner], Calls());
        Assert.Equal(overtime ? "<color=#FF8800>OVERTIME</color>" : string.Empty, _world.Hud.information);
    }

    [Fact]
    public void TheOvertimeEndsOnlyAfterItsEndDateWithNoSideWhateverThePoints()
    {
        // The regular time ends a quarter second before the tick that notices it.
        (Team blue, _) = StartBattle(1000f, 1000f, FirstTickAfterWaitSeconds - Frame);
        _world.Step(5, Frame);
        Assert.Equal("HURRY UP", _world.Hud.bigInformation!.text);
        // The first 5 frames end at 1.25 seconds and 240 more end at 61.25, exactly this new end
        // date. The tick there must not end the battle yet; the next one, 4 frames later at 62.25,
        // does.
        Manager.endDate = Manager.startDate.AddSeconds(FirstTickAfterWaitSeconds + 60);
        HudWorld.SetPoints(blue, 3000f);
        _world.Hud.UpdateLifePoint(blue);

        _world.Step(240, Frame);
        Assert.Equal(["sound Overtime"], Calls());
        _world.Step(4, Frame);

        Assert.Equal(["sound Overtime", "GameOverRPC NONE"], Calls());
        Assert.Equal("<color=#FF0000>TIME'S UP</color>", _world.Hud.information);
        Assert.False(Manager.IsClockRunning);
    }

    [Fact]
    public void UnlimitedTimeNeverEnds()
    {
        // Set before the battle starts. The 400 frames make 100 seconds, far past the end date at
        // 1.25, and the equal points would otherwise bring the overtime.
        Options.Cheats.unlimitedTime = true;
        StartBattle(1000f, 1000f);
        _world.Step(400, Frame);
        Assert.Empty(Calls());
        Assert.False(Manager.level!.isInOverTime);
    }

    [Fact]
    public void EveryThirdSecondRecordsTheScoresAndTheBatteryAndALongFrameLosesASample()
    {
        StartBattle(1000f, 900f, endInSeconds: 100);
        _world.Step(13, Frame);
        Assert.Equal(["score player 1000", "score opponent 900", "batteryLevel 1 -"], Samples());

        // These frames take the clock from 3.25 to 5.25 seconds. After the long frame it stands at
        // 7.25, so the next multiple of three is second 9, where three more samples make 6.
        _world.Step(8, Frame);
        // Elapsed goes from 5 to 7: the sample of second 6 is lost.
        _world.Step(1, 2f);
        _world.Step(4, Frame);
        Assert.Equal(3, Samples().Count);
        _world.Step(4, Frame);
        Assert.Equal(6, Samples().Count);
    }

    [Fact]
    public void AClockStoppedBeforeItsFirstTickRecordsNothing()
    {
        StartBattle(1000f, 900f, endInSeconds: 2);
        // Stopped before a frame is stepped, so not even the tick at 0.25 seconds runs and the
        // timer text stays empty, although 10 seconds pass.
        Manager.StopTimer();
        _world.Step(40, Frame);
        Assert.Empty(Samples());
        Assert.Empty(Calls());
        Assert.Equal(string.Empty, _world.Hud.timerText!.text);
    }

    [Fact]
    public void SlowMotionDoesNotSlowTheClock()
    {
        StartBattle(1000f, 900f, endInSeconds: 100);
        // Thirteen frames are 3.25 real seconds but would be 0.325 at this scale, too short for a
        // sample. 100 less 3.25 leaves 96.75, shown as 1:36.
        Time.timeScale = 0.1f;
        _world.Step(13, Frame);
        Assert.Equal(3, Samples().Count);
        Assert.Equal("1:36", _world.Hud.timerText!.text);
    }

    private (Team Blue, Team Red) StartBattle(float blue, float red, double endInSeconds = FirstTickAfterWaitSeconds)
    {
        Team b = _world.AddTeam(TEAM_SIDE.BLUE, blue), r = _world.AddTeam(TEAM_SIDE.RED, red);
        _world.Hud.UpdateLifePoint(b);
        Manager.GameState = GAMESTATES.BATTLE;
        // Written after the state change, so the test's end date stands whatever entering BATTLE
        // does to it.
        Manager.endDate = Manager.startDate.AddSeconds(endInSeconds);
        _world.Battle.Take();
        return (b, r);
    }

    /// <summary>
    /// The journal is read without being emptied, so an earlier overtime sound is still listed when
    /// a later game over is checked.
    /// </summary>
    private List<string> Calls() =>
        _world.Journal.Where(l => l.StartsWith("GameOverRPC", StringComparison.Ordinal) || l == "sound Overtime")
            .ToList();

    // The clock's samples: the battery reading that opens the recording at BATTLE is not the clock's.
    private List<string> Samples() => Manager.timeLine.Skip(1).Where(e => e.category is "score" or "batteryLevel")
        .Select(e => $"{e.category} {e.eventName} {e.position ?? "-"}").ToList();
}
