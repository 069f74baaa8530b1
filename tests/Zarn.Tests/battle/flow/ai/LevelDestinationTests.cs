/*
 * Checks which object of the level AssignNavigationDestination picks for a unit in each mode, and
 * what IsTargetDestroyed answers. A test sets mode, target or fallen objectives, calls the level,
 * and reads the choice back from the controller. Many picks are random, so Draw repeats them and
 * the tests compare the set or the share of objects chosen. Expected objects come from the level's
 * own tables, under keys such as "BlueSide_Tower_Cover". Where nothing fits, the old destination
 * must stay, so those tests put a known one in place first.
 */
using QuorData;
using Vexel.Tests.Support;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>
/// The unit is blue: attacking sends it to objects of RedSide, while defending, camping, holding
/// the centre and taking cover use those of BlueSide.
/// </summary>
public sealed class LevelDestinationTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _unit;
    private readonly AIController _ai;

    public LevelDestinationTests()
    {
        _unit = _battle.Spawn(TEAM_SIDE.BLUE);
        _ai = AIBattle.AI(_unit);
    }

    public void Dispose() => _battle.Dispose();

    private Level Level => _battle.Level;

    /// <summary>Draws a destination for the mode n times and counts how often each object was chosen.</summary>
    private Dictionary<GameObject, int> Draw(AI_MODE mode, int n)
    {
        var counts = new Dictionary<GameObject, int>();
        for (int i = 0; i < n; i++)
        {
            // The level leaves the old object in place when it finds none, so without this reset a
            // failed draw would count the object before it again.
            _ai.currentDestinationObject = null;
            _ai.activeMode = mode;
            Level.AssignNavigationDestination(_unit);
            // Fails on null too, so each draw must have chosen something.
            var chosen = Assert.IsType<GameObject>(_ai.currentDestinationObject);
            counts[chosen] = counts.GetValueOrDefault(chosen) + 1;
        }
        return counts;
    }

    /// <summary>
    /// Hands out the level's own list and not a copy: clearing it changes the level.
    /// </summary>
    private List<GameObject> Items(string key) => Level.levelItems[key];

    [Fact]
    public void AttackWithBothBunkersStandingPicksOneOfThemNeverTheFinalGoal()
    {
        var counts = Draw(AI_MODE.ATTACK, 60);

        Assert.Equal(
            new[] { Level.itemsQuickAccess["RedSide_TargetA"], Level.itemsQuickAccess["RedSide_TargetB"] }.ToHashSet(),
            counts.Keys.ToHashSet());
        Assert.Equal("RedSide", _ai.currentSide);
        Assert.Contains(_ai.currentTarget, new[] { "TargetA", "TargetB" });
    }

    [Theory]
    [InlineData("TargetA")]
    [InlineData("TargetB")]
    public void AttackGoesForTheFinalGoalOnceABunkerFell(string fallen)
    {
        // Either bunker will do; the final goal opens as soon as one is down, although the other
        // still stands.
        _battle.Objective(TEAM_SIDE.RED, fallen).alive = false;

        var counts = Draw(AI_MODE.ATTACK, 10);

        Assert.Equal(Level.itemsQuickAccess["RedSide_TargetC"], Assert.Single(counts.Keys));
        Assert.Equal("TargetC", _ai.currentTarget);
    }

    [Fact]
    public void AttackWithEveryEnemyObjectiveDownKeepsTheDestination()
    {
        // This takes down the final goal as well as both bunkers, so attack has nothing left to
        // choose.
        foreach (var objective in Level.GetSide(TEAM_SIDE.RED).objectives) objective.alive = false;
        // A cover on the unit's own side, which attack would not pick by itself.
        var before = Items("BlueSide_Tower_Cover")[0];
        _ai.currentDestinationObject = before;
        _ai.activeMode = AI_MODE.ATTACK;

        Level.AssignNavigationDestination(_unit);

        Assert.Same(before, _ai.currentDestinationObject);
    }

    [Fact]
    public void DefenseWithOnlyTheSecondBunkerLeftGoesToTheTower()
    {
        _battle.Objective(TEAM_SIDE.BLUE, "TargetA").alive = false;

        var counts = Draw(AI_MODE.DEFENSE, 20);

        // Asks only that each chosen object is a tower cover, not that all of them come up in 20
        // draws.
        Assert.All(counts.Keys, o => Assert.Contains(o, Items("BlueSide_Tower_Cover")));
        Assert.Equal("BlueSide", _ai.currentSide);
    }

    [Fact]
    public void DefenseWithBothBunkersAlsoCoversTheBase()
    {
        var counts = Draw(AI_MODE.DEFENSE, 90);

        // Compared as whole sets, so 90 draws must bring up each cover of the three areas and
        // nothing else.
        var expected = new[] { "BunkerA", "BunkerB", "BunkerC" }.SelectMany(a => Items("BlueSide_" + a + "_Cover"));
        Assert.Equal(expected.ToHashSet(), counts.Keys.ToHashSet());
    }

    [Fact]
    public void CampWithBothBunkersDrawsEachBunkerAndTheTowerAThirdOfTheTime()
    {
        const int draws = 3000;
        var counts = Draw(AI_MODE.CAMP, draws);

        foreach (string area in new[] { "BunkerA", "BunkerB", "Tower" })
        {
            // The third belongs to the area and not to the single object, so the hits of its camps
            // are added up.
            int hits = Items("BlueSide_" + area + "_Camp").Sum(o => counts.GetValueOrDefault(o));
            // A third of 3000 is 1000, with a standard deviation of about 26. The range allows 900
            // to 1110, nearly four deviations on the low side, so chance rarely fails it.
            Assert.InRange(hits / (double)draws, 0.30, 0.37);
        }
    }

    [Fact]
    public void CenterGoesToACoverOfABridge()
    {
        var counts = Draw(AI_MODE.CENTER, 60);

        // "Bridge" is an area of its own beside the other two, not a prefix for both.
        var expected = new[] { "BridgeA", "BridgeB", "Bridge" }.SelectMany(a => Items("BlueSide_" + a + "_Cover"));
        Assert.Equal(expected.ToHashSet(), counts.Keys.ToHashSet());
    }

    [Fact]
    public void QuickCoverTakesTheNearestCoverAndKeepsTheOldDestinationWithoutAny()
    {
        var covers = Items("BlueSide_Cover");
        var nearest = covers.OrderBy(c => Vector3.Distance(c.transform.position, _unit.transform.position)).First();

        Assert.Same(nearest, Assert.Single(Draw(AI_MODE.QUICK_COVER, 1).Keys));

        var before = Items("BlueSide_Tower_Camp")[0];
        _ai.currentDestinationObject = before;
        // Empties the level's own list. The mode is still QUICK_COVER from the draw above, so the
        // next call searches a list without entries.
        covers.Clear();
        Level.AssignNavigationDestination(_unit);
        Assert.Same(before, _ai.currentDestinationObject);
    }

    [Fact]
    public void SupportFollowsTheTargetElseTheNearestLiveTeammateElseKeepsTheDestination()
    {
        var before = Items("BlueSide_Tower_Camp")[0];
        _ai.currentDestinationObject = before;
        _ai.activeMode = AI_MODE.SUPPORT;
        // No target and no teammate yet, so the old destination stays.
        Level.AssignNavigationDestination(_unit);
        Assert.Same(before, _ai.currentDestinationObject);

        Unit near = _battle.Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.DUMMY);
        Unit far = _battle.Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.DUMMY);
        Unit dead = _battle.Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.DUMMY);
        near.transform.position = _unit.transform.position + new Vector3(3f, 0f, 0f);
        far.transform.position = _unit.transform.position + new Vector3(9f, 0f, 0f);
        // The inactive teammate is the nearest at 1 and must be passed over for the live one at 3.
        dead.transform.position = _unit.transform.position + new Vector3(1f, 0f, 0f);
        dead.gameObject.SetActive(false);
        // The unit itself is listed, at distance zero, and has to be skipped. The near teammate
        // comes last, so taking the first match would fail.
        _battle.Peer.Team(TEAM_SIDE.BLUE).players.AddRange([_unit, dead, far, near]);
        Level.AssignNavigationDestination(_unit);
        Assert.Same(near.gameObject, _ai.currentDestinationObject);

        Unit enemy = _battle.Spawn(TEAM_SIDE.RED, "Rifle", Unit.ControllerType.DUMMY);
        // Set on the field directly, because SetActiveTarget would also change the mode away from
        // SUPPORT.
        _ai.targetToShootTransform = enemy.GetTargetTransform();
        Level.AssignNavigationDestination(_unit);
        Assert.Same(enemy.GetTargetTransform().gameObject, _ai.currentDestinationObject);
    }

    [Theory]
    [InlineData(AI_MODE.NONE)]
    [InlineData(AI_MODE.ENGAGE_TARGET)]
    [InlineData(AI_MODE.OBSERVE_AND_ENGAGE)]
    [InlineData(AI_MODE.RUSH)]
    public void OtherModesLeaveTheDestination(AI_MODE mode)
    {
        var before = Items("BlueSide_Tower_Camp")[0];
        _ai.currentDestinationObject = before;
        _ai.activeMode = mode;

        Level.AssignNavigationDestination(_unit);

        Assert.Same(before, _ai.currentDestinationObject);
    }

    [Fact]
    public void AUnitWithoutAnAiControllerOrASideWithoutAnObjectChangesNothing()
    {
        Unit dummy = _battle.Spawn(TEAM_SIDE.BLUE, "Rifle", Unit.ControllerType.DUMMY);
        // Nothing is asserted for the dummy; the call only has to return without throwing.
        Level.AssignNavigationDestination(dummy);

        // The level finds a side's objects under keys that start with the side object's name, so
        // after renaming it attack finds nothing.
        Level.GetSide(TEAM_SIDE.RED).gameObject.name = "Elsewhere";
        _ai.activeMode = AI_MODE.ATTACK;
        Level.AssignNavigationDestination(_unit);

        Assert.Null(_ai.currentDestinationObject);
        Assert.Equal(string.Empty, _ai.currentTarget);
    }

    /// <summary>
    /// Only red's TargetA is down. TargetB and TargetC are read for themselves, while any other
    /// name, including "targetB" in the wrong case, falls back to TargetA and so reads as
    /// destroyed.
    /// </summary>
    [Theory]
    [InlineData("TargetA", true)]
    [InlineData("TargetB", false)]
    [InlineData("TargetC", false)]
    [InlineData("targetB", true)]
    [InlineData("Anything", true)]
    [InlineData("", true)]
    public void IsTargetDestroyedReadsTheNamedObjectiveAndTargetAForAnyOtherName(string name, bool destroyed)
    {
        _battle.Objective(TEAM_SIDE.RED, "TargetA").alive = false;

        Assert.Equal(destroyed, Level.IsTargetDestroyed(TEAM_SIDE.RED, name));
        Assert.False(Level.IsTargetDestroyed(TEAM_SIDE.BLUE, name));
        // A side that does not exist counts as not destroyed.
        Assert.False(Level.IsTargetDestroyed(TEAM_SIDE.NONE, name));
    }

    [Theory]
    [InlineData(AI_MODE.ATTACK)]
    [InlineData(AI_MODE.CENTER)]
    [InlineData(AI_MODE.DEFENSE)]
    [InlineData(AI_MODE.CAMP)]
    [InlineData(AI_MODE.QUICK_COVER)]
    public void ChoosingADestinationLeavesNoGarbage(AI_MODE mode)
    {
        _ai.activeMode = mode;
        // One call before measuring, so that work done only the first time is not counted.
        Level.AssignNavigationDestination(_unit);

        Assert.Equal(0, Allocations.Least(() =>
        {
            // Twenty calls per measurement, so that the random modes go through several of their
            // choices.
            for (int i = 0; i < 20; i++) Level.AssignNavigationDestination(_unit);
        }));
        Assert.NotNull(_ai.currentDestinationObject);
    }
}
