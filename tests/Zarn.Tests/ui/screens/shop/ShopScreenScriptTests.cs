/*
 * Runs the shop's daily deals against windows built from small layout models instead of shipped
 * content. The constructor registers the shop and two card windows with the offer world, then
 * loads one gift pack whose card reference names one of those windows. The test opens the shop
 * first and rebuilds the deals second, so the card has to appear in a window that is already live,
 * and its tap must reach the manager's deal.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.game.offers;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>The shop window's deal cards and the offer window's countdown, on small layouts.</summary>
public sealed class ShopScreenScriptTests : IDisposable
{
    private readonly OfferWorld _world = new();

    public ShopScreenScriptTests()
    {
        _world.Progression.Windows.RegisterWindow(
        [
            Window("MenuShop", "ShopScreen", "@UI_Main_ShopScreen_Container1",
                new QRWContainerModel { Id = "DailyDeals", Width = 900, Height = 300 }),
            Window("DailyDealGiftCard", "Container1", "@UI_Resources_DailyDealGiftCard_Container1", Label("Collected")),
            Window("BuyDirectCard", "Container1", "@UI_Resources_DailyDealCard_Container1", Label("Collected"),
                Label("CardName"), Label("Price")),
        ], "test");
        _world.Shop.UpdateData(new List<ResourcesPackData>
        {
            new()
            {
                // The reference has to equal a registered window id; the first deal's card is then
                // found as that id plus its index, DailyDealGiftCard0.
                ID = "ShopGift",
                packs = [new CurrencyPackData { name = "gift", cardInterfaceReference = "DailyDealGiftCard" }],
            },
        });
    }

    public void Dispose() => _world.Dispose();

    private static QRWLabelModel Label(string id) => new() { Id = id };

    // A window's content is its first element.
    private static QRWContainerModel Window(
        string id,
        string content,
        string script,
        params QRWElementModel[] children) => new()
    {
        Id = id, Width = 1000, Height = 600,
        Children =
        [
            new QRWContainerModel
            {
                Id = content, Width = 1000, Height = 600, Script = script, Children = children.ToList(),
            },
        ],
    };

    /// <summary>
    /// Looks the container up again on each read and throws when MenuShop isn't there, so read it
    /// only after SwitchScreen.
    /// </summary>
    private static QRWContainer Deals => (QRWContainer)UIManager.Get("MenuShop")!.FindChild("DailyDeals", true)!;

    [Fact]
    public void ARebuildWhileTheShopIsOpenLaysOutOneCardPerDealAndATapCollectsTheGift()
    {
        UIManager.SwitchScreen("MenuShop", 0);

        _world.Manager.InitDailyDeals();

        QRWElement card = Assert.Single(Deals.Children);
        Assert.Equal("DailyDealGiftCard0", card.Id);
        QRWElement content = card;
        // Empty before the tap, which proves that the collected text further down comes from the
        // tap.
        Assert.Equal("", ((QRWLabel)content.FindChild("Collected", true)!).Text);
        content.OnClick();
        Assert.True(_world.Manager.allDailyDeals![0].wasCollected);
        Assert.Equal(UI_Resources_DailyDealCard_Container1.CollectedText,
            ((QRWLabel)content.FindChild("Collected", true)!).Text);
    }
}
