/*
 * Checks what the HUD shows when the player's unit hits, kills or is hit: numbers floating over
 * the reticle, the elimination bar, the death feed and the markers pointing to a shooter. The
 * constructor builds a local blue team and a red one of one unit each and makes the blue unit the
 * controlled one; tests then call the HUD and advance time by hand. Numbers and markers are pooled
 * widgets that hang under the reticle while shown and leave it when their time is over, so the
 * tests follow them through parent and child count. Several tests also check that repeated work
 * allocates nothing.
 */
using Vexel.Tests.Support;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class HUDManagerConfirmTests : IDisposable
{
    /// <summary>
    /// Twenty frames make a second, so a life of 1.6 s ends on frame 32.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly HudWorld _world = new();
    private readonly Team _blue, _red;

    public HUDManagerConfirmTests()
    {
        _blue = _world.Battle.AddTeam(TEAM_SIDE.BLUE, 1, local: true);
        _red = _world.Battle.AddTeam(TEAM_SIDE.RED, 1);
        _world.Manager.controlledPlayer = _blue.players[0];
    }

    public void Dispose() => _world.Dispose();

    private HUDManager Hud => _world.Hud;

    private Transform Reticle => Hud.reticle!.transform;

    /// <summary>
    /// Looks at the reticle's direct children; those without a text give null, which OfType drops,
    /// so markers and pictures are not counted.
    /// </summary>
    private List<CanvasText> Floating() => Enumerable.Range(0, Reticle.childCount)
        .Select(i => Reticle.GetChild(i).GetComponent<CanvasText>()).OfType<CanvasText>().ToList();

    /// <summary>
    /// A negative value is damage and shows without its sign; zero and above count as healing. The
    /// smallest int has no positive counterpart, so its expected text is that of int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-35, "35", false)]
    [InlineData(0, "0", true)]
    [InlineData(12, "12", true)]
    [InlineData(int.MinValue, "2147483647", false)]
    public void AShotConfirmationFloatsItsNumberAboveTheReticle(int dammage, string text, bool heal)
    {
        Hud.ConfirmShot(dammage);

        CanvasText shown = Assert.Single(Floating());
        GameObject template = heal ? Hud.healConfirmed! : Hud.dammageConfirmed!;
        Assert.Equal((text, template.GetComponent<CanvasText>()!.color), (shown.text, shown.color));
        Vector3 offset = shown.transform.localPosition;
        // The exact spot is left open: up to 60 units to either side and 40 to 99 above the
        // reticle's origin.
        Assert.InRange(offset.x, -60f, 59f);
        Assert.InRange(offset.y, 40f, 99f);
    }

    [Fact]
    public void AConfirmationRisesATenthOfTheScreenFadesAndGoesBackToItsPoolAfterASecond()
    {
        Hud.ConfirmShot(-5);
        CanvasText shown = Assert.Single(Floating());
        float start = shown.transform.localPosition.y;
        // Nineteen frames are 0.95 s, one frame short of the return: the rise is within rounding
        // of 72 units, a tenth of a height of 720, and the text is almost clear.
        _world.Step(19, Frame);
        Assert.Same(Reticle, shown.transform.parent);
        Assert.Equal(72f, shown.transform.localPosition.y - start, 0);
        Assert.InRange(shown.alpha, 0f, 0.05f);

        _world.Step(1, Frame);
        Assert.Empty(Floating());

        // The same widget comes back for the next number, its look started afresh.
        Hud.ConfirmShot(-7);
        CanvasText again = Assert.Single(Floating());
        Assert.Same(shown, again);
        float againStart = again.transform.localPosition.y;
        // Two frames in, the alpha is 1, so nothing of the faded end state was carried over.
        _world.Step(2, Frame);
        Assert.Equal(1f, again.alpha);
        Assert.Equal("7", again.text);
        // Its rise and fade, taken again from the first number's, run their whole course once more.
        _world.Step(17, Frame);
        Assert.Equal(72f, again.transform.localPosition.y - againStart, 0);
        Assert.InRange(again.alpha, 0f, 0.05f);
    }

    /// <summary>
    /// The cases fit 8% more per level of the killer's team: 100 at level 5 gives 140, and 20 at
    /// level 1 gives 21.6, shown as 22. Red's level is set to 7 so that reading the wrong team's
    /// level would fail the test.
    /// </summary>
    [Theory]
    [InlineData(100, 5, "-140")]
    [InlineData(100, 0, "-100")]
    [InlineData(20, 1, "-22")]
    public void TheKillBarShowsThePointsTakenFromTheOpponent(int points, int level, string text)
    {
        (_world.Manager.pointPerPlayerDeath, _blue.userLevel, _red.userLevel) = (points, level, 7);
        // The streak floats as X3; being the single text there, it also shows that ConfirmKill
        // adds no damage number.
        _blue.players[0].numberOfStreakKill = 3;

        Hud.ConfirmKill(_red.players[0]);

        Assert.True(Hud.eliminationBar!.activeSelf);
        Assert.Equal((text, HUDManager.KillTitle), (Hud.eliminationBarText!.text, Hud.eliminationBarTitleText!.text));
        Assert.Equal("X3", Assert.Single(Floating()).text);
    }

    [Fact]
    public void ARepeatedKillShowsTheTextsMadeForTheFirst()
    {
        Unit killer = _blue.players[0], dead = _red.players[0];
        Hud.ConfirmKill(dead);
        Hud.UpdateDeathReport(killer, dead);
        var (points, feed) = (Hud.eliminationBarText!.text, Hud.deathReportText!.text);

        Hud.ConfirmKill(dead);
        Hud.UpdateDeathReport(killer, dead);

        // The same instance is required, not just equal text: a repeated kill builds no new
        // strings.
        Assert.Same(points, Hud.eliminationBarText.text);
        Assert.Same(feed, Hud.deathReportText.text);
        Assert.Equal(killer.GetName() + " zarnged " + dead.GetName(), feed);
    }

    /// <summary>
    /// Both conditions are needed: the dead unit is a Player, and it is the one held in
    /// deathCamShootable. In the last case an ordinary team unit did kill us and still gets the
    /// plain title.
    /// </summary>
    [Theory]
    [InlineData(true, true, HUDManager.RevengeTitle)]
    [InlineData(true, false, HUDManager.KillTitle)]
    [InlineData(false, true, HUDManager.KillTitle)]
    public void RevengeIsAKillOfThePlayerUnitThatLastKilledUs(bool isPlayer, bool killedUs, string title)
    {
        Unit dead = isPlayer ? AddPlayer(TEAM_SIDE.RED) : _red.players[0];
        _world.Manager.deathCamShootable = killedUs ? dead : null;

        Hud.ConfirmKill(dead);

        Assert.Equal(title, Hud.eliminationBarTitleText!.text);
    }

    /// <summary>
    /// The hide is timed from the first kill: the bar still shows 1.25 s after it and is gone at
    /// 1.35 s, just 0.35 s after the second kill. The second kill does put position and alpha back
    /// to their start.
    /// </summary>
    [Fact]
    public void TheFirstKillsHideCallHidesTheBarShownAgainBySecondKill()
    {
        Vector3 origin = Hud.eliminationBar!.transform.position;
        Hud.ConfirmKill(_red.players[0]);
        _world.Step(20, Frame);
        Assert.NotEqual(origin, Hud.eliminationBar.transform.position);

        Hud.ConfirmKill(_red.players[0]);
        Assert.Equal((origin, 1f), (Hud.eliminationBar.transform.position, Hud.eliminationBarText!.alpha));
        _world.Step(5, Frame);
        Assert.True(Hud.eliminationBar.activeSelf);
        _world.Step(2, Frame);
        Assert.False(Hud.eliminationBar.activeSelf);
    }

    /// <summary>
    /// The wait restarts with the newer line: it still stands 1.45 s after its own report, which is
    /// 2.45 s after the first, and is gone at 1.55 s with its sequence cleared.
    /// </summary>
    [Fact]
    public void ALaterKillKeepsTheFeedLineAFullWait()
    {
        Unit killer = _blue.players[0], first = _red.players[0], second = AddPlayer(TEAM_SIDE.RED);
        Hud.UpdateDeathReport(killer, first);
        Assert.Equal(killer.GetName() + " zarnged " + first.GetName(), Hud.deathReportText!.text);
        _world.Step(20, Frame);

        Hud.UpdateDeathReport(killer, second);
        _world.Step(29, Frame);
        Assert.Equal(killer.GetName() + " zarnged " + second.GetName(), Hud.deathReportText.text);
        _world.Step(2, Frame);
        Assert.Equal((string.Empty, (Vexel.Tweening.Sequence?)null), (Hud.deathReportText.text,
            Hud.deathReportSequence));
    }

    /// <summary>
    /// The widths match a tenth of the power held between 0.3 and 10: power 1 would give 0.1 and is
    /// raised to 0.3, 50 gives 5, and 200 would give 20 and is capped at 10. The height stays as
    /// laid out.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(50f, 5f)]
    [InlineData(200f, 10f)]
    public void AMarkerIsAsWideAsTheHitWasHard(float power, float widths)
    {
        UI_ShooterIndicator marker = Indicate(new Vector3(0f, 0f, 5f), power);
        Vector2 size = marker.GetComponent<CanvasRect>()!.sizeDelta;
        Assert.Equal(HudLayout.ShooterIndicatorSize.x * widths, size.x, 3);
        Assert.Equal(HudLayout.ShooterIndicatorSize.y, size.y);
        Assert.True(marker.GetComponent<ClipAnimation>()!.IsPlaying(UI_ShooterIndicator.AppearClip));
    }

    /// <summary>
    /// The shooter's height of 3 must not matter, just the direction on the ground: ahead is 0,
    /// behind 180, left 90 and right -90.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -5f, 180f)]
    [InlineData(-5f, 0f, 90f)]
    [InlineData(5f, 0f, -90f)]
    public void AMarkerTurnsTowardsTheShotOnTheGround(float x, float z, float angle)
    {
        UI_ShooterIndicator marker = Indicate(new Vector3(x, 3f, z), 10f);
        // DeltaAngle compares round the circle, so 180 and -180, or 270 and -90, count as equal.
        Assert.Equal(0f, MathF.Abs(Mathf.DeltaAngle(Turn(marker), angle)), 3);

        // It follows the unit's facing every frame: a quarter turn to the right adds a quarter turn to the left.
        _blue.players[0].transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        _world.Step(1, Frame);
        Assert.Equal(0f, MathF.Abs(Mathf.DeltaAngle(Turn(marker), angle + 90f)), 3);
    }

    [Fact]
    public void AMarkerFadesAfterASecondAndGoesBackToItsPoolAt1Point6SecondsLettingGoOfItsUnit()
    {
        UI_ShooterIndicator marker = Indicate(new Vector3(0f, 0f, -5f), 10f);
        CanvasImage picture = marker.transform.Find(UI_ShooterIndicator.PictureName)!.GetComponent<CanvasImage>()!;
        float alpha = picture.alpha;
        _world.Step(20, Frame);
        Assert.Equal(alpha, picture.alpha);
        // Thirty-one frames are 1.55 s: part faded and still on the reticle. The next frame
        // reaches 1.6 s.
        _world.Step(11, Frame);
        Assert.Same(Reticle, marker.transform.parent);
        Assert.InRange(picture.alpha, 0.01f, alpha - 0.01f);
        _world.Step(1, Frame);
        Assert.NotSame(Reticle, marker.transform.parent);
        // Parked, it names no unit: the pool outlives the battle.
        Assert.Null(marker.target);
    }

    // The marker's fade is made once and run again: a marker taken back from its pool after its fade ended starts
    // from the picture's own alpha and waits its second again, and the hit allocates nothing.
    [Fact]
    public void AMarkerTakenAgainAfterItsFadeEndedFadesAsTheFirstAndAllocatesNothing()
    {
        // As the game's start sets them up: finished tweens (the marker's return to its pool) are recycled.
        _world.Battle.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true, TweenLogBehaviour.ErrorsOnly);
        UI_ShooterIndicator marker = Indicate(new Vector3(0f, 0f, -5f), 10f);
        CanvasImage picture = marker.transform.Find(UI_ShooterIndicator.PictureName)!.GetComponent<CanvasImage>()!;
        float alpha = picture.alpha;
        // Three seconds cover the marker's life and its whole fade, so the marker is taken again
        // with its picture at zero.
        _world.Step(60, Frame);
        Assert.Equal(0f, picture.alpha);

        Assert.Same(marker, Indicate(new Vector3(0f, 0f, 5f), 10f));
        Assert.Equal(alpha, picture.alpha);
        _world.Step(20, Frame);
        Assert.Equal(alpha, picture.alpha);
        _world.Step(11, Frame);
        Assert.InRange(picture.alpha, 0.01f, alpha - 0.01f);
        // Sixty frames outlast a marker's life, so the hit finds a returned marker.
        Assert.Equal(0L, Allocations.Least(() => _world.Step(60, Frame), () => Indicate(new Vector3(1f, 0f, 5f), 10f)));
    }

    // More hits than the pool holds within a marker's life: the marker started longest ago starts again (drawn on
    // top, its life from the new hit) instead of a copy past the pool's capacity, and a hail of hits makes none.
    [Fact]
    public void HitsBeyondThePoolsCapacityRestartTheOldestMarkerAndAllocateNothing()
    {
        _world.Battle.Engine.Tweens.Init(recycleAllByDefault: true, useSafeMode: true, TweenLogBehaviour.ErrorsOnly);
        int before = Reticle.childCount;
        var markers = new List<UI_ShooterIndicator>();
        // One hit per frame gives the markers different ages, which makes the first one clearly
        // the oldest.
        for (int i = 0; i < HUDManager.ConfirmPoolCapacity; i++)
        {
            markers.Add(IndicateOnTop(new Vector3(0f, 0f, 5f)));
            _world.Step(1, Frame);
        }
        // No marker is reused while the pool still has a free one.
        Assert.Equal(markers.Count, markers.Distinct().Count());

        Assert.Same(markers[0], IndicateOnTop(new Vector3(5f, 0f, 0f)));
        Assert.Equal(before + HUDManager.ConfirmPoolCapacity, Reticle.childCount);
        // The restarted marker points to the new shooter on the right, no longer to the old one
        // ahead.
        Assert.Equal(-90f, Mathf.DeltaAngle(0f, Turn(markers[0])), 3);
        // 0.8 s on: the second marker's life is over, the first one's second life is not.
        _world.Step(16, Frame);
        Assert.NotSame(Reticle, markers[1].transform.parent);
        Assert.Same(Reticle, markers[0].transform.parent);
        // Now 33 frames, 1.65 s, have passed since the restart, so the first marker's second life
        // is over too.
        _world.Step(17, Frame);
        Assert.NotSame(Reticle, markers[0].transform.parent);

        Assert.Equal(0L, Allocations.Least(() => _world.Step(40, Frame), () =>
        {
            // Twice the capacity in one burst: the later hits find no free marker and have to
            // restart running ones.
            for (int i = 0; i < 2 * HUDManager.ConfirmPoolCapacity; i++) IndicateOnTop(new Vector3(i, 0f, 5f));
        }));
        Assert.Equal(before + HUDManager.ConfirmPoolCapacity, Reticle.childCount);
    }

    // Made with the HUD and parked: the battle's first hits take these markers rather than making a copy (some
    // 4 KB) each in the frame of the hit.
    [Fact]
    public void TheFirstHitsTakeMarkersMadeWhenTheHudStarted()
    {
        var pool = Framework.Pool.GameObjectClonePoolManager.GetPool(HUDManager.ShooterIndicatorPool,
            HUDManager.ConfirmPoolCapacity);
        // Collected before the first hit: a marker made by a hit would be missing here, and the
        // two sets would differ.
        var made = pool.poolables.Select(e => e.target).ToHashSet();

        var taken = new HashSet<GameObject>();
        for (int i = 0; i < HUDManager.ConfirmPoolCapacity; i++)
            taken.Add(IndicateOnTop(new Vector3(i, 0f, 5f)).gameObject);

        Assert.Equal(HUDManager.ConfirmPoolCapacity, made.Count);
        Assert.Equal(made, taken);
    }

    [Fact]
    public void TheEveryFrameWorkAllocatesNothing()
    {
        UI_ShooterIndicator marker = Indicate(new Vector3(-5f, 0f, 1f), 10f);
        Transform target = _blue.players[0].transform;
        // Runs the calls beforehand, so that work done just at first use is not measured.
        for (int i = 0; i < 3; i++) Frame(i);
        Assert.Equal(0L, Allocations.Least(() => { for (int i = 0; i < 100; i++) Frame(i); }));

        // Inside this test the local function hides the Frame constant. Scale, range flag and
        // rotation change from call to call, so the measured work is not a repeat with equal
        // values.
        void Frame(int i)
        {
            Hud.ScaleReticle(1f + i % 7);
            Hud.TargetIsInRange(i % 2 == 0);
            target.rotation = Quaternion.Euler(0f, i * 3f, 0f);
            marker.AjustPos();
        }
    }

    /// <summary>
    /// There are two ways of having no shooter: a null reference, and a destroyed unit whose C#
    /// reference is still set. Neither may add a child to the reticle.
    /// </summary>
    [Fact]
    public void NoMarkerWithoutAShooter()
    {
        Unit target = _blue.players[0], gone = _red.players[0];
        EngineObject.DestroyImmediate(gone.gameObject);
        int before = Reticle.childCount;

        Hud.DisplayHitIndicator(target, null, 10f);
        Hud.DisplayHitIndicator(target, gone, 10f);

        Assert.Equal(before, Reticle.childCount);
    }

    /// <summary>
    /// Puts the target at the origin without rotation, so the marker's angle depends on shooterAt
    /// alone. It returns the first marker found under the reticle, which suits tests showing one at
    /// a time; with several, IndicateOnTop picks the new one.
    /// </summary>
    private UI_ShooterIndicator Indicate(Vector3 shooterAt, float power)
    {
        Unit target = _blue.players[0], shooter = _red.players[0];
        target.transform.SetPositionAndRotation(Vector3.zero, Quaternion.identity);
        shooter.transform.position = shooterAt;
        Hud.DisplayHitIndicator(target, shooter, power);
        return Reticle.GetComponentInChildren<UI_ShooterIndicator>()!;
    }

    // The marker a hit started: the reticle's last child.
    private UI_ShooterIndicator IndicateOnTop(Vector3 shooterAt)
    {
        Unit target = _blue.players[0], shooter = _red.players[0];
        target.transform.SetPositionAndRotation(Vector3.zero, Quaternion.identity);
        shooter.transform.position = shooterAt;
        Hud.DisplayHitIndicator(target, shooter, 10f);
        return Reticle.GetChild(Reticle.childCount - 1).GetComponent<UI_ShooterIndicator>()!;
    }

    private static float Turn(Component marker) => marker.transform.localEulerAngles.z;

    /// <summary>
    /// Makes a bare Player of the given side without entering it in the team's list. The body is
    /// switched off first, so the component joins an inactive object.
    /// </summary>
    private Unit AddPlayer(TEAM_SIDE side)
    {
        var body = new GameObject("Player" + side);
        body.SetActive(false);
        Player player = body.AddComponent<Player>();
        player.teamSide = side;
        return player;
    }
}
