/*
 * Checks how the HUD answers changes of game state and view: which canvases are on, what a
 * battle's start sets up, what its end winds down, and who wins when the pause button is pressed.
 * Tests assign GameState or Gameview on the world's manager and the HUD reacts, so the order of
 * assignments matters: a view takes effect only while the state is BATTLE. Canvas tests write the
 * switches as a string of digits, which SetAll prepares, Shown reads and Expected works out from a
 * row.
 */
using System.Reflection;
using QuorData;
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerStateTests : IDisposable
{
    private readonly HudWorld _world = new();

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    // Columns: root, common, play, map, transition, death, bars; 'u' leaves the element as it was.
    [Theory]
    [InlineData(GAMEVIEW.MAP_VIEW, "1u0100" + "0")]
    [InlineData(GAMEVIEW.FP_VIEW, "1u1000" + "1")]
    [InlineData(GAMEVIEW.TRANSITION, "110010" + "0")]
    [InlineData(GAMEVIEW.DEATH_CAM, "110001" + "1")]
    [InlineData(GAMEVIEW.INIT, "uuuuuu" + "u")]
    [InlineData(GAMEVIEW.INTRO, "uuuuuu" + "u")]
    public void EachViewInBattleSwitchesTheCanvasesOfItsRow(GAMEVIEW view, string row)
    {
        // Must come before the view, which would otherwise be handled as NONE.
        _world.Manager.GameState = GAMESTATES.BATTLE;
        // An untouched element can only be told from a switched one by starting from both values:
        // 'u' must read 1 in the first pass and 0 in the second.
        foreach (bool before in new[] { true, false })
        {
            SetAll(before);
            _world.Manager.Gameview = GAMEVIEW.NONE;
            // Going to NONE switches canvases itself, so the starting pattern has to be laid down
            // again before the view under test.
            SetAll(before);
            _world.Manager.Gameview = view;
            Assert.Equal(Expected(row, before), Shown());
        }
    }

    [Fact]
    public void AViewAnnouncedOutsideBattleIsHandledAsNoneAndRecordedSo()
    {
        _world.Manager.GameState = GAMESTATES.INTRO;
        // Recording has to be running for the view change to be found in timeLine.
        _world.Manager.StartRecordingTimelineEvent();
        SetAll(true);

        _world.Manager.Gameview = GAMEVIEW.FP_VIEW;

        // Starting from all on, this expects 0100001: just the common canvas and the bars are left
        // as they were.
        Assert.Equal(Expected("0u0000" + "u", true), Shown());
        BattleTimeLineEvent last = _world.Manager.timeLine[^1];
        Assert.Equal(("gameView", "NONE"), (last.category, last.eventName));
    }

    [Fact]
    public void StartSetsUpTheBandAndGameOverWindsTheHudDown()
    {
        _world.Battle.StartBattle(BattleType.NORMAL);
        // The two values add up to the 1000 that the life text shows, with a full bar.
        _world.AddTeam(TEAM_SIDE.BLUE, 600f, 400f);
        _world.AddTeam(TEAM_SIDE.RED, 700f);
        // Leftovers of an earlier battle, each of which START has to replace.
        Hud.commonUI!.isOn = false;
        Hud.timerText!.color = Color.green;
        Hud.informationText!.text = "old";

        _world.Manager.GameState = GAMESTATES.START;

        Assert.True(Hud.commonUI.isOn);
        Assert.False(Hud.pauseButton!.activeSelf);
        Assert.Equal(Color.white, Hud.timerText.color);
        Assert.Equal(("BLUE player", "RED player"), (Hud.bluePlayerName!.text, Hud.redPlayerName!.text));
        Assert.Equal(("1000", 1f), (Hud.blueLifeText!.text, Hud.blueLifeBar!.fillAmount));
        Assert.Equal(string.Empty, Hud.informationText.text);
        Assert.Null(Hud.leaderTeam);
        // The update routine lives from START to GAME_OVER, where the last check finds it cleared.
        Assert.NotNull(Hud.localUIUpdateRoutine);

        _world.Manager.GameState = GAMESTATES.BATTLE;
        // The ability reset at game over goes to the controlled unit, so one has to be set; its
        // name gives the BLUE0 in the journal.
        _world.Manager.controlledPlayer = _world.Battle.AddTeam(TEAM_SIDE.BLUE, 1).players[0];
        _world.Battle.Take();
        _world.Manager.GameState = GAMESTATES.GAME_OVER;

        Assert.False(Hud.playUI!.isOn);
        Assert.Contains("reset ability BLUE0", _world.Journal);
        Assert.Equal(SlowMotion.TimeScale, Time.timeScale);
        Assert.Null(Hud.localUIUpdateRoutine);
    }

    // The HUD outlives the battles it shows: once the next battle has started it must no longer listen to the last
    // one's teams, nor keep them (and through them their units, projectiles and effects).
    [Fact]
    public void TheHudFollowsOnlyTheTeamsOfTheBattleThatStartedLast()
    {
        _world.Battle.StartBattle(BattleType.NORMAL);
        Team oldBlue = _world.AddTeam(TEAM_SIDE.BLUE, 1000f), oldRed = _world.AddTeam(TEAM_SIDE.RED, 700f);
        _world.Manager.GameState = GAMESTATES.START;
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Manager.GameState = GAMESTATES.GAME_OVER;
        // Without this the second START would find the first battle's teams next to the new ones.
        _world.Manager.teams.Clear();

        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 600f), red = _world.AddTeam(TEAM_SIDE.RED, 300f);
        _world.Manager.GameState = GAMESTATES.START;

        Assert.Equal((0, 0), (ListenersOf(oldBlue), ListenersOf(oldRed)));
        // Exactly one listener each, so subscribing twice would fail too.
        Assert.Equal((1, 1), (ListenersOf(blue), ListenersOf(red)));
    }

    /// <summary>
    /// Counts the handlers of the pointsChanged event through the private delegate field that C#
    /// keeps under the event's own name. The field is null while nobody listens, which counts as 0.
    /// If the event were given its own add and remove accessors, the field would be gone and this
    /// would throw.
    /// </summary>
    private static int ListenersOf(Team team)
        => (typeof(Team).GetField(nameof(Team.pointsChanged), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(team) as Delegate)?.GetInvocationList().Length ?? 0;

    [Fact]
    public void GameOverWithoutAControlledUnitSkipsTheAbilityReset()
    {
        // No controlledPlayer is assigned in this test, so GAME_OVER has to get by without one.
        _world.Manager.GameState = GAMESTATES.BATTLE;
        _world.Manager.GameState = GAMESTATES.GAME_OVER;
        Assert.DoesNotContain(_world.Journal, line => line.StartsWith("reset ability", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(BattleType.TUTORIAL, false)]
    [InlineData(BattleType.NORMAL, false)]
    [InlineData(BattleType.NORMAL_OFFLINE, false)]
    [InlineData(BattleType.FRIENDLY, true)]
    [InlineData(BattleType.TRAINING, true)]
    public void ThePauseButtonShowsOutsideTheTutorialAndNormalBattles(BattleType type, bool shown)
    {
        _world.Battle.StartBattle(type);
        Hud.CustomizeUIForGameType();
        Assert.Equal(shown, Hud.pauseButton!.activeSelf);
    }

    [Theory]
    [InlineData(500f, 500f, "BLUE")]
    [InlineData(500f, 501f, "RED")]
    [InlineData(501f, 500f, "BLUE")]
    public void ThePauseButtonEndsTheBattleForTheSideWithMorePointsBlueOnEquality(float blue, float red,
        string winner)
    {
        _world.AddTeam(TEAM_SIDE.BLUE, blue);
        _world.AddTeam(TEAM_SIDE.RED, red);
        // The button hands the win to the side that leads at this moment: one point more is enough
        // for red, while 500 against 500 goes to blue.
        Hud.PauseGame();
        _world.Step();
        Assert.Contains("GameOverRPC " + winner, _world.Journal);
    }

    [Theory]
    [InlineData(10f, 50f)]
    [InlineData(10.01f, 15f)]
    public void TheDeathCamNarrowsOnlyBeyondTenMetres(float metres, float fieldOfView)
    {
        Team red = _world.Battle.AddTeam(TEAM_SIDE.RED, 1);
        // With the camera at the origin, the unit's z is its distance.
        _world.Camera.mainCamera!.transform.position = Vector3.zero;
        red.players[0].transform.position = new Vector3(0f, 0f, metres);
        _world.Manager.GameState = GAMESTATES.BATTLE;
        // The unit has to be known before the view changes, because the switch itself picks the
        // preset and fills in the text.
        _world.Manager.deathCamShootable = red.players[0];
        _world.Battle.Take();

        _world.Manager.Gameview = GAMEVIEW.DEATH_CAM;

        Assert.Equal("DeathCam", _world.Camera.currentPreset!.name);
        Assert.Equal(fieldOfView, _world.Camera.currentPreset.FOV);
        // Both rows give "10", since 10.01 rounds to one decimal and the format drops a zero; only
        // the field of view tells them apart. The invariant culture keeps the decimal sign
        // independent of the machine.
        string text = metres.ToString("#.#", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"open DeathCam 500 RED0 [i]from {text} m", _world.Journal);
        Assert.Equal(1f, Hud.respawnBar!.fillAmount);

        // Leaving the death view has to close its screen and put the first-person preset back.
        _world.Manager.Gameview = GAMEVIEW.TRANSITION;
        Assert.Equal("FPView", _world.Camera.currentPreset!.name);
        Assert.Contains("close DeathCam", _world.Journal);
    }

    private void SetAll(bool on)
    {
        foreach (CanvasLayer canvas in Canvases()) canvas.isOn = on;
        Hud.playerHPBarsContainer!.gameObject.SetActive(on);
    }

    /// <summary>
    /// The order is that of the first six columns in the rows; changing it here means changing each
    /// row.
    /// </summary>
    private CanvasLayer[] Canvases() =>
        [Hud.rootUI!, Hud.commonUI!, Hud.playUI!, Hud.mapUI!, Hud.transitionUI!, Hud.deathUI!];

    /// <summary>
    /// Builds the digits in column order, with the bars last because they are a plain object read
    /// by activeSelf and not a canvas with isOn.
    /// </summary>
    private string Shown()
    {
        var chars = Canvases().Select(c => c.isOn ? '1' : '0').ToList();
        chars.Add(Hud.playerHPBarsContainer!.gameObject.activeSelf ? '1' : '0');
        return new string(chars.ToArray());
    }

    /// <summary>
    /// Replaces each 'u' by the starting value: "1u10001" becomes 1110001 when all was on and
    /// 1010001 when all was off.
    /// </summary>
    private static string Expected(string row, bool before)
        => new(row.Select(c => c == 'u' ? (before ? '1' : '0') : c).ToArray());
}
