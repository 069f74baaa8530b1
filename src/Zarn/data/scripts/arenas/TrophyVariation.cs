using Vexel;

namespace QuorData.Scripts;

/// <summary>The trophy formulas of the arenas.</summary>
public static class TrophyVariation
{
    /// <summary>
    /// d / 10 + offset held between the bounds and rounded to the nearest whole number, halves to even, where d
    /// is the opponent's trophies minus the player's.
    /// </summary>
    public static int Compute(IOpponentModel player, IOpponentModel opponent, float offset, int min, int max)
    {
        float d = opponent.userTrophies - player.userTrophies;
        return Mathf.RoundToInt(Math.Clamp(d / 10f + offset, min, max));
    }

    /// <summary>The common rule: on a victory and on a defeat alike, d / 10 + 30 held between 5 and 45.</summary>
    public static int Standard(IOpponentModel player, IOpponentModel opponent) =>
        Compute(player, opponent, 30f, 5, 45);
}
