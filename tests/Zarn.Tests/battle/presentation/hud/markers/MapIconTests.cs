/*
 * Checks a single MapIcon: its hit point fill, respawn countdown, side colours, clicks and border
 * flashes. The constructor builds the icon on its own, outside any unit's entry, so a test binds
 * it with AssignPlayer and then calls its methods directly. Step supplies the frames for what runs
 * over time. Several tests slow Time.timeScale to show that the icon follows real time.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class MapIconTests : IDisposable
{
    private readonly MarkerWorld _world;
    private readonly MapIcon _icon;

    /// <summary>
    /// xUnit needs one public constructor without arguments; the private one lets a test build a
    /// second instance with another local side.
    /// </summary>
    public MapIconTests() : this(TEAM_SIDE.BLUE)
    {
    }

    private MapIconTests(TEAM_SIDE local)
    {
        _world = new MarkerWorld(local);
        _icon = HudLayout.NewMapIcon(_world.Hud, _world.Hud.mapIconContainer!.transform);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFillIsTheHitPointShareAndUnchangedHitPointsTouchNothing()
    {
        // 30 of 120 hit points give the expected fill of 0.25.
        _icon.AssignPlayer(_world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero, 30f, 120f));
        _icon.UpdateHP();
        Assert.Equal(0.25f, _icon.bar!.fillAmount);
        // A value the icon would not compute itself: if it survives the next UpdateHP, unchanged
        // hit points caused no write.
        _icon.bar.fillAmount = 0.9f;
        _icon.UpdateHP();
        Assert.Equal(0.9f, _icon.bar.fillAmount);
    }

    [Fact]
    public void TheRespawnFillCountsUpOnTheDeviceClockAndStaysFullUntilReset()
    {
        _world.Start(GAMEVIEW.MAP_VIEW);
        Player unit = _world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero, 40f, 100f);
        _icon.AssignPlayer(unit);
        // Moved to the dead row by hand, as a death would do, so that Reset has a parent to
        // restore.
        _icon.transform.SetParent(_world.Hud.deadIconBlueContainer!.transform, false);
        // Slow motion must not slow the countdown.
        Time.timeScale = 0.25f;

        _icon.StartRespawnAnimation(4f);
        // The bar is still full right after the call, already white and with its border hidden;
        // the fill drops to about 0 on the next frame.
        Assert.Equal((1f, Color.white, false),
            (_icon.bar!.fillAmount, _icon.bar.color, _icon.border!.gameObject.activeSelf));
        _world.Step();
        Assert.InRange(_icon.bar.fillAmount, 0f, 0.01f);
        // 120 frames of 1/60 s are 2 s, half of the 4 s. On scaled time only 0.5 s would have
        // passed and the fill would be near 0.125.
        _world.Step(120, 1f / 60f);
        Assert.InRange(_icon.bar.fillAmount, 0.49f, 0.52f);
        // Another 2.5 s passes the 4 s mark, and the fill stops at 1 instead of running over.
        _world.Step(150, 1f / 60f);
        Assert.Equal(1f, _icon.bar.fillAmount);

        _icon.Reset();
        Assert.Equal((false, true, _world.Hud.blueTeamColor), (_icon.isRespawning, _icon.border.gameObject.activeSelf,
            _icon.bar.color));
        // After Reset the fill is the hit point share again, 40 of 100.
        Assert.Equal((0.4f, _world.Hud.mapIconContainer!.transform), (_icon.bar.fillAmount, _icon.transform.parent));
    }

    [Fact]
    public void AnOpponentAssignedTwiceIsMirroredOnceInRed()
    {
        Player red = _world.AddPlayer(TEAM_SIDE.RED, Vector3.zero);
        _icon.AssignPlayer(red);
        // The mirroring must set the x scale to -1, not multiply by it, or a second assignment
        // would turn the portrait back.
        _icon.AssignPlayer(red);
        Assert.Equal(new Vector3(-1f, 1f, 1f), _icon.icon!.transform.localScale);
        Assert.Equal((_world.Hud.redTeamColor, _world.Hud.redTeamColor), (_icon.bar!.color, _icon.background!.color));
    }

    [Fact]
    public void WithTheLocalSideNoneRedIsTheOpponentAndBlueKeepsTheBarColour()
    {
        // This second instance has its own world and is disposed at the end of the test, before
        // the fixture's.
        using var none = new MapIconTests(TEAM_SIDE.NONE);
        Color before = none._icon.bar!.color;
        none._icon.AssignPlayer(none._world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero));
        Assert.Equal((before, Vector3.one), (none._icon.bar.color, none._icon.icon!.transform.localScale));
        none._icon.AssignPlayer(none._world.AddPlayer(TEAM_SIDE.RED, Vector3.zero));
        Assert.Equal((none._world.Hud.redTeamColor, -1f),
            (none._icon.bar.color, none._icon.icon.transform.localScale.x));
    }

    [Theory]
    [InlineData(TEAM_SIDE.BLUE, true, true)]
    [InlineData(TEAM_SIDE.RED, true, false)]
    [InlineData(TEAM_SIDE.BLUE, false, false)]
    public void AClickTakesControlOnlyOfALivingUnitOfTheLocalSide(TEAM_SIDE side, bool alive, bool taken)
    {
        _world.Start(GAMEVIEW.MAP_VIEW);
        Player unit = _world.AddPlayer(side, Vector3.zero);
        unit.alive = alive;
        _icon.AssignPlayer(unit);
        // Both conditions are needed: an opponent fails on side and a dead unit on life, and in
        // either case control does not pass to it.
        _icon.OnClick();
        Assert.Equal(taken, _world.Manager.controlledPlayer == unit);
    }

    [Fact]
    public void HitAndHealFlashTheBorderOnRealTime()
    {
        _icon.AssignPlayer(_world.AddPlayer(TEAM_SIDE.BLUE, Vector3.zero));
        Time.timeScale = 0.1f;
        _icon.Hit(10f);
        // About 0.22 s of real time but only 0.02 s of scaled time, so the flash reaches red only
        // if it ignores the time scale.
        _world.Step(13, 1f / 60f);
        Assert.Equal(Color.red, _icon.border!.color);
        _icon.Heal(10f);
        // The heal starts again from black, not from the red the hit left behind.
        Assert.Equal(Color.black, _icon.border.color);
        _world.Step(13, 1f / 60f);
        Assert.Equal(Color.green, _icon.border.color);
    }
}
