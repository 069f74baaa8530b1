using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

// The page's refocus and the battle rewards it hands out through the pop-up queue.
public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string PendingTrophiesPopUp = "AddPendingTrophies";
    public const string NextChestPopUp = "AddNextChest";
    public const string PendingCoinsPopUp = "AddPendingCoins";
    public const string PendingZarnPopUp = "AddPendingZarn";
    public const string NextChestHolder = "NextChestHolder";
    public const string NewChestNotice = "NewChestReceived";

    private const string RewardOrigin = "OnlineContainer";
    private const float RewardFlightDelaySeconds = 1f;
    private const float TrophiesReopenSeconds = 0.5f;
    private const string HiddenForChestKey = "elementToUnhide";

    /// <summary>
    /// The page comes into view (after start-up and after every battle): the waiting look ends, every pending
    /// battle reward is queued, and the queue shows its next pop-up when nothing blocks it.
    /// </summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        if (element.Get("elementToKeep") is QRWElement kept) SetWaitingMode(element, kept, false);
        if (User.Instance is { } player)
        {
            // A chest's notice queues the trophies itself once it hides the page.
            if (!player.pendingChest) CheckForPendingTrophies(element);
            CheckForPendingChest(element);
            CheckForPendingCoins(element);
            CheckForPendingZarn(element);
        }
        PopUpManager.Instance.CanDisplayAPopUp();
    }

    public static void CheckForPendingTrophies(QRWElement? element)
    {
        if (User.Instance is { pendingTrophies: not 0 }) Queue(PendingTrophiesPopUp);
    }

    /// <summary>
    /// The pending chest is taken off the record here; a full chest line drops it, and the trophies that would
    /// have waited for its notice are queued at once.
    /// </summary>
    public static void CheckForPendingChest(QRWElement? element)
    {
        if (User.Instance is not { pendingChest: true } player) return;
        player.pendingChest = false;
        if ((ChestManager.Instance?.GetNumberOfChest() ?? 0) <= 3) Queue(NextChestPopUp);
        else CheckForPendingTrophies(element);
    }

    public static void CheckForPendingCoins(QRWElement? element)
    {
        if (User.Instance is { pendingCoins: > 0 }) Queue(PendingCoinsPopUp);
    }

    public static void CheckForPendingZarn(QRWElement? element)
    {
        if (User.Instance is { pendingZarn: > 0 }) Queue(PendingZarnPopUp);
    }

    /// <summary>Adds the pending trophies to the record and opens the queue again half a second later.</summary>
    public static void AddPendingTrophies(QRWElement? element)
    {
        User.Instance?.AddPendingTrophies();
        PopUpManager.Instance.EnablePopUp(TrophiesReopenSeconds);
    }

    public static void AddPendingCoins(QRWElement? element) =>
        CollectPending(element, CurrencyType.COINS, static p => p.pendingCoins, static p => p.pendingCoins = 0);

    public static void AddPendingZarn(QRWElement? element) =>
        CollectPending(element, CurrencyType.ZARN, static p => p.pendingZarn, static p => p.pendingZarn = 0);

    /// <summary>
    /// The next chest of the cycle goes into the chest line and its notice plays over the hidden page; the notice
    /// opens the queue again when it ends. With the line full nothing is added and the queue opens at once.
    /// </summary>
    public static void AddNextChest(QRWElement? element)
    {
        ChestModel? chest = element == null ? null : ChestManager.Instance?.AddNextChest();
        // The notice shows the page again and reopens the queue when it ends; without one, nothing else would.
        if (chest != null && UIUtils.CreateElement(element!.FindChild(NextChestHolder, true), NewChestNotice, chest, -1)
            is not null)
        {
            HideAllForChest(element, true);
            return;
        }
        CheckForPendingTrophies(element);
        PopUpManager.Instance.EnablePopUp();
    }

    /// <summary>Hides the page but its chest row and notice while a new chest shows, or shows it again.</summary>
    public static void HideAllForChest(QRWElement? element, bool hide)
    {
        if (element is not QRWContainer page) return;
        var hidden = page.Get(HiddenForChestKey) as List<QRWElement> ?? [];
        page.Set(HiddenForChestKey, hidden);
        foreach (QRWElement child in hide ? page.Children.ToList() : hidden)
        {
            if (hide && child.Visible) hidden.Add(child);
            if (child.Id is NextChestHolder or "ChestLine" or "ChestContainer") continue;
            child.Visible = !hide;
        }
        CheckForPendingTrophies(element);
    }

    private static void CollectPending(QRWElement? element, CurrencyType type, Func<User, int> pending,
        Action<User> clear)
    {
        if (User.Instance is not { } player) return;
        var reward = new RewardDataModel(new RewardData(type, pending(player)));
        QRWElement? origin = element?.FindChild(RewardOrigin, true);
        float showSeconds = reward.Collect(1f, origin, RewardFlightDelaySeconds);
        clear(player);
        PopUpManager.Instance.EnablePopUp(showSeconds);
    }

    private static void Queue(string popUpId) => PopUpManager.Instance.RegisterNewPopByData(popUpId);
}
