/*
 * Fills an OpponentData in place, either around one difficulty step or as a trainer at the
 * player's level. For offline battles the step comes from the player's recent results, is held by
 * trophy range and may be replaced by the easy value. That final step then drives level, deck,
 * trophies and the active battle's agr, so it must be settled first.
 */
using Framework.Core;
using Vexel;

namespace QuorData.Scripts;

/// <summary>The computer opponents of offline, training and tutorial battles.</summary>
public static class OpponentGeneration
{
    private const int EasyOpponent = -4;

    /// <summary>An opponent near the player's strength, steered by the recent results; easy now and then.</summary>
    public static void GenerateOffline(OpponentData opponent)
    {
        var player = RecordScriptServices.Player;
        var random = RecordScriptServices.Random;
        int t = player.trophies;
        int a = HoldDelta(player.GetDifficultyDelta(), t);
        // The easy roll comes after the hold and replaces its result, so it applies whatever the
        // recent results were.
        if (random.Range(0, 100) < EasyChancePercent(t)) a = EasyOpponent;
        opponent.opponentName = RecordScriptServices.Social.GetRandomPlayerName();
        // Level stays within 0 to 12: step -4 at player level 2 gives 0.
        opponent.opponentLevel = Math.Clamp(a + player.level, 0, 12);
        opponent.deckData = DeckDataManager.Instance?.Get(DeckFor(a));
        Log.Trace("DesiredDifficulty " + a);
        opponent.trophies = OpponentTrophies(t, a, random);
        if (player.activeBattle != null) player.activeBattle.agr = Aggression(a);
    }

    /// <summary>A trainer at the player's level with the named deck.</summary>
    public static void GenerateTrainer(OpponentData opponent, string deckId)
    {
        opponent.opponentName = "Trainer_" + RecordScriptServices.Social.GetRandomPlayerName();
        opponent.opponentLevel = RecordScriptServices.Player.level;
        opponent.deckData = DeckDataManager.Instance?.Get(deckId);
    }

    /// <summary>
    /// Below 1000 trophies the step is bounded; from 1000 up it passes unchanged, even outside -4
    /// to 4.
    /// </summary>
    private static int HoldDelta(int delta, int trophies) => trophies switch
    {
        < 100 => Math.Clamp(delta, -4, 0),
        < 400 => Math.Clamp(delta, -4, 2),
        < 1000 => Math.Clamp(delta, -4, 3),
        _ => delta,
    };

    private static int EasyChancePercent(int trophies) => trophies switch
    {
        < 100 => 40,
        < 400 => 30,
        < 1000 => 20,
        _ => 15,
    };

    private static string DeckFor(int a) => a switch
    {
        <= -4 => "VeryEasy",
        <= -2 => "Easy",
        <= 1 => "Normal",
        <= 3 => "Hard",
        _ => "VeryHard",
    };

    private static int OpponentTrophies(int t, int a, RandomSource random)
    {
        float r = random.Range(0.8f, 1.2f);
        // Each step is worth 40 to 60 trophies: 1000 trophies at step 2 gives 1080 to 1120.
        int trophies = t + Mathf.RoundToInt(r * a * 50);
        if (trophies < 0) trophies = 0;
        // A result of zero, including a negative one raised to zero, is replaced by a random count
        // below 100.
        return trophies == 0 ? random.Range(0, 100) : trophies;
    }

    private static GameResult Aggression(int a) =>
        a < 0 ? GameResult.VICTORY : a > 0 ? GameResult.DEFEAT : GameResult.DRAW;
}
