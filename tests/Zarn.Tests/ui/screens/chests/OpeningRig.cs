using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.App;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// Chest openings in a game booted over the shipped content: a chest of chosen loots in slot 0, opened as the
/// slot opens it, and time counted from that moment on the frames' fixed step. A club chat that takes shared
/// chests can be installed, which records what it is sent.
/// </summary>
internal sealed class OpeningRig : IDisposable
{
    private int _framesSinceOpen;

    public OpeningRig(ShippedContent content) => Chests = new ChestScreenRig(content);

    public ChestScreenRig Chests { get; }

    public static User Player => User.Instance!;

    /// <summary>The chests shared to the club chat, as (chest id, loots JSON).</summary>
    public List<(string Id, string Loots)> Shared { get; } = [];

    public float Now => _framesSinceOpen * ChestScreenRig.FrameSeconds;

    public static LootData Card(string unit, int quantity) =>
        new() { rewards = [new RewardData(CurrencyType.CARD, quantity) { RefID = unit }] };

    public static LootData Coins(int quantity) => new() { rewards = [new RewardData(CurrencyType.COINS, quantity)] };

    public static LootData Diamonds(int quantity) =>
        new() { rewards = [new RewardData(CurrencyType.DIAMOND, quantity)] };

    /// <summary>A silver chest holding those loots in slot 0, unlocked, at arena 4.</summary>
    public static ChestModel Chest(params LootData[] loots)
    {
        ChestModel chest = ChestScreenRig.Put(0, "silver");
        (chest.allLoots, chest.isUnlock, chest.arena) = ([.. loots], true, 4);
        return chest;
    }

    /// <summary>Lets the club chat take shared chests.</summary>
    public void TakeShares() => ChestScreens.ShareChest = (id, loots) => Shared.Add((id, loots));

    /// <summary>Opens the chest as its slot does; time starts now.</summary>
    public QRWElement Open(ChestModel chest)
    {
        chest.OpenChest(false);
        _framesSinceOpen = 0;
        return Screen!;
    }

    /// <summary>Opens the chest in that window the host's way; time starts now.</summary>
    public QRWElement OpenIn(ChestModel chest, string window)
    {
        ChestScreenWiring.ShowOpening(chest, window);
        _framesSinceOpen = 0;
        return UIManager.Get(window)![0]!;
    }

    /// <summary>The chest opening screen's content, none once it closed.</summary>
    public static QRWElement? Screen => UIManager.Get("OpenChest") is { ChildrenCount: > 0 } w ? w[0] : null;

    /// <summary>Runs the frames up to that many seconds after the opening.</summary>
    public void At(float seconds)
    {
        int target = (int)Math.Ceiling((seconds / ChestScreenRig.FrameSeconds) - 1e-3);
        if (target > _framesSinceOpen) Chests.Frames(target - _framesSinceOpen);
        _framesSinceOpen = Math.Max(target, _framesSinceOpen);
    }

    public void Frames(int frames)
    {
        Chests.Frames(frames);
        _framesSinceOpen += frames;
    }

    /// <summary>A tap on the opening screen at that moment.</summary>
    public void TapAt(float seconds)
    {
        At(seconds);
        Screen?.OnClick();
    }

    public static QRWElement Part(string id) => Screen!.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    /// <summary>The loot the card on show was bound to, none without one.</summary>
    public static LootData? Shown =>
        Screen?.FindChild("LootContainer", true) is QRWContainer holder
        && holder.Children.LastOrDefault(c => !c.IsDestroyed) is { DataContext: LootData loot }
            ? loot
            : null;

    /// <summary>The debriefing's items, in order.</summary>
    public static List<QRWElement> EarnedItems
    {
        get
        {
            // A scroll area keeps what it is given in its inner content.
            var earned = (QRWContainer)Part("EarnedContainer");
            IEnumerable<QRWElement> inner = earned.Children.OfType<QRWContainer>()
                .Where(c => c.Id == "ScrollContent").SelectMany(c => c.Children);
            return [.. earned.Children.Concat(inner).Where(c => !c.IsDestroyed && c.Id!.StartsWith("MiniReward"))];
        }
    }

    public void Dispose()
    {
        ChestScreens.ShareChest = null;
        Chests.Dispose();
    }
}
