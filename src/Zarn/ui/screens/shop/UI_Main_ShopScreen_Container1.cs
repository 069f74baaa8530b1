using Framework.Core;
using Framework.QuorScript;
using Kruv;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The shop, the menu's top page: rows of diamond, coin and chest packs built once, and the day's deals rebuilt
/// whenever the deals are renewed, which enter one after another the first time the page comes into view.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1
{
    public const string DiamondsContainer = "DiamondsContainer";
    public const string GoldContainer = "GoldContainer";
    public const string ChestContainer = "ChestContainer";
    public const string DealsContainer = "DailyDeals";
    public const string ScrollArea = "ScrollArea";
    public const string SmallCard = "SmallResourcesCard";
    public const string BigCard = "BigResourcesCard";
    public const string AppearFunction = "Appear";
    public const float FirstAppearSeconds = 0.4f;
    public const float AppearStepSeconds = 0.15f;
    public const int RowLength = 4;

    private static readonly WorldLocal<PageState> _state = new(static () => new PageState());

    /// <summary>How many times the page came into view since it was built.</summary>
    public static int numberOfFocus
    {
        get => _state.Value.NumberOfFocus;
        set => _state.Value.NumberOfFocus = value;
    }

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        numberOfFocus = 0;
        DisplayDiamonds(element);
        DisplayGold(element);
        DisplayChest(element);
        DisplayDailyDeals(element);
    }

    /// <summary>
    /// The shop's look of the menu background, the top of the page and, on the first visit only, the deals'
    /// entrance one after another.
    /// </summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.CustomizeBG),
            ["FFFFFF", 0f, "FFFFFF", 0.8f, "SponsorWall"]);
        if (element.FindChild(ScrollArea, true) is QRWScrollArea area)
        {
            area.ScrollToTop();
            area.Update();
        }
        if (numberOfFocus == 0 && element.FindChild(DealsContainer, true) is QRWContainer deals)
        {
            for (int k = 0; k < deals.ChildrenCount; k++)
            {
                QRWElement card = deals[k]!;
                card.Visible = false;
                ScriptUtils.CallDelayed(FirstAppearSeconds + AppearStepSeconds * k,
                    () => card.CallFunction(AppearFunction, []));
            }
        }
        numberOfFocus++;
    }

    public static void DisplayDiamonds(QRWElement? element) =>
        DisplayCard(element, element?.FindChild(DiamondsContainer, true), Packs(CurrencyType.DIAMOND), SmallCard,
            "Diamonds");

    public static void DisplayGold(QRWElement? element) =>
        DisplayCard(element, element?.FindChild(GoldContainer, true), Packs(CurrencyType.COINS), SmallCard, "Gold");

    public static void DisplayChest(QRWElement? element) =>
        DisplayCard(element, element?.FindChild(ChestContainer, true), Packs(CurrencyType.CHEST), BigCard, "Chest");

    /// <summary>The deal row again: the gift first, then the unit deals, each card named by its deal's pack.</summary>
    public static void DisplayDailyDeals(QRWElement? element)
    {
        if (element?.FindChild(DealsContainer, true) is not QRWContainer row) return;
        UIUtils.ClearContainer(row);
        IList<DailyDealModel> deals = (IList<DailyDealModel>?)SpecialOfferManager.Instance.allDailyDeals ?? [];
        for (int i = 1; i <= deals.Count; i++)
        {
            string? window = deals[i - 1].pack?.cardInterfaceReference;
            if (string.IsNullOrEmpty(window)) continue;
            if (UIUtils.CreateElement(row, window, deals[i - 1], i) is { } card)
            {
                ShopRows.Place(card, i, deals.Count, row.Width);
            }
        }
    }

    public static void DisplayCard(
        QRWElement? element,
        QRWElement? container,
        List<CurrencyPackData> packs,
        string cardWindow,
        string theme) => ShopRows.DisplayCard(container, packs, cardWindow, _ => theme);

    private static List<CurrencyPackData> Packs(CurrencyType kind) =>
        ResourcesDataManager.Instance?.GetCurrencyPacks(kind, 0, RowLength) ?? [];

    private sealed class PageState
    {
        public int NumberOfFocus;
    }
}
