using Framework.Core;
using QuorData;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// A unit's counts as they stood before a chest's reveal credited its loot: what the unit face shows rising. The
/// opening screens take them just before the sequence reveals, since the reveal credits at once; a face bound
/// with none for its unit reads the unit as it stands (a replay credits nothing, so the two agree there).
/// </summary>
public sealed record LootCardCounts(string UnitId, int Level, int Collected, int Needed)
{
    private static readonly WorldLocal<Holder> _last = new(static () => new Holder());

    /// <summary>The unit had neither a level nor a card.</summary>
    public bool IsNew => Level == 0 && Collected == 0;

    /// <summary>Takes the counts of the unit the next loot carries, before it is revealed; none for other loots.
    /// </summary>
    public static void TakeBefore(ChestModel? chest)
    {
        _last.Value.Counts = chest?.allLoots is [{ } next, ..] ? Of(next.rewards is [{ } r, ..] ? r : null) : null;
    }

    /// <summary>The counts taken for that reward's unit, else the unit's counts now; none for other rewards.
    /// </summary>
    public static LootCardCounts? For(RewardData? reward)
    {
        if (reward?.Type != CurrencyType.CARD || reward.RefID == null) return null;
        return _last.Value.Counts is { } taken && taken.UnitId == reward.RefID ? taken : Of(reward);
    }

    private static LootCardCounts? Of(RewardData? reward)
    {
        if (reward is not { Type: CurrencyType.CARD, RefID: { } id }) return null;
        if (User.Instance?.allUnits is not { } units || !units.TryGetValue(id, out UnitModel? unit)) return null;
        return new LootCardCounts(id, unit.level, unit.collected, unit.GetNextXp());
    }

    private sealed class Holder
    {
        public LootCardCounts? Counts;
    }
}
