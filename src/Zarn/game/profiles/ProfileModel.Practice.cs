using Framework.Core;
using QuorData;
using Zarn.Battle.Flow;

namespace Zarn.Game;

// A practice battle against a profile's last deck.
public sealed partial class ProfileModel
{
    /// <summary>The battle record practice battles are played on.</summary>
    public const string GhostBattle = "GhostBattle";

    /// <summary>
    /// Starts a practice battle against this profile's last deck. The deck comes from another player's record,
    /// so only cards naming unit records are kept, at most a deck's size, levels held to their rarity's range.
    /// </summary>
    public bool PracticeAgainstLastDeck()
    {
        BattleData? battle = BattleDataManager.Instance?.Get(GhostBattle);
        if (battle == null)
        {
            Log.Error("No battle record " + GhostBattle);
            return false;
        }
        battle.opponent = new OpponentData
        {
            opponentName = userName + " (GHOST)",
            opponentLevel = level,
            deckData = new DeckData { ID = GhostBattle, units = GhostDeck() },
        };
        return BattleMatch.Current.StartBattle(GhostBattle, null);
    }

    private List<CardData> GhostDeck()
    {
        var cards = new List<CardData>();
        UnitDataManager? units = UnitDataManager.Instance;
        foreach (ProfileDeckCard card in lastDeck ?? [])
        {
            if (cards.Count == User.DeckSize) break;
            if (units?.Get(card.unit?.RefID) is not { } unit) continue;
            cards.Add(new CardData
            {
                unit = new GameDataReference<UnitData>(unit.ID),
                level = Math.Clamp(card.level, 0, UnitModel.GetMaxLevel(unit.rarityType)),
                zarnLevel = Math.Max(0, card.zarnLevel),
            });
        }
        return cards;
    }
}
