using QuorData;

namespace Zarn.Game;

/// <summary>
/// What the opening window does with its chest: reveals the loots from the front one by one, crediting each
/// unless the chest is a replay; offers a joker while the chest has one left and the next loot is a card; ends the
/// opening once nothing is left; and on close gives the menu back and takes up the next pending opening. While it
/// is open no other chest starts opening. Scripts drive a sequence the host made; they cannot start one.
/// Main thread only.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public sealed class ChestOpeningSequence
{
    public ChestOpeningSequence(ChestModel chest)
    {
        Chest = chest ?? throw new ArgumentNullException(nameof(chest));
        ChestManager.IsOpenChestWindowShown = true;
    }

    public ChestModel Chest { get; }

    /// <summary>The loot revealed last, or none.</summary>
    public LootData? Current { get; private set; }

    /// <summary>Every loot has been revealed and the opening has ended.</summary>
    public bool IsOver { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Loots still to reveal.</summary>
    public int Remaining => Chest.allLoots?.Count ?? 0;

    public bool CanUseJoker =>
        !IsOver && Chest.usedJokers < Chest.data.jokers
        && Chest.allLoots is { Count: > 0 } loots && loots[0].rewards is [{ Type: CurrencyType.CARD }, ..];

    /// <summary>Reveals and collects the next loot; none (and the opening ends) when nothing is left.</summary>
    public LootData? RevealNext()
    {
        if (IsOver || IsClosed) return null;
        Current = Chest.RevealNextLoot();
        if (Current == null)
        {
            IsOver = true;
            Chest.ChestWasSuccessFullyOpened();
            return null;
        }

        // A replay shows another player's chest: nothing of it is ever the local player's.
        if (!Chest.isReplay) Credit(Current);
        return Current;
    }

    /// <summary>The screen's step: reveals and collects the next loot; false once nothing is left.</summary>
    public bool RevealNextLoot() => RevealNext() != null;

    /// <summary>Swaps the next card for another unit; false when no joker may be used now.</summary>
    public bool UseJoker()
    {
        if (!CanUseJoker) return false;
        Chest.UseJoker();
        return true;
    }

    /// <summary>The window closes: the menu shows again and the next cut-off opening is taken up.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        ChestManager.IsOpenChestWindowShown = false;
        ChestScreens.HideMenu(false);
        ChestManager.Instance?.CheckForPendingChestToOpen();
    }

    private static void Credit(LootData loot)
    {
        if (User.Instance is not { } player) return;
        foreach (RewardData reward in loot.rewards ?? new List<RewardData>())
        {
            player.AddCurrency(reward.Type, reward.Quantity, 0f, false, reward.RefID);
        }
    }
}
