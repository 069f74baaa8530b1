using Framework.Core;

namespace QuorData.Scripts;

/// <summary>The generated decks of the computer opponents.</summary>
public static class DeckGeneration
{
    /// <summary>
    /// A deck of levelled strength: the player's deck value, a random spread of −10 to 9 and the deck's offset,
    /// never below 0. <paramref name="inverseScale"/> sums level + max − 12 instead of level − max + 12.
    /// </summary>
    public static void GenerateLevelled(DeckData deck, int offset, string traceText, bool inverseScale)
    {
        var player = RecordScriptServices.Player;
        int s = inverseScale ? InverseDeckValue(player) : CommonDeckValue(player);
        int n = RecordScriptServices.Random.Range(-10, 10);
        int total = Math.Max(0, s + n + offset);
        Log.Trace(traceText + total);
        int opponentTrophies = player.activeBattle?.data?.opponent?.trophies ?? 0;
        deck.units = RecordScriptServices.Rules.GenerateDeckForTotalLevel(total, opponentTrophies);
    }

    /// <summary>The player's own deck as cards, less its last cards.</summary>
    /// <exception cref="ArgumentOutOfRangeException">More cards to remove than the deck holds.</exception>
    public static void GenerateMirror(DeckData deck, int cardsRemoved)
    {
        var units = RecordScriptServices.Player.GetActiveDeckCardData();
        for (int i = 0; i < cardsRemoved; i++) units.RemoveAt(units.Count - 1);
        deck.units = units;
    }

    /// <summary>Sum over the active deck of level − max level + 12: every rarity on the common scale.</summary>
    public static int CommonDeckValue(IScriptPlayer player) =>
        player.GetActiveDeck().Select(player.GetUnit).Sum(u => u.level - u.GetMaxLevel() + 12);

    /// <summary>Sum over the active deck of level + max level − 12.</summary>
    public static int InverseDeckValue(IScriptPlayer player) =>
        player.GetActiveDeck().Select(player.GetUnit).Sum(u => u.level + u.GetMaxLevel() - 12);
}
