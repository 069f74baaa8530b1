/*
 * Checks the shop page as a whole: how cards are spread over a row, what each row holds, when the
 * deals appear, where the page is scrolled and how it reacts to a new play day or a held role
 * button. Each test boots its own game through ShopRig and moves it by tabs, direct calls and
 * counted frames of 1/60 s. The timing tests depend on that exact count, so adding a Frames or
 * Seconds call between their steps shifts what they measure. Expected card positions come from
 * ShopRows.SpreadX, whose own results are pinned against written numbers by the first test.
 */
using Framework.UI;
using Kruv;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.shop.ShopRig;

namespace Zarn.Tests.ui.screens.shop;

/// <summary>
/// The shipped shop page in the booted menu: its rows, the deals' first entrance, where each arrival scrolls to, the
/// deals rebuilt on a new play day and the role help held on its button.
/// </summary>
public sealed class ShopPageTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShopRig _rig;

    public ShopPageTests(ShippedContent content) => _rig = new ShopRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row gives the row width, card count, card width and expected centres, measured from the
    /// row's middle. For 600, 3 and 150 the free 150 splits into four gaps of 37.5, so the first
    /// centre is -300 + 37.5 + 75 = -187.5. Four such cards fill the width and leave no gap at all.
    /// </summary>
    public static TheoryData<float, int, float, float[]> Spreads => new()
    {
        { 600f, 3, 150f, [-187.5f, 0f, 187.5f] },
        { 600f, 1, 150f, [0f] },
        { 600f, 4, 150f, [-225f, -75f, 75f, 225f] },
        { 800f, 2, 180f, [-163.33333f, 163.33333f] },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void CardsSitSideBySideWithEqualGapsBeforeBetweenAndAfterThem(float width, int n, float card,
        float[] expected)
    {
        float[] xs = Enumerable.Range(1, n).Select(i => ShopRows.SpreadX(i, n, card, width)).ToArray();

        Assert.Equal(expected, xs, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    /// <summary>
    /// Reads the centres of a container's cards in child order. Destroyed cards are skipped, since
    /// they may still be listed, and the id prefix leaves out children that are not cards.
    /// </summary>
    private static float[] CardXs(string container, string window) =>
        ((QRWContainer)Page.FindChild(container, true)!).Children
        .Where(c => !c.IsDestroyed && c.Id!.StartsWith(window, StringComparison.Ordinal))
        .Select(c => c.X).ToArray();

    private static float[] Spread(int n, float card, float width) =>
        Enumerable.Range(1, n).Select(i => ShopRows.SpreadX(i, n, card, width)).ToArray();

    /// <summary>
    /// An element's own Visible flag says nothing about its parents, so the walk goes up to the
    /// root and one hidden ancestor is enough to answer false.
    /// </summary>
    private static bool ShownOnScreen(QRWElement element)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (!at.Visible) return false;
        }
        return true;
    }

    // The tab bar lies over every page: only its side bar and resource bar belong there, the title and the trophy
    // counter are the home page's and would show through the gaps between the shop's cards.
    [Fact]
    public void TheShopPageShowsNoneOfTheHomePagesTitleAndTrophyCounterWhichComeBackWithTheHomeTab()
    {
        QRWContainer tabBar = Menu.FindChild("SiderBar", true)!.Parent!;
        Assert.Equal(["SiderBar", "ResourcesBar"], tabBar.Children.Select(c => c.Id));

        _rig.OpenShop();

        string[] home = ["Title", "TitleBand", "BarTrophies"];
        Assert.All(home, id => Assert.False(ShownOnScreen(Menu.FindChild(id, true)!), id));

        // Going back to the home tab proves that the three elements were hidden with their page
        // and not removed.
        Tab("BattleButton");
        _rig.Seconds(1f);

        Assert.All(home, id => Assert.True(ShownOnScreen(Menu.FindChild(id, true)!), id));
        Assert.Equal(Player.trophies.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Text(Find(Menu, "BattleScreen/BarTrophies/Label")));
    }

    [Fact]
    public void EachRowHoldsTheFirstFourPacksOfItsCategoryAndAShorterCategoryAShorterRow()
    {
        var gold = (QRWContainer)Page.FindChild("GoldContainer", true)!;
        Assert.Equal(["SmallResourcesCard1", "SmallResourcesCard2", "SmallResourcesCard3", "SmallResourcesCard4"],
            gold.Children.Select(c => c.Id));
        // Four cards of 180 on 800 leave gaps of 16, which puts the centres at -294, -98, 98 and
        // 294.
        Assert.Equal(Spread(4, 180f, 800f), CardXs("GoldContainer", "SmallResourcesCard"));
        Assert.Equal(Spread(4, 180f, 800f), CardXs("ChestContainer", "BigResourcesCard"));
        int[] coins = gold.Children.Select(c => ResourcesDataManager.FirstReward(
            ((CurrencyPackDataModel)c.DataContext!).Data)!.Quantity).ToArray();
        Assert.Equal(ResourcesDataManager.Instance!.GetCurrencyPacks(CurrencyType.COINS, 0, 4)
            .Select(p => p.itemList!.rewards![0].Quantity), coins);

        SetCategory("Chest", Pack(CurrencyType.CHEST, 1, CurrencyType.DIAMOND, 10),
            Pack(CurrencyType.CHEST, 1, CurrencyType.DIAMOND, 20));
        // The old cards are destroyed by hand so that only those of the shortened category are
        // measured. ToList copies the selection first, because destroying a card may alter the
        // collection being walked.
        foreach (QRWElement card in ((QRWContainer)Page.FindChild("ChestContainer", true)!).Children
                     .Where(c => c.Id!.StartsWith("BigResourcesCard", StringComparison.Ordinal)).ToList())
        {
            card.Destroy();
        }
        _rig.Frames(1);
        UI_Main_ShopScreen_Container1.DisplayChest(Page);

        // Two cards are spread over the full width again, at about -163.3 and 163.3, instead of
        // keeping the first two places of a row of four.
        Assert.Equal(Spread(2, 180f, 800f), CardXs("ChestContainer", "BigResourcesCard"));
    }

    private static bool[] Shown => Deals.Children.Select(c => c.Visible).ToArray();

    [Fact]
    public void FourDealsAreHiddenAndEnterOneAfterAnotherOnTheFirstVisitOnly()
    {
        Assert.Equal(4, Deals.ChildrenCount);
        Assert.Equal("DailyDealGift1", Deals[0]!.Id);

        // Selects the tab directly: OpenShop would also run a full second, and the entrance would
        // be over before the first check.
        Tab("ShopButton");
        // Frames of 1/60 s: the deals are due at 0.40, 0.55, 0.70 and 0.85 s, one frame either side of each.
        var timeline = new (int Frame, bool[] Shown)[]
        {
            (23, [false, false, false, false]), (25, [true, false, false, false]),
            (32, [true, false, false, false]), (34, [true, true, false, false]),
            (41, [true, true, false, false]), (43, [true, true, true, false]),
            (50, [true, true, true, false]), (52, [true, true, true, true]),
        };
        // The frames in the timeline count from the tap, so each round steps only the difference,
        // for example 7 frames from 25 to 32.
        int at = 0;
        foreach ((int frame, bool[] shown) in timeline)
        {
            _rig.Frames(frame - at);
            at = frame;
            Assert.True(shown.SequenceEqual(Shown), $"frame {frame}: {string.Join(",", Shown)}");
        }

        // On the second visit one frame is enough for all four deals to show, long before the
        // first would be due in an entrance.
        Tab("BattleButton");
        _rig.Seconds(1f);
        Tab("ShopButton");
        _rig.Frames(1);
        Assert.All(Shown, Assert.True);
    }

    private static QRWElement Diamonds => Page.FindChild("DiamondsContainer", true)!;

    private static float DiamondsY => Diamonds.GetScreenPos().y;

    /// <summary>
    /// The page's own screen position serves as the middle of the view, which a centred row must
    /// match.
    /// </summary>
    private static float ViewCentreY => Page.GetScreenPos().y;

    [Fact]
    public void EveryArrivalShowsTheTopButTheWayFromThePopUpCentresTheDiamondRowLater()
    {
        Assert.Same(Diamonds, Zarn.UI.GameInterface.Instance.shopDiamondsArea);
        _rig.OpenShop();
        // The height of the diamond row just after opening stands for "scrolled to the top". The
        // page is then scrolled away on purpose, so that the next arrival has something to undo.
        float top = DiamondsY;
        ((QRWScrollArea)Page.FindChild("ScrollArea", true)!).CenterOnElement(Deals);
        _rig.Frames(2);
        Assert.NotEqual(top, DiamondsY, 1f);

        Tab("BattleButton");
        _rig.Seconds(1f);
        _rig.OpenShop();
        Assert.Equal(top, DiamondsY, 1f);

        Player.diamonds = 0;
        Player.PayPrice(new CostData { currency = CurrencyType.DIAMOND, value = 40 }, null, null, null);
        _rig.Frames(2);
        Find(UIManager.Get("NotEnoughResources")!, "VisitShop").OnClick();
        _rig.Frames(2);
        Assert.Null(UIManager.Get("NotEnoughResources"));
        // With the two frames above, 17 frames have passed since the tap and the page must still
        // be at its top. Six frames later the diamond row must be centred, so the scroll falls
        // between about 0.28 and 0.38 s.
        _rig.Seconds(0.25f);
        Assert.Equal(top, DiamondsY, 1f);
        _rig.Seconds(0.1f);
        Assert.Equal(ViewCentreY, DiamondsY, 2f);
    }

    [Fact]
    public void ARebuildWhileTheShopIsOpenReplacesTheDealCardsAtOnceGiftFirst()
    {
        _rig.OpenShop();
        // Copied before the rebuild, because Deals will afterwards list the new cards and the old
        // ones could no longer be checked.
        List<QRWElement> before = [.. Deals.Children];
        Player.numberOfDifferentPlayDay += 1;

        SpecialOfferManager.Instance.InitDailyDeals();
        _rig.Frames(1);

        List<DailyDealModel> deals = DailyDeals;
        Assert.All(before, card => Assert.True(card.IsDestroyed));
        Assert.Equal(deals.Count, Deals.ChildrenCount);
        Assert.Equal("DailyDealGift1", Deals[0]!.Id);
        Assert.Same(deals[0], Deals[0]!.DataContext);
        // Single also demands that exactly one category holds the gift's pack, and throws
        // otherwise.
        Assert.Equal(SpecialOfferManager.ShopGiftCategory,
            ResourcesDataManager.Instance!.GetData()!.Single(r => r.packs!.Contains(deals[0].pack!)).ID);
        Assert.Equal(Spread(deals.Count, 180f, 800f), Deals.Children.Select(c => c.X));
        // Only the first visit plays the entrance: the new cards show at once.
        Assert.All(Deals.Children, c => Assert.True(c.Visible));
    }

    /// <summary>
    /// A hold of 0.05 s is 3 frames and ends before the help is due. One of 1 s is 60 frames and
    /// covers both the wait and the shown time.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f)]
    public void TheRoleHelpShowsFromATenthOfASecondAfterThePressUntilTheRelease(float holdSeconds)
    {
        _rig.OpenShop();
        QRWElement button = Page.FindChild("UnitRoleButton1", true)!;
        // The pattern is false both for a missing element and for one already destroyed but still
        // found.
        bool Help() => button.FindChild("UnitRoleInfos", true) is { IsDestroyed: false };
        var seen = new List<(int Frame, bool Shown)>();

        button.CallFunction("OnDragStart", [Vector2.zero, null]);
        int frames = (int)Math.Round(holdSeconds / FrameSeconds);
        for (int f = 1; f <= frames; f++)
        {
            _rig.Frames(1);
            // The state is stored with its frame number. The half frame added in the check below
            // keeps rounding out of it: frame 6, at 0.1 s, must still be without help and frame 7
            // is the first to show it.
            seen.Add((f, Help()));
        }
        button.CallFunction("OnDragEnd", [Vector2.zero, null]);
        _rig.Frames(1);

        Assert.False(Help());
        // Shown exactly on the frames from 0.1 s on.
        Assert.All(seen, s => Assert.Equal(s.Frame * FrameSeconds >= 0.1f + FrameSeconds / 2f, s.Shown));
        Assert.Equal(holdSeconds > 0.1f, seen.Any(s => s.Shown));
    }
}
