/*
 * Checks one hit point bar by itself: its timed states, number and fill, human marks, and the
 * colours and names it takes from a unit. The bar is built in a marker world's HUD, and the tests
 * set its state or call its update methods directly. Timed changes land only as the world steps,
 * so those tests step in tenths of a second to either side of a limit.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;
using static Zarn.Battle.Presentation.HPBar.BARSTATE;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class HPBarTests : IDisposable
{
    private readonly MarkerWorld _world = new();
    private readonly HPBar _bar;

    public HPBarTests() => _bar = HudLayout.NewHPBar(_world.Hud, _world.Hud.playerHPBarsContainer!.transform);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Four steps make 0.4 s, short of the half second, and two more make 0.6 s, past it. The fade
    /// is checked in the same way at 0.1 s and 0.3 s around its 0.2 s.
    /// </summary>
    [Fact]
    public void TheBarAppearsForHalfASecondThenShowsThenFadesOutForAFifth()
    {
        Assert.Equal((HIDDEN, false), (_bar.barState, _bar.gameObject.activeSelf));
        _bar.barState = APPEAR;
        Assert.True(_bar.gameObject.activeSelf);
        _world.Step(4, 0.1f);
        Assert.Equal(APPEAR, _bar.barState);
        _world.Step(2, 0.1f);
        Assert.Equal(DISPLAYED, _bar.barState);

        _bar.barState = DISAPPEAR;
        _world.Step(1, 0.1f);
        Assert.Equal((DISAPPEAR, true), (_bar.barState, _bar.gameObject.activeSelf));
        _world.Step(2, 0.1f);
        Assert.Equal((HIDDEN, false), (_bar.barState, _bar.gameObject.activeSelf));
    }

    /// <summary>
    /// The hide queued by the fade is not cancelled by the new state. It lands by 0.3 s and leaves
    /// the bar hidden, so a caller that wants the bar back has to ask again after that.
    /// </summary>
    [Fact]
    public void AppearDuringDisappearOnlyChangesTheStateAndThePendingHideStillComes()
    {
        Show();
        _bar.barState = DISAPPEAR;
        _world.Step(1, 0.1f);
        _bar.barState = APPEAR;
        Assert.Equal((APPEAR, true), (_bar.barState, _bar.gameObject.activeSelf));
        _world.Step(2, 0.1f);
        Assert.Equal((HIDDEN, false), (_bar.barState, _bar.gameObject.activeSelf));
    }

    [Fact]
    public void DisappearWhileAppearingOnlyChangesTheStateUntilTheBarShows()
    {
        _bar.barState = APPEAR;
        _world.Step(1, 0.1f);
        _bar.barState = DISAPPEAR;
        Assert.True(_bar.gameObject.activeSelf);
        _world.Step(5, 0.1f);
        // The appearance's own change still lands, and no fade-out was started.
        Assert.Equal((DISPLAYED, true), (_bar.barState, _bar.gameObject.activeSelf));
        // Another half second, longer than a fade, would expose a hide that had been queued.
        _world.Step(5, 0.1f);
        Assert.Equal(DISPLAYED, _bar.barState);
    }

    /// <summary>
    /// The object is destroyed with its half-second change still queued; 0.6 s carries the world
    /// past that moment, and no error may be logged.
    /// </summary>
    [Fact]
    public void ADestroyedBarIgnoresItsPendingChange()
    {
        _bar.barState = APPEAR;
        EngineObject.Destroy(_bar.gameObject);
        _world.Step(6, 0.1f);
        Assert.Empty(_world.World.Battle.Errors);
    }

    /// <summary>
    /// Any fraction rounds up, so 0.2 shows as 1 and only 0 shows as 0. The fill uses the unrounded
    /// value: 37.5 of 50 writes 38 but fills 0.75.
    /// </summary>
    [Theory]
    [InlineData(250f, 1000f, "250", 0.25f)]
    [InlineData(37.5f, 50f, "38", 0.75f)]
    [InlineData(133.99998f, 200f, "134", 0.67f)]
    [InlineData(1608.1494f, 2000f, "1609", 0.8040747f)]
    [InlineData(0.2f, 100f, "1", 0.002f)]
    [InlineData(0f, 100f, "0", 0f)]
    [InlineData(12000.5f, 20000f, "12001", 0.600025f)]
    public void TheNumberIsWholeRoundedUpAndTheFillIsTheShare(float hp, float max, string text, float fill)
    {
        _bar.UpdateHP(hp, max);
        Assert.Equal(text, _bar.HPText!.text);
        Assert.Equal(fill, _bar.Bar!.fillAmount, 5);
    }

    [Fact]
    public void TheSameValuesAgainTouchNothingAndANewMaximumFillsAgain()
    {
        _bar.UpdateHP(100f, 200f);
        (_bar.HPText!.text, _bar.Bar!.fillAmount) = ("x", 1f);
        // The marker values "x" and 1 survive only if the call returns without writing. The later
        // maximum of 250 makes the fill 100 / 250 = 0.4.
        _bar.UpdateHP(100f, 200f);
        Assert.Equal(("x", 1f), (_bar.HPText.text, _bar.Bar.fillAmount));
        _bar.UpdateHP(100f, 250f);
        Assert.Equal(("100", 0.4f), (_bar.HPText.text, _bar.Bar.fillAmount));
    }

    [Fact]
    public void ABarWithoutItsFillStillWritesItsNumber()
    {
        _bar.Bar = null;
        _bar.UpdateHP(12f, 40f);
        Assert.Equal("12", _bar.HPText!.text);
    }

    [Fact]
    public void TheHumanMarksFollowTheFlagOnlyWhenItChanges()
    {
        Assert.False(_bar.Triangle!.gameObject.activeSelf);
        _bar.SetAsHumanPlayer(true);
        Assert.Equal((true, true), (_bar.Triangle.gameObject.activeSelf, _bar.UserName!.gameObject.activeSelf));
        // Hidden by hand, so that a repeated true would show the triangle again if the bar didn't
        // compare it with the last flag.
        _bar.Triangle.gameObject.SetActive(false);
        _bar.SetAsHumanPlayer(true);
        Assert.False(_bar.Triangle.gameObject.activeSelf);
        _bar.SetAsHumanPlayer(false);
        Assert.False(_bar.UserName.gameObject.activeSelf);
    }

    /// <summary>
    /// The level counts from zero and is shown one higher, so 6 reads "7". The user name comes from
    /// the unit's team, which must therefore be set before the unit is assigned.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 0, "1")]
    [InlineData(TEAM_SIDE.RED, 6, "7")]
    public void AssigningAUnitColoursItBySideAndWritesItsNames(TEAM_SIDE side, int level, string shown)
    {
        var unit = _world.AddPlayer(side, Vector3.zero);
        unit.model!.level = level;
        unit.team = _world.World.AddTeam(side);

        _bar.AssignUnit(unit);

        Color c = side == TEAM_SIDE.BLUE ? _world.Hud.blueTeamColor : _world.Hud.redTeamColor;
        Assert.Equal((c, c, c), (_bar.Bar!.color, _bar.PlayerName!.color, _bar.levelHolder!.color));
        // The background is the side's colour at a quarter of its brightness, with a fixed opacity
        // of 0.9.
        Assert.Equal(new Color(c.r * 0.25f, c.g * 0.25f, c.b * 0.25f, 0.9f), _bar.BarBackground!.color);
        Assert.Equal((side + " player", shown, "Card name"),
            (_bar.UserName!.text, _bar.levelValue!.text, _bar.PlayerName.text));
    }

    /// <summary>
    /// Brings the bar to its shown state by the normal way; 0.6 s is enough for the half-second
    /// appearance.
    /// </summary>
    private void Show()
    {
        _bar.barState = APPEAR;
        _world.Step(6, 0.1f);
        Assert.Equal(DISPLAYED, _bar.barState);
    }
}
