/*
 * Checks the state machine of a battle: which actions a state change runs, in which order, and
 * when the next state follows by itself. A test writes GameState, steps quarter-second frames and
 * compares the journal, which Take empties so that the next comparison starts clean. INTRO, START
 * and GAME_OVER move on as frames pass, while the other changes in the walk are written by the
 * test or come from ResetGame. The remaining tests cover repeated writes, values without actions,
 * the view event and the intro's shortcuts and limits.
 */
using QuorData;
using Xunit;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow;

public sealed class GameplayManagerStateTests : IDisposable
{
    // A quarter second is exact in binary, so the game-time delays land on known frames.
    private const float Frame = 0.25f;

    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    [Fact]
    public void ABattleWalksEveryStateWithItsActionsInOrderAndTheEventLast()
    {
        _world.StartBattle(BattleType.NORMAL);
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 2, local: true);
        _world.AddTeam(TEAM_SIDE.RED, 1);
        // Both menus are entered as open and shown, so INTRO has something to hide and the reset
        // at the end shows them again rather than opening new ones.
        _world.Stage.Screens["MainMenu"] = _world.Stage.Screens["MainMenuBG"] = true;
        _world.Take();

        Manager.GameState = GAMESTATES.LEVEL_IS_LOADED;
        Assert.Equal(["jump MapView MapView NONE", "camera off", "event LEVEL_IS_LOADED"], _world.Take());

        Manager.GameState = GAMESTATES.INTRO;
        Assert.Equal(
            ["hide MainMenu", "hide MainMenuBG", "camera on", "level side BLUE", "sound StartJingle",
                "jump EnemyStart Intro NONE", "add GameIntro 501", "event INTRO"],
            _world.Take());
        Assert.NotEqual(default, _world.Player.activeBattle!.startDate);

        // The test drives the intro's steps itself. Step 1 moves the view to the enemy's end point
        // and step 2 to the player's start.
        Manager.AnimateIntroView(1);
        Manager.AnimateIntroView(2);
        Assert.Equal(["move EnemyEnd Intro NONE", "move PlayerStart Intro NONE"], _world.Take());
        // The intro is still on after 5 frames, 1.25 seconds, and ends on the sixth at 1.5
        // seconds. A changed delay shows up as one of these two checks failing.
        _world.Step(5, Frame);
        Assert.Equal(GAMESTATES.INTRO, Manager.GameState);
        _world.Step(1, Frame);
        Assert.Equal(["hide MainMenu", "hide MainMenuBG", "close GameIntro", "event START"], _world.Take());

        _world.Step(1, Frame);
        Assert.Equal(["started BLUE0", "started BLUE1", "started RED0", "event BATTLE"], _world.Take());
        Assert.True(Manager.IsClockRunning);
        Assert.True(Manager.canRecordEvent);
        // The player gets a unit only some frames after BATTLE begins: two frames later a blue
        // unit is controlled and the view moves to it.
        _world.Step(2, Frame);
        Assert.Contains(Manager.controlledPlayer, blue.players);
        Assert.Equal(["move BLUE0  FP_VIEW"], _world.Take());

        Manager.GameState = GAMESTATES.GAME_OVER;
        Assert.Equal(
            ["ended BLUE0", "ended BLUE1", "ended RED0", "over Team_BLUE", "over Team_RED", "event GAME_OVER"],
            _world.Take());
        Assert.False(Manager.IsClockRunning);
        Assert.False(Manager.canRecordEvent);

        _world.Step(1, Frame);
        Assert.Equal(["add GamesUp 501", "event DEBRIEFING"], _world.Take());
        Assert.All(Manager.units, unit => Assert.False(unit.enabled || unit.currentWeapon!.enabled));
        // Assert.All passes on an empty list, so the count of 2 blue and 1 red units proves that
        // the check above looked at something.
        Assert.Equal(3, Manager.units.Count);

        Manager.ResetGame();
        // Here the event is not the last entry: the level and teams are reset first, then
        // LEVEL_IS_LOADED is entered, and only after its event do the menus return and the battle
        // end.
        Assert.Equal(
            ["close all but MainMenu,MainMenuBG", "level reset", "reset Team_BLUE", "reset Team_RED",
                "jump MapView MapView NONE", "jump MapView MapView NONE", "camera off", "event LEVEL_IS_LOADED",
                "show MainMenu", "show MainMenuBG", "OnRefocus on MainMenu", "end battle"],
            _world.Take());
        string[] logged = _world.Lines.Where(l => l.StartsWith("GameState change to ")).ToArray();
        Assert.Equal(
            ["LEVEL_IS_LOADED", "INTRO", "START", "BATTLE", "GAME_OVER", "DEBRIEFING", "LEVEL_IS_LOADED"],
            logged.Select(l => l["GameState change to ".Length..]));
    }

    /// <summary>
    /// The log is compared as well as the journal, so a repeated write must not even leave a state
    /// change line.
    /// </summary>
    [Fact]
    public void WritingTheCurrentStateAgainDoesNothing()
    {
        Manager.GameState = GAMESTATES.LEVEL_IS_LOADED;
        _world.Take();
        int lines = _world.Lines.Count();

        Manager.GameState = GAMESTATES.LEVEL_IS_LOADED;

        Assert.Empty(_world.Take());
        Assert.Equal(lines, _world.Lines.Count());
    }

    /// <summary>
    /// The value 42 has no name in the enum, so its text is the number and the event reads "event
    /// 42". NONE can fire only because the world starts in another state, as a write of the current
    /// state is ignored.
    /// </summary>
    [Theory]
    [InlineData(GAMESTATES.NONE)]
    [InlineData(GAMESTATES.PAUSE)]
    [InlineData((GAMESTATES)42)]
    public void StatesWithoutActionsOnlyFireTheEvent(GAMESTATES state)
    {
        Manager.GameState = state;

        Assert.Equal(["event " + state], _world.Take());
        Assert.Equal(state, Manager.GameState);
    }

    [Fact]
    public void TheViewIsAnnouncedOnlyWhenItChanges()
    {
        var views = new List<GAMEVIEW>();
        // The event is static and would keep this list subscribed beyond the test. The later -=
        // finds the handler because delegates with the same target and method are equal, so the
        // last change to NONE is not recorded.
        GameplayManager.onGameViewChanged += views.Add;

        Manager.Gameview = GAMEVIEW.MAP_VIEW;
        Manager.Gameview = GAMEVIEW.MAP_VIEW;
        Manager.Gameview = GAMEVIEW.FP_VIEW;
        GameplayManager.onGameViewChanged -= views.Add;
        Manager.Gameview = GAMEVIEW.NONE;

        Assert.Equal([GAMEVIEW.MAP_VIEW, GAMEVIEW.FP_VIEW], views);
    }

    [Fact]
    public void WithoutIntroTheBattleStartsOnTheNextFrameAndNoIntroScreenOpens()
    {
        // Has to be set before INTRO is entered. START then comes after one frame and BATTLE after
        // a second, instead of waiting for the intro's steps.
        Zarn.Debug.Options.Cheats.noIntro = true;
        Manager.GameState = GAMESTATES.INTRO;

        Assert.DoesNotContain(_world.Take(), e => e.Contains("GameIntro") || e.Contains("Intro NONE"));
        _world.Step(1, Frame);
        Assert.Equal(GAMESTATES.START, Manager.GameState);
        _world.Step(1, Frame);
        Assert.Equal(GAMESTATES.BATTLE, Manager.GameState);
    }

    /// <summary>
    /// The first two rows use valid steps in the wrong state; the last two use the right state with
    /// steps just outside 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(GAMESTATES.LEVEL_IS_LOADED, 1)]
    [InlineData(GAMESTATES.BATTLE, 2)]
    [InlineData(GAMESTATES.INTRO, 4)]
    [InlineData(GAMESTATES.INTRO, -1)]
    public void TheIntroShowStepsOnlyDuringTheIntroAndForItsFourSteps(GAMESTATES state, int step)
    {
        Manager.GameState = state;
        // Drops the entries of entering the state, since INTRO journals a view jump of its own
        // that the check below would find.
        _world.Take();

        Manager.AnimateIntroView(step);
        // Eight frames are 2 seconds, longer than the 1.5 after which a valid step 2 ends the
        // intro.
        _world.Step(8, Frame);

        Assert.DoesNotContain(_world.Take(), e => e.Contains("Intro NONE") || e == "event START");
    }
}
