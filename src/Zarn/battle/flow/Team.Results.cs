using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

public sealed partial class Team
{
    /// <summary>
    /// The end-of-battle score of each player (target points plus its kill balance in death points), filed with
    /// its statistics in this side's battle record entry.
    /// </summary>
    public void BattleIsOver()
    {
        int perDeath = GameplayManager.Instance?.pointPerPlayerDeath ?? 0;
        foreach (Unit player in players)
        {
            player.hiddenScore = player.targetPoints + (player.numberOfKill - player.numberOfDeath) * perDeath;
            opponentModel?.RegisterEndBattleStats(player);
        }
    }

    /// <summary>The player with the highest score; the earlier on ties; none without players.</summary>
    public Unit? GetMVP()
    {
        Unit? best = null;
        foreach (Unit player in players)
        {
            if (best == null || player.hiddenScore > best.hiddenScore) best = player;
        }
        return best;
    }

    /// <summary>
    /// The nearest other living player of this team above half its hit points (the earlier on ties), or none;
    /// also kept in <see cref="closestPlayer"/>.
    /// </summary>
    public Unit? GetClosestTeammate(Unit player)
    {
        Unit? best = null;
        float bestDistance = float.MaxValue;
        foreach (var mate in players)
        {
            if (mate == player || !mate || !mate.alive || mate.HP <= mate.maxHP * 0.5f) continue;
            float distance = Vector3.Distance(mate.transform.position, player.transform.position);
            if (distance >= bestDistance) continue;
            best = mate;
            bestDistance = distance;
        }
        closestPlayer = best;
        return best;
    }
}
