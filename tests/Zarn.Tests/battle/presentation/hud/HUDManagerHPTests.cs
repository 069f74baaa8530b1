/*
 * Checks how the HUD shows a change of the controlled unit's hit points: the number and its count,
 * the two bars, the flashes of number and class icon, and the camera's vignette. The constructor
 * makes a unit with at most 100 points the controlled one, so values read as percentages. Tests
 * set the unit's HP before they call SetHP, because the count follows the unit's live points while
 * the arguments carry the old and new values. Time then moves in steps of a chosen length, and the
 * widgets and the camera's profile are read.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerHPTests : IDisposable
{
    /// <summary>
    /// Lets the count take one step per frame, so frames stepped equal steps counted.
    /// </summary>
    private const float CountFrame = HUDManager.CountStepSeconds;
    private static readonly Color PresetVignette = new(0f, 0f, 0f, 0f);
    private readonly HudWorld _world = new();
    private readonly Unit _unit;

    public HUDManagerHPTests()
    {
        // Gives the camera a known preset, whose transparent vignette is the resting look the
        // tests compare with.
        _world.Camera.ApplyPreset("FPView");
        _unit = _world.Battle.AddTeam(TEAM_SIDE.BLUE, 1, local: true).players[0];
        _unit.maxHP = 100f;
        _world.Manager.controlledPlayer = _unit;
    }

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    /// <summary>
    /// Read through the camera at each use, so it follows a change of the camera's profile.
    /// </summary>
    private PostProcessingProfile Live => _world.Camera.postProcessing!;

    // From each change the vignette settles after at most two seconds and a half.
    [Theory]
    [InlineData(40, 30, true)]
    [InlineData(40, 31, false)]
    [InlineData(25, 30, false)]
    [InlineData(20, 29, true)]
    public void LowHitPointsKeepTheRedLook(int before, int after, bool low)
    {
        // A resting radius of 0.45 can be told from the low look's 0.5. The border depends on the
        // direction: a fall to 30 keeps the red, a rise to 30 clears it, and a rise to 29 keeps
        // it.
        Live.vignetteBeginRadius = 0.45f;
        _unit.HP = after;
        Hud.SetHP(before, after, 100);
        _world.Step(1, 0.25f);
        Color early = Live.vignetteColor;
        _world.Step(12, 0.25f);

        // Damage starts towards red, healing towards yellow.
        Assert.Equal(after < before, early.g < 0.01f);
        // Red and yellow share the red channel, so this holds for damage and healing alike; green
        // tells them apart.
        Assert.True(early.r > 0.5f);
        Assert.Equal(low ? Color.red : PresetVignette, Live.vignetteColor);
        Assert.Equal(low ? 0.5f : 0.45f, Live.vignetteBeginRadius, 4);
    }

    [Fact]
    public void TheRedLookEndsWithTheBattleAndAHitAfterTheEndDoesNotBringItBack()
    {
        _unit.HP = 20f;
        Hud.SetHP(40, 20, 100);
        _world.Step(2, 0.25f);
        Assert.True(Live.vignetteColor.r > 0.5f);

        _world.Manager.GameState = GAMESTATES.GAME_OVER;
        _world.Step(12, 0.25f);
        // The end is compared with the preset in force after the battle, not with PresetVignette.
        Color end = _world.Camera.currentPreset!.postProcessing!.vignetteColor;
        Assert.Equal(end, Live.vignetteColor);
        _unit.HP = 10f;
        Hud.SetHP(20, 10, 100);
        _world.Step(4, 0.25f);

        Assert.Equal(end, Live.vignetteColor);
        // Guards against an end preset that is itself red, which the comparison above would let
        // pass.
        Assert.False(end.r > end.g + 0.1f, $"the battle's end shows a red vignette {end}");
    }

    [Fact]
    public void ASmallFallShowsAtOnceAndABigOneCountsDownSevenPercentOfTheGap()
    {
        _unit.HP = 100f;
        Hud.SetHP(100, 100, 100);
        _world.Step(3, CountFrame);
        Assert.Equal("100", Hud.HPText!.text);

        _unit.HP = 98f;
        Hud.SetHP(100, 98, 100);
        _world.Step(1, CountFrame);
        Assert.Equal("98", Hud.HPText.text);
        _world.Step(3, CountFrame);
        // The small fall's count has to be over, so that the next fall starts a count of its own.
        Assert.True(Hud.playerHPRoutine.IsFinished);

        _unit.HP = 48f;
        Hud.SetHP(98, 48, 100);
        var shown = new List<string> { Hud.HPText.text };
        for (int i = 0; i < 3; i++)
        {
            _world.Step(1, CountFrame);
            shown.Add(Hud.HPText.text);
        }
        // The first value is shown by the call itself. A step drops 7% of the remaining gap and
        // cuts the fraction: 98 - 3.5 shows 94, 94 - 3.22 shows 90, 90 - 2.94 shows 87, and 87 -
        // 2.73 shows 84.
        Assert.Equal(["94", "90", "87", "84"], shown);
        Assert.False(Hud.playerHPRoutine.IsFinished);
        _world.Step(200, CountFrame);
        Assert.Equal(("48", true), (Hud.HPText.text, Hud.playerHPRoutine.IsFinished));
    }

    [Fact]
    public void TheCountReadsTheLiveHitPointsAndStopsWithoutAControlledUnit()
    {
        _unit.HP = 100f;
        Hud.SetHP(0, 100, 100);
        _world.Step(2, CountFrame);
        _unit.HP = 20f;
        // The 60 passed here is already out of date, as the unit has 20 left; the count must end
        // on the unit's own value.
        Hud.SetHP(100, 60, 100);
        // A second change while the count runs starts no other count: the running one follows the unit.
        Hud.SetHP(60, 20, 100);
        _world.Step(200, CountFrame);
        Assert.Equal("20", Hud.HPText!.text);

        _unit.HP = 0f;
        Hud.SetHP(20, 0, 100);
        // Taken away while the count is running: without a controlled unit it ends instead of
        // going on.
        _world.Manager.controlledPlayer = null;
        _world.Step(2, CountFrame);
        Assert.True(Hud.playerHPRoutine.IsFinished);
    }

    [Fact]
    public void EqualValuesOnlyTurnTheNumberWhite()
    {
        _unit.HP = 100f;
        Hud.SetHP(100, 100, 100);
        _world.Step(2, CountFrame);
        Hud.HPText!.color = Color.red;
        Color icon = Hud.fpViewClassIcon!.color;
        // The colours set here show what is touched: the number loses its red, while the vignette
        // keeps its green.
        Live.vignetteColor = Color.green;

        Hud.SetHP(100, 100, 100);
        _world.Step(20, 0.1f);

        Assert.Equal((Color.white, icon, Color.green), (Hud.HPText.color, Hud.fpViewClassIcon.color,
            Live.vignetteColor));
        Assert.Equal("/100", Hud.MaxHPText!.text);
    }

    /// <summary>
    /// A quarter itself counts as low: 25 of 100 ends red, 26 ends white. Both start yellow, and
    /// 0.8 s covers the flash and the trailing bar.
    /// </summary>
    [Theory]
    [InlineData(25, "red")]
    [InlineData(26, "white")]
    public void TheNumberFlashEndsRedAtAQuarterFillOrBelow(int value, string end)
    {
        _unit.HP = value;
        Hud.SetHP(100, value, 100);
        Assert.Equal(Color.yellow, Hud.HPText!.color);
        _world.Step(8, 0.1f);

        Assert.Equal(end == "red" ? Color.red : Color.white, Hud.HPText.color);
        Assert.Equal(value / 100f, Hud.HP!.fillAmount, 4);
        Assert.Equal(value / 100f, Hud.HP2!.fillAmount, 4);
    }

    [Fact]
    public void AQuickSecondHitReplaysTheIconFlashFromItsStart()
    {
        _unit.HP = 80f;
        Hud.SetHP(100, 80, 100);
        _world.Step(1, 0.1f);
        Color halfWay = Hud.fpViewClassIcon!.color;
        Assert.True(halfWay.g < 0.9f);
        _world.Step(10, 0.1f);
        Assert.Equal(Color.white, Hud.fpViewClassIcon.color);

        _unit.HP = 60f;
        Hud.SetHP(80, 60, 100);
        _world.Step(1, 0.1f);
        // Equal colours after the same 0.1 s mean that the second flash ran the same course from
        // its start.
        Assert.Equal(halfWay, Hud.fpViewClassIcon.color);
        // The trailing bar reddens after its own delay, then the next flash turns it white again.
        _world.Step(10, 0.1f);
        Assert.Equal(Color.red, Hud.HP2!.color);
    }

    // The trail's fill and the number's flash are kept and run again: each hit's end at that hit's values, whether
    // the last ones have ended, still run, or were killed with a take-over; none is listed twice.
    [Theory]
    [InlineData(10, false)]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void EachHitsTrailAndFlashEndAtThatHitsValues(int framesBetween, bool killed)
    {
        _unit.HP = 60f;
        Hud.SetHP(100, 60, 100);
        if (killed) Hud.KillPreviousCharacterAnimation();
        _world.Step(framesBetween, 0.1f);

        _unit.HP = 20f;
        Hud.SetHP(60, 20, 100);
        Assert.Equal(Color.yellow, Hud.HPText!.color);
        _world.Step(8, 0.1f);

        Assert.Equal(Color.red, Hud.HPText.color);
        Assert.Equal(0.2f, Hud.HP2!.fillAmount, 4);
        // A tween that is run again must not be added a second time, or the list would grow with
        // the hits.
        Assert.Equal(Hud.currentClassTweens.Count, Hud.currentClassTweens.Distinct().Count());
    }

    // Hits the unit shrugs off (its points held), as a crowd lands them: one trail fill each, side by side, none
    // of them made in the frame of the burst.
    [Fact]
    public void ABurstOfHitsPastAnyEarlierOneStartsItsTrailFillsWithoutAllocating()
    {
        _unit.HP = 50f;
        // This first hit and the second of time after it do the one-off work before the
        // measurement.
        Hud.SetHP(50, 50, 100);
        _world.Step(10, 0.1f);

        // Counts the bytes of this thread, so tests on other threads do not disturb it. The frames
        // are stepped after the measurement and are not part of it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) Hud.SetHP(50, 50, 100);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        _world.Step(10, 0.1f);

        Assert.Equal(0, allocated);
        Assert.Equal(0.5f, Hud.HP2!.fillAmount, 4);
    }

    [Fact]
    public void TakingAnotherUnitKillsTheFlashesStillRunning()
    {
        _unit.HP = 50f;
        Hud.SetHP(100, 50, 100);
        Hud.KillPreviousCharacterAnimation();
        _world.Step(10, 0.1f);

        // Killing stops the animations without completing them: the number keeps the yellow its
        // flash began with, and the trailing bar stays full instead of falling to 0.5.
        Assert.Equal(Color.yellow, Hud.HPText!.color);
        Assert.Equal(1f, Hud.HP2!.fillAmount);
        Assert.Empty(Hud.currentClassTweens);
    }
}
