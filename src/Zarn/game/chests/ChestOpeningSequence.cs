using QuorData;

namespace Zarn.Game;

/// <summary>
/// What the opening window does with its chest: reveals the loots from the front one by one, crediting each at
/// once unless the chest is a replay; lets a joker the chest has left swap the unit card on show, taking back what
/// its reveal gave; ends the opening once nothing is left, keeping what was revealed for the debriefing, which may
/// share the chest to the club chat; and on close gives the menu back and takes up the next pending opening. While
/// it is open no other chest starts opening. Scripts drive a sequence the host made; they cannot start one.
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

    private readonly List<LootData> _revealed = new();
    private bool _unlockedBeforeShown;

    public ChestModel Chest { get; }

    /// <summary>The loots revealed so far, in order: what the debriefing lists.</summary>
    public IReadOnlyList<LootData> Revealed => _revealed;

    /// <summary>Nothing has been revealed yet: the window shows the closed chest.</summary>
    public bool IsIntro => _revealed.Count == 0 && !IsOver;

    /// <summary>The chest's name text key, for the window's title.</summary>
    public string? ChestName => Chest.data.name ?? Chest.chestID;

    public bool IsShared { get; private set; }

    /// <summary>The opening is over, the chest is the player's own and a club chat takes shared chests.</summary>
    public bool CanShare => IsOver && !IsShared && !Chest.isReplay && ChestScreens.ShareChest != null;

    /// <summary>The loot revealed last, or none.</summary>
    public LootData? Current { get; private set; }

    /// <summary>Every loot has been revealed and the opening has ended.</summary>
    public bool IsOver { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Loots still to reveal.</summary>
    public int Remaining => Chest.allLoots?.Count ?? 0;

    /// <summary>The loot on show is a unit card of the player's own chest and a joker is left to swap it.</summary>
    public bool CanUseJoker =>
        !IsOver && !IsClosed && !Chest.isReplay && Chest.usedJokers < Chest.data.jokers
        && Current?.rewards is [{ Type: CurrencyType.CARD }];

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

        _revealed.Add(Current);
        // A replay shows another player's chest: nothing of it is ever the local player's.
        if (!Chest.isReplay) Credit(Current);
        return Current;
    }

    /// <summary>Posts the opened chest to the club chat once: its id and its loots as the replay reads them.</summary>
    public bool Share()
    {
        if (!CanShare) return false;
        IsShared = true;
        ChestScreens.ShareChest!(Chest.chestID ?? Chest.data.ID ?? string.Empty, ChestShare.LootsJson(_revealed));
        return true;
    }

    /// <summary>The screen's step: reveals and collects the next loot; false once nothing is left.</summary>
    public bool RevealNextLoot() => RevealNext() != null;

    /// <summary>Ends the opening once nothing is left to reveal; false while loots remain or when already over.
    /// The opening screens end it; scripts only reveal.</summary>
    [Framework.QuorScript.ScriptHidden]
    public bool End()
    {
        if (IsOver || IsClosed || Remaining > 0) return false;
        return RevealNext() == null && IsOver;
    }

    /// <summary>
    /// Swaps the card on show for another unit of its rarity: its cards are taken back and the loot returns to the
    /// front of the chest, changed, for the next reveal to credit. False when no joker may be used now.
    /// </summary>
    public bool UseJoker()
    {
        if (!CanUseJoker) return false;
        LootData shown = Current!;
        Uncredit(shown);
        _revealed.RemoveAt(_revealed.Count - 1);
        Chest.allLoots!.Insert(0, shown);
        Current = null;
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

    private void Credit(LootData loot)
    {
        if (User.Instance is not { } player) return;
        if (loot.rewards is [{ Type: CurrencyType.CARD, RefID: { } id }]
            && player.allUnits.TryGetValue(id, out var unit))
        {
            _unlockedBeforeShown = unit.unlocked;
        }

        foreach (RewardData reward in loot.rewards ?? new List<RewardData>())
        {
            player.AddCurrency(reward.Type, reward.Quantity, 0f, false, reward.RefID);
        }
    }

    // Only a single unit card can be swapped: exactly what its reveal added goes back, the unit's lock included.
    private void Uncredit(LootData loot)
    {
        if (User.Instance is not { } player || loot.rewards is not [{ RefID: { } id } reward]) return;
        if (!player.allUnits.TryGetValue(id, out var unit)) return;
        unit.collected -= reward.Quantity;
        unit.unlocked = _unlockedBeforeShown;
        unit.RefreshAllElements();
    }
}
