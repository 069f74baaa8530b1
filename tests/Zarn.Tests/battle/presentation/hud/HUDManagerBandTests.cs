/*
 * Checks the match-wide part of the HUD: team points and the crown of the leading side, the match
 * clock, the information line and the big message. A test gets a fresh HudWorld, which is disposed
 * with it, and puts teams, points or an end time in place. It then calls the HUD, or lets a team's
 * refresh reach it, and moves time by hand with Step. Results are read straight from the HUD's
 * widgets and fields.
 */
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;
using Vexel.Tweening;
using Zarn.Battle;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerBandTests : IDisposable
{
    /// <summary>
    /// A frame this long lets the count take one step, so frames stepped equal steps counted.
    /// </summary>
    private const float CountFrame = HUDManager.CountStepSeconds;
    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    /// <summary>
    /// The gap has to exceed 100: 1000 against 900 leaves the crown unowned in faint white, 1001
    /// against 900 gives it to blue.
    /// </summary>
    [Theory]
    [InlineData(1000f, 900f, null)]
    [InlineData(1001f, 900f, TEAM_SIDE.BLUE)]
    [InlineData(900f, 1000f, null)]
    [InlineData(900f, 1001f, TEAM_SIDE.RED)]
    public void TheLeaderIsAheadByMoreThanAHundredPoints(float local, float other, TEAM_SIDE? leader)
    {
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, local);
        _world.AddTeam(TEAM_SIDE.RED, other);

        Hud.UpdateLifePoint(blue);
        _world.Step(3);

        Assert.Equal(leader, Hud.leaderTeam ? Hud.leaderTeam!.side : null);
        Color crown = leader switch
        {
            TEAM_SIDE.BLUE => Hud.blueTeamColor,
            TEAM_SIDE.RED => Hud.redTeamColor,
            _ => new Color(1f, 1f, 1f, 0.3f),
        };
        Assert.Equal(crown, Hud.leaderTeamIcon!.color);
        Assert.Equal(Vector3.one, Hud.leaderTeamIcon.transform.localScale);
    }

    [Fact]
    public void ABigFallCountsDownFivePercentOfTheGapPerStepAndASmallOneShowsAtOnce()
    {
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 100f);
        // From START on, the team's own refresh reaches the HUD.
        _world.Manager.GameState = GAMESTATES.START;
        Assert.Equal("100", Hud.blueLifeText!.text);
        _world.Step(2, CountFrame);

        HudWorld.SetPoints(blue, 50f);
        blue.RefreshPoint(0f);
        // The first step is taken inside the refresh, before a frame passes. A step drops 5% of
        // the remaining gap and cuts the fraction: 100 - 2.5 shows 97, then 97 - 2.35 shows 94, on
        // to 86 - 1.8, shown as 84.
        var shown = new List<string> { Hud.blueLifeText.text };
        for (int i = 0; i < 5; i++)
        {
            _world.Step(1, CountFrame);
            shown.Add(Hud.blueLifeText.text);
        }
        Assert.Equal(["97", "94", "91", "88", "86", "84"], shown);
        // The bar is already at its end while the number still reads 84.
        Assert.Equal(0.5f, Hud.blueLifeBar!.fillAmount, 4);
        _world.Step(120, CountFrame);
        // The cleared coroutine handle shows that the count has ended, so the next fall starts
        // with none running.
        Assert.Equal(("50", (Coroutine?)null), (Hud.blueLifeText.text, Hud.refreshPlayerSide));

        HudWorld.SetPoints(blue, 49f);
        blue.RefreshPoint(0f);
        Assert.Equal("49", Hud.blueLifeText.text);
    }

    [Fact]
    public void TheOpponentsNumberStartsCountingAfterThreeTenths()
    {
        Team red = _world.AddTeam(TEAM_SIDE.RED, 300f);
        Hud.UpdateLifePoint(red);
        // 0.25 s is short of the 0.3 s delay and 0.3125 s is past it.
        _world.Step(1, 0.25f);
        Assert.Equal(string.Empty, Hud.redLifeText!.text);
        _world.Step(1, 0.0625f);
        Assert.Equal("300", Hud.redLifeText.text);
    }

    /// <summary>
    /// The pulse is expected from 30 seconds down, the big number at 60 and from 30 down, and a
    /// sound at 120, 60 and 10 but not at 30 or 9.
    /// </summary>
    [Theory]
    [InlineData(245, "4:05", "", "", false)]
    [InlineData(120, "2:00", "OneMinuteLeft", "", false)]
    [InlineData(60, "1:00", "OneMinuteLeft", "60", false)]
    [InlineData(30, "0:30", "", "30", true)]
    [InlineData(10, "0:10", "CountDown", "10", true)]
    [InlineData(9, "0:09", "", "9", true)]
    [InlineData(0, "0:00", "", "0", true)]
    public void TheClockShowsTheTimeLeftWithItsPrompts(int secondsLeft, string text, string sound, string big,
        bool pulse)
    {
        // The extra half second keeps the reading clear of a second's edge: 245.5 s left shows as
        // 4:05.
        _world.Manager.endDate = WorldClock.Current.GetUtcNow().UtcDateTime.AddSeconds(secondsLeft + 0.5);
        // Empties the record, so that the later Take returns just what the refresh added.
        _world.Battle.Take();

        Hud.RefreshTimerUI();

        Assert.Equal(text, Hud.timerText!.text);
        Assert.Equal(sound.Length == 0 ? [] : ["sound " + sound], _world.Battle.Take());
        Assert.Equal(big, Hud.bigInformation!.text);
        Assert.Equal(pulse, Tweens.IsTweening(Hud.timerText));
    }

    /// <summary>
    /// At 64 frames a second 1.5 s is 96 frames, and a line is gone at the 98th. The second line
    /// comes 64 frames after the first, whose own wait would have cleared the text 34 frames later,
    /// so a text still standing after 97 proves the restart.
    /// </summary>
    [Fact]
    public void AnInformationLineEmptiesAfterItsDurationAndANewOneRestartsTheWait()
    {
        const float frame = 1f / 64f;
        Hud.UpdateInformation("first", 1.5f);
        _world.Step(64, frame);
        Hud.UpdateInformation("second", 1.5f);
        _world.Step(97, frame);
        Assert.Equal("second", Hud.information);
        _world.Step(1, frame);
        Assert.Equal(string.Empty, Hud.information);
        Assert.False(Tweens.IsTweening(Hud.informationText!));
    }

    [Fact]
    public void LinesAfterTheFirstAllocateNothingAndEmptyAfterTheirDurationAsTheFirst()
    {
        const float frame = 1f / 64f;
        Hud.UpdateInformation("first", 1.5f);
        _world.Step(98, frame);
        Assert.Equal(string.Empty, Hud.information);
        // The first line of a pair follows an ended one, the second replaces it while it shows.
        Assert.Equal(0, Allocations.Least(() =>
        {
            Hud.UpdateInformation("again", 1.5f);
            Hud.UpdateInformation("again", 1.5f);
        }));
        // The wait runs from the last measured call, so the 98 frames are counted from here.
        _world.Step(97, frame);
        Assert.Equal("again", Hud.information);
        _world.Step(1, frame);
        Assert.Equal(string.Empty, Hud.information);
    }

    [Fact]
    public void TheSameBigMessageKeepsItsRunningAnimation()
    {
        Hud.UpdateBigInformation("HURRY UP", 2f);
        _world.Step(2, 0.25f);
        float grown = Hud.bigInformation!.transform.localScale.x;
        Hud.UpdateBigInformation("HURRY UP", 2f);
        Assert.Equal(grown, Hud.bigInformation.transform.localScale.x);
        // The scale starts at 0.5, so this shows that the animation had really moved before the
        // repeat.
        Assert.True(grown > 0.6f);

        Hud.UpdateBigInformation("SHIELD DOWN", 1f);
        Assert.Equal(0.5f, Hud.bigInformation.transform.localScale.x);
    }

    /// <summary>
    /// NONE shares the red tag with the opponent.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, "<color=#26A5FF>")]
    [InlineData(TEAM_SIDE.RED, "<color=#FF0000>")]
    [InlineData(TEAM_SIDE.NONE, "<color=#FF0000>")]
    public void TeamColourTagsNameTheLocalSideBlue(TEAM_SIDE side, string tag)
        => Assert.Equal(tag, HUDManager.GetTeamColorString(side));
}
