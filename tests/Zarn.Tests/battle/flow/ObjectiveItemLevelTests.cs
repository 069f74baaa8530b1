/*
 * Checks an objective's hit points against level, side, final goal and the opponent's points, in a
 * world where blue is local.
 */
using QuorData;
using Zarn.Battle;

namespace Zarn.Tests.battle.flow;

public sealed class ObjectiveItemLevelTests
{
    /// <summary>
    /// The rows fit base * (1 + 0.08 * level), doubled for a final goal. The base is 250, or the
    /// opponent's points when the objective is red and the points are not zero. So red at level 5
    /// with 100 points gives 100 * 1.4 * 2 = 280, while blue ignores the points and keeps 250.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 1, false, 0, 270f)]
    [InlineData(TEAM_SIDE.BLUE, 10, false, 0, 450f)]
    [InlineData(TEAM_SIDE.BLUE, 10, true, 0, 900f)]
    [InlineData(TEAM_SIDE.BLUE, 0, false, 100, 250f)]
    [InlineData(TEAM_SIDE.RED, 0, false, 100, 100f)]
    [InlineData(TEAM_SIDE.RED, 5, true, 100, 280f)]
    [InlineData(TEAM_SIDE.RED, 1, false, 0, 270f)]
    public void HitPointsScaleWithTheLevelAndTheOpponentsPointsOnTheOtherSideOnly(
        TEAM_SIDE side, int level, bool finalGoal, int opponentPoints, float expected)
    {
        using var world = new BattleWorld(TEAM_SIDE.BLUE);
        // The opponent has to be in the battle data before SetHPForLevel runs, as the red rows
        // depend on its points.
        world.StartBattle(BattleType.NORMAL).data!.opponent = new OpponentData { pointPerObjective = opponentPoints };
        ObjectiveItem objective = world.AddObjective(side, 1f);
        objective.isFinalGoal = finalGoal;
        objective.lifeText = objective.gameObject.AddComponent<Vexel.TextMesh>();

        objective.SetHPForLevel(level);

        // Current and maximum hit points must match: setting the level also fills the objective
        // up.
        Assert.Equal((expected, expected), (objective.maxHP, objective.HP));
        Assert.Equal(((int)expected).ToString(System.Globalization.CultureInfo.InvariantCulture), objective.lifeText.text);
    }
}
