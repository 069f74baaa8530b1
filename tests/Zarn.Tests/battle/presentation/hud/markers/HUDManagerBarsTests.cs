/*
 * Checks how the HUD manager places, scales, orders and separates the markers over units, in the
 * first-person view and on the map. A test adds units to a marker world, registers them with the
 * HUD, starts a view and steps, and then compares the markers' rectangles, states or draw order. A
 * bar appears for a unit the local side sees, which Seen arranges through the death camera; other
 * tests set the bar's state by hand. Positions are read in the bars' container, with its centre
 * ahead of the camera.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using static Zarn.Battle.Presentation.HPBar.BARSTATE;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class HUDManagerBarsTests : IDisposable
{
    private readonly MarkerWorld _world = new();

    private HUDManager Hud => _world.Hud;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ABarFloatsOverItsUnitAboveTheMiddleAndAppearsOnlyWhenTheUnitIsSeen()
    {
        // Only the last one is the death camera's subject.
        Player ahead = Seen(new Vector3(0f, 0f, 10f)), right = Seen(new Vector3(4f, 0f, 10f));
        ahead.HP = 37.5f;
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        // The number is written even while the bar is hidden, so it is already right when the bar
        // appears: 37.5 reads 38.
        Assert.Equal(("38", HIDDEN, APPEAR), (ahead.unitInfos!.hpBar3D!.HPText!.text,
            ahead.unitInfos.hpBar3D.barState, right.unitInfos!.hpBar3D!.barState));
        Vector2 b = Position(right);

        // A bar is placed while it shows: the one ahead, once seen.
        _world.Manager.deathCamShootable = ahead;
        _world.Step();
        Vector2 a = Position(ahead);
        Assert.Equal(APPEAR, ahead.unitInfos.hpBar3D.barState);
        Assert.InRange(a.x, -0.5f, 0.5f);
        Assert.True(a.y > 0f && b.x > a.x + 10f, $"bars at {a} and {b}");
    }

    [Fact]
    public void ACameraDrawingIntoAScaledDownTexturePlacesTheBarAtTheSamePoint()
    {
        Player unit = Seen(new Vector3(3f, 1f, 12f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        Vector2 full = Position(unit);

        _world.Eye.targetTexture = new RenderTexture(Screen.width / 2, Screen.height / 2, 24);
        // Places the markers again without a frame passing, so only the camera's target differs
        // between the two positions. A result in the texture's own pixels would come out at a
        // different point.
        Hud.AfterUpdate();

        Assert.Equal(full, Position(unit));
    }

    /// <summary>
    /// The appearance takes half a second, or 15 frames at 1/30 s. After 13 frames it still runs,
    /// although the unit is already behind the camera; after 16 the bar has been shown and its fade
    /// has begun. A fade asked for earlier would not start, as the bar only changes its state while
    /// appearing.
    /// </summary>
    [Fact]
    public void ABarWhoseUnitGoesBehindWhileAppearingStaysUntilShownThenFades()
    {
        Player unit = Seen(new Vector3(0f, 0f, 10f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        HPBar bar = unit.unitInfos!.hpBar3D!;
        Assert.Equal(APPEAR, bar.barState);

        unit.transform.position = new Vector3(0f, 0f, -10f);
        _world.Step(13, 1f / 30f);
        Assert.Equal(APPEAR, bar.barState);
        _world.Step(3, 1f / 30f);
        Assert.Equal(DISAPPEAR, bar.barState);
    }

    /// <summary>
    /// The distance's share of the first interval, held between 0 and 1, picks the scale from the
    /// second. For 4.5 to 8.5 it is (6.5 - 4.5) / 4 = 0.5, halfway from 1 to 0.5, which gives 0.75.
    /// An interval starting at 8.5 gives 1, and one ending at 2 gives 0.5. With 5 to 5 there is no
    /// width to divide by, and the first scale is used.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 8.5f, 0.75f)]
    [InlineData(8.5f, 12f, 1f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(5f, 5f, 1f)]
    public void TheScaleFollowsTheDistanceOverTheIntervalsAndAnEmptyIntervalGivesTheFirstScale(float near,
        float far, float scale)
    {
        // The head plus one metre up is 6.5 m from the camera.
        Player unit = Seen(new Vector3(0f, 0f, 6f));
        (Hud.distInterval, Hud.scaleInterval) = (new Vector2(near, far), new Vector2(1f, 0.5f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        Assert.Equal(scale, unit.unitInfos!.hpBar3D!.transform.localScale.x, 4);
    }

    // A marker's transform written again, even to the same values, has the interface build all its pictures and
    // texts again; a still scene leaves bars and objective icons untouched.
    [Theory]
    [InlineData(6f)]
    [InlineData(30f)]
    public void InAStillSceneNeitherABarNorAnObjectiveIconIsPlacedAgain(float distance)
    {
        Player unit = Seen(new Vector3(0f, 0f, distance));
        ObjectiveItem objective = _world.AddObjective(TEAM_SIDE.RED, "TargetA", new Vector3(3f, 0f, 20f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step(3);
        Transform bar = unit.unitInfos!.hpBar3D!.transform, icon = objective.objectiveInfos!.icon!.transform;
        // The icon must have been placed on screen, or its unchanged stamp would prove nothing.
        Assert.NotEqual(HUDManager.OffScreen, icon.GetComponent<CanvasRect>()!.anchoredPosition);
        (long barStamp, long iconStamp) = (bar.ChangeStamp, icon.ChangeStamp);

        _world.Step(3);
        Assert.Equal((barStamp, iconStamp), (bar.ChangeStamp, icon.ChangeStamp));
    }

    [Theory]
    [InlineData(Unit.ControllerType.HUMAN, true)]
    [InlineData(Unit.ControllerType.AI, false)]
    public void TheHumanMarksShowOverAHumansUnit(Unit.ControllerType steering, bool marks)
    {
        Player unit = Seen(new Vector3(0f, 0f, 10f));
        unit.OnIsControlledByHuman(steering == Unit.ControllerType.HUMAN);
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();
        Assert.Equal(marks, unit.unitInfos!.hpBar3D!.Triangle!.gameObject.activeSelf);
    }

    [Fact]
    public void InTheMapViewALivingPlayersIconFollowsItAndADeadOnesStays()
    {
        Player alive = Seen(new Vector3(-2f, 0f, 10f)), dead = Seen(new Vector3(2f, 0f, 10f));
        _world.Start(GAMEVIEW.MAP_VIEW);
        // Dead before the first step, so its icon is never placed and stays at zero.
        dead.alive = false;
        _world.Step();

        CanvasRect icon = alive.unitInfos!.mapIcon!.GetComponent<CanvasRect>()!;
        Assert.Equal(new Vector2(HUDManager.MapIconSize, HUDManager.MapIconSize), icon.sizeDelta);
        Assert.True(icon.anchoredPosition.x < -10f && icon.anchoredPosition.y > 0f, $"icon at {icon.anchoredPosition}");
        Assert.Equal(Vector2.zero, dead.unitInfos!.mapIcon!.GetComponent<CanvasRect>()!.anchoredPosition);
        // In the map view the icon stands for the unit, and the bar stays hidden even for the one
        // that would be seen.
        Assert.Equal(HIDDEN, alive.unitInfos.hpBar3D!.barState);
    }

    [Fact]
    public void InTheMapViewTwoPlayersOnOneSpotShowTwoIconsApart()
    {
        Player first = Seen(new Vector3(0f, 0f, 20f)), second = Seen(new Vector3(0.2f, 0f, 20.5f));
        _world.Start(GAMEVIEW.MAP_VIEW);
        _world.Step();

        Rect a = Box(first.unitInfos!.mapIcon!), b = Box(second.unitInfos!.mapIcon!);
        Assert.False(a.Overlaps(b), $"icons at {a} and {b}");
    }

    [Fact]
    public void NothingMovesBeforeTheBattleStarts()
    {
        Player unit = Seen(new Vector3(3f, 0f, 10f));
        // Sets the view alone, without the world's Start, so the HUD has a view to draw but no
        // running battle.
        _world.Manager.Gameview = GAMEVIEW.FP_VIEW;
        _world.Step();
        Assert.Equal((Vector2.zero, HIDDEN), (Position(unit), unit.unitInfos!.hpBar3D!.barState));
    }

    [Fact]
    public void ANearerUnitsBarDrawsOverAFartherOnesAndTheOrderFollowsTheUnits()
    {
        Player first = _world.AddPlayer(TEAM_SIDE.RED, new Vector3(0f, 0f, 6f));
        Player second = _world.AddPlayer(TEAM_SIDE.RED, new Vector3(0.5f, 0f, 14f));
        Hud.AddUnit(first);
        Hud.AddUnit(second);
        _world.Start(GAMEVIEW.FP_VIEW);
        // Shown in the order they registered, the near one first, as bunched units come into sight.
        first.unitInfos!.hpBar3D!.barState = DISPLAYED;
        second.unitInfos!.hpBar3D!.barState = DISPLAYED;
        _world.Step();
        Assert.True(DrawsOver(first, second), "the nearer unit's bar is drawn over the farther one's");

        (first.transform.position, second.transform.position) = (second.transform.position, first.transform.position);
        // Only the positions change, not the registration, so the order has to be worked out again
        // from the distances.
        _world.Step();
        Assert.True(DrawsOver(second, first), "after they swap places the order follows");
    }

    // Units straight ahead at these distances, in registration order; the bars from the one drawn first (under
    // all) to the one drawn last. Equal distances draw in registration order.
    [Theory]
    [InlineData("10 6 14 6 8", "2 0 4 1 3")]
    [InlineData("7 7 7", "0 1 2")]
    [InlineData("4 8 12 16", "3 2 1 0")]
    [InlineData("16 12 8 4", "0 1 2 3")]
    public void BarsDrawFarToNearWithEqualDistancesInRegistrationOrder(string distances, string drawOrder)
    {
        Player[] units = distances.Split(' ').Select(d =>
        {
            Player unit = _world.AddPlayer(TEAM_SIDE.RED, new Vector3(0f, 0f, float.Parse(d)));
            Hud.AddUnit(unit);
            return unit;
        }).ToArray();
        _world.Start(GAMEVIEW.FP_VIEW);
        foreach (Player unit in units) unit.unitInfos!.hpBar3D!.barState = DISPLAYED;
        _world.Step();

        int[] order = drawOrder.Split(' ').Select(int.Parse).ToArray();
        // Checking neighbours is enough, since drawing over carries along the chain. For "10 6 14
        // 6 8" the order runs from unit 2 at 14 through 0 at 10 and 4 at 8 to units 1 and 3, both
        // at 6.
        for (int k = 1; k < order.Length; k++)
        {
            Assert.True(DrawsOver(units[order[k]], units[order[k - 1]]),
                $"unit {order[k]} is drawn over unit {order[k - 1]}");
        }
    }

    [Fact]
    public void BunchedUnitsBarsKeepApartWithTheNearerOneOnItsPoint()
    {
        // Nearly one behind the other: their bars would fall on one spot.
        Player near = _world.AddPlayer(TEAM_SIDE.RED, new Vector3(0f, 0f, 10f));
        Player far = _world.AddPlayer(TEAM_SIDE.RED, new Vector3(0.3f, 0f, 10.5f));
        Hud.AddUnit(near);
        Hud.AddUnit(far);
        _world.Start(GAMEVIEW.FP_VIEW);
        near.unitInfos!.hpBar3D!.barState = DISPLAYED;
        _world.Step();
        // The near bar's own point, measured before the other bar shows. The near bar must still
        // be there afterwards, so the farther one has to give way.
        Vector2 alone = Position(near);

        far.unitInfos!.hpBar3D!.barState = DISPLAYED;
        // Set again because neither unit is the death camera's subject, so the step before may
        // have changed the state, and a bar is placed only while it shows.
        near.unitInfos.hpBar3D.barState = DISPLAYED;
        _world.Step();

        Assert.Equal(alone, Position(near));
        Assert.False(Box(near).Overlaps(Box(far)), $"bars at {Box(near)} and {Box(far)}");
        // The farther bar moves upwards, to or beyond the near bar's top edge, and not sideways or
        // down.
        Assert.True(Box(far).yMin >= Box(near).yMax);
    }

    /// <summary>
    /// The first unit stands high above the view and the second far out to the left and near, so
    /// their bars would cross the top band and the side edge. The small margin allows for float
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f, 10f)]
    [InlineData(-9f, 1f, 8f)]
    public void ABarIsKeptWholeOnScreenAndBelowTheTopBand(float x, float y, float z)
    {
        Player unit = Seen(new Vector3(x, y, z));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step();

        Rect screen = Hud.playerHPBarsContainer!.rect, bar = Box(unit);
        Assert.True(bar.yMax <= screen.yMax - HudLayout.TopBandHeight + 1e-3f, $"bar at {bar} on {screen}");
        Assert.True(bar.xMin >= screen.xMin - 1e-3f && bar.xMax <= screen.xMax + 1e-3f, $"bar at {bar} on {screen}");
    }

    // The attack line under the top band is no marker: a bar crossed it. While it shows, markers keep off it as
    // they keep off the band; once it is gone the bar is back on its point.
    [Fact]
    public void ABarKeepsOffTheAttackLineWhileItShows()
    {
        Player unit = Seen(new Vector3(0f, 4f, 10f));
        _world.Start(GAMEVIEW.FP_VIEW);
        _world.Step(2);
        Rect alone = Box(unit), notice = NoticeBox();
        // Without the line showing, the bar has to lie across its place, or the later check would
        // pass with no avoidance at all.
        Assert.True(alone.Overlaps(notice), $"bar at {alone}, the line at {notice}");

        Hud.UpdateInformation("<color=#FF0000>Bunker B</color> is attacked", 1f);
        _world.Step(2);
        Assert.Contains("Bunker B", Hud.information);
        Assert.False(Box(unit).Overlaps(notice), $"bar at {Box(unit)}, the line at {notice}");

        // What the line's own timer does at its end.
        Hud.HideInformation();
        _world.Step();
        Assert.Equal(alone, Box(unit));
    }

    // The information line's rectangle in the bars' container.
    private Rect NoticeBox()
    {
        CanvasRect line = Hud.informationText!.GetComponent<CanvasRect>()!;
        Transform container = Hud.playerHPBarsContainer!.transform;
        Vector3 low = container.InverseTransformPoint(line.transform.TransformPoint(new Vector3(line.rect.xMin,
            line.rect.yMin, 0f)));
        Vector3 high = container.InverseTransformPoint(line.transform.TransformPoint(new Vector3(line.rect.xMax,
            line.rect.yMax, 0f)));
        return new Rect(low.x, low.y, high.x - low.x, high.y - low.y);
    }

    private static Rect Box(Unit unit) => Box(unit.unitInfos!.hpBar3D!);

    // A marker's rectangle in its container, at its scale.
    private static Rect Box(Component marker)
    {
        CanvasRect rect = marker.GetComponent<CanvasRect>()!;
        Vector2 size = rect.sizeDelta * rect.transform.localScale.x;
        return new Rect(rect.anchoredPosition - size / 2f, size);
    }

    // Every picture and text of top's bar comes after every one of under's in the panel's draw order.
    private static bool DrawsOver(Unit top, Unit under)
    {
        // Pairs compare by depth first and by enable order only at equal depth. The lowest pair of
        // the top bar must exceed the highest of the other, so two bars with interleaved pictures
        // fail in both directions.
        static IEnumerable<(int Depth, int Order)> Order(Unit unit) => unit.unitInfos!.hpBar3D!
            .GetComponentsInChildren<UIWidget>(true).Select(w => (w.depth, w.EnableOrder));
        (int Depth, int Order) lowest = Order(top).Min(), highest = Order(under).Max();
        return lowest.CompareTo(highest) > 0;
    }

    // A registered opponent that the death camera watches, so the local player sees it.
    private Player Seen(Vector3 position)
    {
        Player unit = _world.AddPlayer(TEAM_SIDE.RED, position);
        Hud.AddUnit(unit);
        _world.Manager.deathCamShootable = unit;
        return unit;
    }

    private static Vector2 Position(Unit unit) => unit.unitInfos!.hpBar3D!.GetComponent<CanvasRect>()!.anchoredPosition;
}
