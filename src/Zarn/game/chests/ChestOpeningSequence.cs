using QuorData;

namespace Zarn.Game;

/// <summary>
/// What the opening window does with its chest: reveals the loots from the front one by one, crediting each
/// unless the chest is a replay; offers a joker while the chest has one left and the next loot is a card; ends the
/// opening once nothing is left, keeping what was revealed for the debriefing, which may share the chest to the
/// club chat; and on close gives the menu back and takes up the next pending opening. While it is open no other
/// chest starts opening. Scripts drive a sequence the host made; they cannot start one.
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
