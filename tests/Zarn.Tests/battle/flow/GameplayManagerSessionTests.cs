/*
 * Checks what the gameplay manager holds back at the start of a battle, what ResetGame gives back
 * or removes, and how the local side turns the map and intro views. Each test gets a fresh
 * BattleWorld, acts on its manager, steps frames where the effect needs time, and then reads
 * either the objects themselves or the journal. Take hands over the journal and empties it, so a
 * test calls it once to drop the setup's entries and again to see only its own.
 */
using Vexel;
using Vexel.Tweening;
using Xunit;
using Zarn.Battle;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>Around a battle: the menus, tweens and timers it holds, taking it down, the local side's views.</summary>
public sealed class GameplayManagerSessionTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the side is given to the constructor and the mirroring test has to
    /// replace the world; Dispose then releases the replacement.
    /// </summary>
    private BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameplayManager Manager => _world.Manager;

    [Fact]
    public void MenuTweensArePausedOnceAcrossBothStartsAndPlayAgainAfterTheBattle()
    {
        float menuValue = 0f, battleValue = 0f;
        Tween menu = Tweens.Float(0f, 10f, 10f, v => menuValue = v);
        var timer = new TimerModel("chest");
        timer.StartTimer(UnbiasedTime.Instance.Now(), 600, timer, "none");

        Manager.StartBattleCommon();
        // Created between the two starts, so the second StartBattleCommon must neither pause it
        // nor put it among the paused ones. After 4 frames, one second, it has moved while the
        // menu tween is still at 0.
        Tween battle = Tweens.Float(0f, 10f, 10f, v => battleValue = v);
        Manager.StartBattleCommon();
        _world.Step(4, 0.25f);

        Assert.Equal(0f, menuValue);
        Assert.True(battleValue > 0f);
        Assert.Contains((TweenHandle)menu, Manager.pausedTweens!);
        Assert.DoesNotContain((TweenHandle)battle, Manager.pausedTweens!);
        Assert.True(timer.scheduler.isPaused);

        Manager.ResetGame();
        _world.Step(4, 0.25f);
        Assert.True(menuValue > 0f);
        Assert.Null(Manager.pausedTweens);
        Assert.False(timer.scheduler.isPaused);
        // Resetting resumes what was paused but does not stop a tween that belongs to the battle.
        Assert.True(battle.IsPlaying);
    }

    [Theory]
    [InlineData(true, true, new[] { "show MainMenu", "show MainMenuBG", "OnRefocus on MainMenu" })]
    [InlineData(true, false, new[] { "open MainMenuBG -2", "open MainMenu 0" })]
    [InlineData(false, false, new[] { "open MainMenuBG -2", "open MainMenu 0" })]
    public void ResetBringsTheMenusBackShownWhenBothStayedOpenElseAfresh(bool menu, bool backdrop, string[] expected)
    {
        // A key in Screens means the screen is open and its value whether it is shown, so false
        // stands for open but hidden. With only one of the two menus open, both are opened again.
        if (menu) _world.Stage.Screens["MainMenu"] = false;
        if (backdrop) _world.Stage.Screens["MainMenuBG"] = false;
        _world.Stage.Screens["GamesUp"] = true;
        _world.Take();

        Manager.ResetGame();

        List<string> journal = _world.Take();
        int reached = journal.IndexOf("event LEVEL_IS_LOADED");
        // Only the entries right after the level event are compared, so what ResetGame journals
        // before it or later does not matter here.
        Assert.Equal(expected, journal.Skip(reached + 1).Take(expected.Length));
        Assert.False(_world.Stage.Screens.ContainsKey("GamesUp"));
        Assert.True(_world.Stage.Screens["MainMenu"] && _world.Stage.Screens["MainMenuBG"]);
    }

    [Fact]
    public void ResetLogsATeamDestroyedBehindTheRegistrysBackAndDropsTheOthersAtTheFrameEnd()
    {
        Team gone = _world.AddTeam(TEAM_SIDE.RED, 0);
        Team blue = _world.AddTeam(TEAM_SIDE.BLUE, 0);
        // Builds a stale entry: the team leaves the list, is destroyed, and a frame passes so the
        // destruction is complete. It then goes back in ahead of the live team, which must still
        // be removed.
        Manager.teams.Remove(gone);
        EngineObject.Destroy(gone.gameObject);
        _world.Step();
        Manager.teams.Insert(0, gone);

        Manager.ResetGame();
        // Destruction waits for the end of the frame, so the live team is still listed right after
        // the reset and is gone after one step. The dead entry stays, as nothing is left to take
        // it out.
        Assert.Contains(blue, Manager.teams);
        _world.Step();

        Assert.Contains(_world.Errors, e => e.Contains("a team was not properly destroyed"));
        Assert.Equal([gone], Manager.teams);
    }

    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 12f, 10f, 30f)]
    [InlineData(TEAM_SIDE.RED, -12f, 190f, 210f)]
    public void TheMapViewAndTheIntroAreMirroredForTheRedSide(TEAM_SIDE side, float x, float mapYaw, float introYaw)
    {
        _world.Dispose();
        _world = new BattleWorld(side);
        _world.MapPivot.localPosition = new Vector3(-12f, 30f, -4f);

        Manager.GameState = GAMESTATES.INTRO;

        // From -12 the pivot ends at 12 for blue and at -12 for red, with height and depth kept.
        // Both yaws differ by half a turn: 10 and 190 for the map, 30 and 210 for the intro.
        Assert.Equal(new Vector3(x, 30f, -4f), _world.MapPivot.localPosition);
        Assert.Equal(mapYaw, _world.MapPivot.localEulerAngles.y, 3);
        Assert.Equal(50f, _world.MapPivot.localEulerAngles.x, 3);
        var follower = _world.MapPivot.GetComponent<RotateCameraWithAxis>()!;
        // The follower's target has to agree with the pivot's new rotation. The angle is compared
        // because a quaternion and its negative are the same rotation.
        Assert.True(Quaternion.Angle(_world.MapPivot.localRotation, follower.targetRotation) < 0.01f);
        Assert.Equal(introYaw, _world.IntroPivot.localEulerAngles.y, 3);
        Assert.Contains("level side " + side, _world.Take());
    }
}
