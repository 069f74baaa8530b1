/*
 * Checks the mini-map's dots, the map icons' hit points and the life of the routine that refreshes
 * them. The constructor gives the level known bounds, from which a dot's place can be worked out.
 * Most tests register units and call the tick directly; those about pace or the routine's end
 * start a battle and step frames instead. The visibility cheat is shared static state, so Dispose
 * turns it off again.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Debug;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class HUDManagerMiniMapTests : IDisposable
{
    /// <summary>
    /// Centre and size, so x runs from -10 to 30 and z from -10 to 50.
    /// </summary>
    private static readonly Bounds Arena = new(new Vector3(10f, 0f, 20f), new Vector3(40f, 10f, 60f));
    private readonly MarkerWorld _world = new();

    public HUDManagerMiniMapTests() => _world.Manager.level!.bounds = Arena;

    private HUDManager Hud => _world.Hud;

    public void Dispose()
    {
        Options.Cheats.mapVisibilityAlwaysOn = false;
        _world.Dispose();
    }

    /// <summary>
    /// Both axes run backwards: across is (30 - x) / 40 and up is (50 - z) / 60. A unit at x 20 and
    /// z -10 sits at 10 / 40 = 0.25 across and 60 / 60 = 1 up.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 0f, 0f)]
    [InlineData(-10f, -10f, 1f, 1f)]
    [InlineData(10f, 20f, 0.5f, 0.5f)]
    [InlineData(20f, -10f, 0.25f, 1f)]
    public void ADotSitsWhereItsUnitStandsInTheLevelsBounds(float x, float z, float across, float up)
    {
        Unit unit = Registered(_world.AddOther(TEAM_SIDE.BLUE, new Vector3(x, 3f, z)));
        Tick();
        Rect map = Hud.miniMap!.GetComponent<CanvasRect>()!.rect;
        Vector2 dot = unit.unitInfos!.dot!.GetComponent<CanvasRect>()!.anchoredPosition;
        Assert.Equal(across * map.width, dot.x, 3);
        Assert.Equal(up * map.height, dot.y, 3);
    }

    /// <summary>
    /// The local human's white comes before the side's blue. An opponent is in the hidden colour
    /// until the cheat makes it visible, and only then does a human bot's differ from red.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, true, false, false, "white")]
    [InlineData(TEAM_SIDE.BLUE, false, false, false, "blue")]
    [InlineData(TEAM_SIDE.RED, false, false, false, "hidden")]
    [InlineData(TEAM_SIDE.RED, false, true, false, "red")]
    [InlineData(TEAM_SIDE.RED, false, true, true, "incarnated")]
    public void TheDotsColourTellsWhoItIsAndWhetherTheLocalSideSeesIt(TEAM_SIDE side, bool localHuman,
        bool cheat, bool humanBot, string colour)
    {
        Player unit = Registered(_world.AddPlayer(side, Vector3.zero));
        unit.isControlledByLocalHuman = localHuman;
        unit.isControlledByHumanBot = humanBot;
        Options.Cheats.mapVisibilityAlwaysOn = cheat;
        Tick();
        Color expected = colour switch
        {
            "white" => Color.white,
            "blue" => Hud.blueTeamColor,
            "hidden" => Hud.hiddenColor,
            "red" => Hud.redTeamColor,
            _ => Hud.playerIncarnatedColor,
        };
        Assert.Equal(expected, unit.unitInfos!.dot!.color);
    }

    [Fact]
    public void TheDotsSpriteTellsDeadFromAliveAndTurnsTheOwnAndTheOtherUnitsDots()
    {
        Player opponent = Registered(_world.AddPlayer(TEAM_SIDE.RED, Vector3.zero));
        Player dead = Registered(_world.AddPlayer(TEAM_SIDE.RED, Vector3.zero));
        Player mine = Registered(_world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero));
        Unit other = Registered(_world.AddOther(TEAM_SIDE.RED, Vector3.zero));
        dead.alive = false;
        mine.isControlledByLocalHuman = true;
        mine.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        Tick();

        Assert.Equal((Hud.dotAlive, Hud.dotDead, Hud.dotPlayer, Hud.dotPlayer), (opponent.unitInfos!.dot!.sprite,
            dead.unitInfos!.dot!.sprite, mine.unitInfos!.dot!.sprite, other.unitInfos!.dot!.sprite));
        // The dot's angle is 180 minus the unit's heading, so 30 gives 150 and 0 gives 180. The
        // half turn matches the map's reversed axes.
        Assert.Equal(150f, mine.unitInfos.dot.transform.localEulerAngles.z, 3);
        Assert.Equal(180f, other.unitInfos.dot.transform.localEulerAngles.z, 3);
    }

    [Fact]
    public void TheMiniMapKeepsItsPaceOfRealTimeUnderSlowMotion()
    {
        Unit unit = Registered(_world.AddOther(TEAM_SIDE.BLUE, new Vector3(10f, 0f, 20f)));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step(4, 1f / 60f);
        Time.timeScale = 0.05f;
        // This corner of the bounds maps to zero, away from the middle where the unit began. At a
        // scale of 0.05, the three frames are 0.05 real seconds but only 0.0025 game seconds, too
        // few for a refresh timed by the game clock.
        unit.transform.position = new Vector3(30f, 0f, 50f);

        _world.Step(3, 1f / 60f);

        Assert.Equal(Vector2.zero, unit.unitInfos!.dot!.GetComponent<CanvasRect>()!.anchoredPosition);
    }

    [Fact]
    public void AHiddenMiniMapsDotsWaitAndAreBroughtUpBeforeItIsDrawnAgain()
    {
        Unit unit = Registered(_world.AddOther(TEAM_SIDE.BLUE, new Vector3(10f, 0f, 20f)));
        _world.Start(GAMEVIEW.FP_VIEW);
        // The world's player is in a first practice battle, whose start hides the mini-map.
        Hud.miniMap!.gameObject.SetActive(true);
        Tick();
        Vector2 Dot() => unit.unitInfos!.dot!.GetComponent<CanvasRect>()!.anchoredPosition;
        Vector2 shown = Dot();
        Hud.miniMap.gameObject.SetActive(false);
        unit.transform.position = new Vector3(30f, 0f, 50f);

        // A tick while the map is hidden leaves the dot at its old point, although the unit has
        // moved to the corner that maps to zero.
        Tick();
        Vector2 hidden = Dot();
        Hud.miniMap.gameObject.SetActive(true);
        // The step after the updates, before any tick: the map is drawn with its dots where the units are.
        Hud.AfterUpdate();

        Assert.NotEqual(Vector2.zero, shown);
        Assert.Equal((shown, Vector2.zero), (hidden, Dot()));
    }

    [Fact]
    public void InTheMapViewEachTickRefreshesTheIconsHitPoints()
    {
        Player unit = Registered(_world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero, 100f, 200f));
        _world.Start(GAMEVIEW.MAP_VIEW);
        _world.Step(4, 1f / 60f);
        unit.HP = 50f;
        _world.Step(4, 1f / 60f);
        // The hit points fell from 100 to 50 of 200 after the icon was first filled, so 0.25 needs
        // a later tick.
        Assert.Equal(0.25f, unit.unitInfos!.mapIcon!.bar!.fillAmount);
    }

    /// <summary>
    /// The end date is already a second past in both cases. The routine stops only if the level is
    /// in overtime; otherwise it keeps running.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheRoutineEndsOnceTheOvertimeIsOver(bool overtime, bool runs)
    {
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Manager.endDate = Time.utcNow.AddSeconds(-1);
        _world.Manager.level!.isInOverTime = overtime;
        _world.Step(6, 1f / 60f);
        // Still in battle: the routine ended on its own.
        Assert.Equal((runs, GAMESTATES.BATTLE), (Hud.localUIUpdateRoutine != null, _world.Manager.GameState));
    }

    private T Registered<T>(T unit) where T : Unit
    {
        Hud.AddUnit(unit);
        return unit;
    }

    /// <summary>
    /// Refreshes at once, with no frame or routine involved.
    /// </summary>
    private void Tick() => Hud.MiniMapTick();
}
