namespace QuorData;

public sealed partial class UnitDataManager
{
    // Redraws that may hit already selected units before the draw is made among the unselected ones directly.
    private const int MaxAffordableRedraws = 64;

    private static readonly float[][] LevelRepartitions =
    {
        new[] { 0.2f, 0.2f, 0.2f, 0.2f, 0.2f },
        new[] { 0.4f, 0.1f, 0.1f, 0.2f, 0.2f },
        new[] { 0.4f, 0.3f, 0.1f, 0.1f, 0.1f },
        new[] { 0.5f, 0.2f, 0.1f, 0.1f, 0.1f },
        new[] { 0.3f, 0.3f, 0.2f, 0.1f, 0.1f },
    };

    /// <summary>The highest level a card of the rarity reaches.</summary>
    public static int GetMaxLevel(Rarity rarity) => rarity switch
    {
        Rarity.COMMON => 12,
        Rarity.RARE => 10,
        Rarity.EPIC => 7,
        Rarity.LEGENDARY => 4,
        _ => 12,
    };

    /// <summary>12 less the rarity's maximum card level: where the rarity starts on the common scale.</summary>
    public static int GetLevelOffset(Rarity rarity) => 12 - GetMaxLevel(rarity);

    /// <summary>One of the five level repartitions, picked uniformly.</summary>
    public float[] GetLevelRepartition() => LevelRepartitions[ModelRandom.Range(0, LevelRepartitions.Length)];

    /// <summary>
    /// Five cards whose levels share <paramref name="totalLevel"/> (common scale) by a level repartition; the
    /// active deck when the arena offers no unit. Fewer cards when the arena runs out of distinct units.
    /// </summary>
    public List<CardData> GenerateDeckForTotalLevel(int totalLevel, int trophies)
    {
        int arena = ArenaDataManager.Instance!.GetArenaLevel(trophies);
        if (GetAllUnitByMaxArena(arena).Count == 0) return RuleServices.Player.GetActiveDeckCardData();
        float[] repartition = GetLevelRepartition();
        var selected = new List<string>();
        var cards = new List<CardData>();
        foreach (float fraction in repartition)
        {
            int level = (int)MathF.Ceiling(totalLevel * fraction);
            CardData? card = GetAffordableCard(level, arena, selected);
            if (card == null) break;
            cards.Add(card);
            selected.Add(card.unit!.RefID!);
        }
        return cards;
    }

    /// <summary>
    /// Five distinct units of the player's arena around <paramref name="averageLevel"/> (common scale); the
    /// active deck when the arena offers no unit, fewer cards when it offers fewer than five.
    /// </summary>
    public List<CardData> GenerateDeck(float averageLevel)
    {
        IRulePlayer user = RuleServices.Player;
        int arena = ArenaDataManager.Instance!.GetArenaLevel(user.trophies);
        var pool = new List<string>(GetAllUnitByMaxArena(arena));
        if (pool.Count == 0) return user.GetActiveDeckCardData();
        var cards = new List<CardData>();
        for (int i = 0; i < 5 && pool.Count > 0; i++)
        {
            string id = pool[ModelRandom.Range(0, pool.Count)];
            int max = user.GetRuleUnit(id).GetMaxLevel();
            int r = ModelRandom.Range(-2, 2);
            int level = (int)(r + averageLevel - (12 - max));
            cards.Add(new CardData { unit = new GameDataReference<UnitData>(id), level = Math.Clamp(level, 0, max) });
            pool.Remove(id);
        }
        return cards;
    }

    /// <summary>
    /// A card of an eligible unit not in <paramref name="allreadySelectedUnit"/>: a rarity whose offset the level
    /// reaches, then a unit of it, drawn anew while the unit is already selected. When those rarities hold no
    /// unselected unit, any unselected eligible unit; null when none is left.
    /// </summary>
    public CardData? GetAffordableCard(int levelToDistribute, int maxArena, List<string> allreadySelectedUnit)
    {
        var byRarity = new Dictionary<Rarity, List<string>>();
        foreach (Rarity rarity in rarityOrderCommonFirst)
        {
            byRarity[rarity] = new List<string>(GetAllUnitByRarity(rarity, maxArena));
        }
        var candidates = rarityOrderCommonFirst
            .Where(r => GetLevelOffset(r) <= levelToDistribute && byRarity[r].Count > 0).ToList();
        if (candidates.Any(r => byRarity[r].Any(id => !allreadySelectedUnit.Contains(id))))
        {
            for (int attempt = 0; attempt < MaxAffordableRedraws; attempt++)
            {
                Rarity rarity = ModelRandom.Pick(candidates);
                string id = ModelRandom.Pick(byRarity[rarity])!;
                if (!allreadySelectedUnit.Contains(id)) return MakeCard(id, rarity, levelToDistribute);
            }
            candidates = candidates.Where(r => byRarity[r].Any(id => !allreadySelectedUnit.Contains(id))).ToList();
            return PickUnselected(candidates, byRarity, allreadySelectedUnit, levelToDistribute);
        }
        var others = rarityOrderCommonFirst.Where(r => byRarity[r].Any(id => !allreadySelectedUnit.Contains(id)));
        return PickUnselected(others.ToList(), byRarity, allreadySelectedUnit, levelToDistribute);
    }

    private static CardData? PickUnselected(
        List<Rarity> rarities,
        Dictionary<Rarity, List<string>> byRarity,
        List<string> selected,
        int levelToDistribute)
    {
        if (rarities.Count == 0) return null;
        Rarity rarity = ModelRandom.Pick(rarities);
        var free = byRarity[rarity].Where(id => !selected.Contains(id)).ToList();
        return MakeCard(ModelRandom.Pick(free)!, rarity, levelToDistribute);
    }

    private static CardData MakeCard(string id, Rarity rarity, int levelToDistribute) => new()
    {
        unit = new GameDataReference<UnitData>(id),
        level = Math.Clamp(levelToDistribute - GetLevelOffset(rarity), 0, GetMaxLevel(rarity)),
    };
}
