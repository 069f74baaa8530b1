using System.Globalization;
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorWin;
using Rect = Vexel.Rect;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;
using static Zarn.Tests.ui.screens.chests.OpeningRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// How a chest opening ends: the debriefing's rows and their entrance, a replay that changes nothing of the
/// player's, the share pop-up, and an opening cut short that is taken up again. Coin cards are tapped through as
/// soon as their coins have flown.
/// </summary>
public sealed class ChestOpeningEndTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float FirstReveal = 3.3f;
    private const float CardDone = 1.5f;
    private readonly OpeningRig _rig;

    public ChestOpeningEndTests(ShippedContent content) => _rig = new OpeningRig(content);

    public void Dispose() => _rig.Dispose();

    private static LootData[] CoinLoots(int count) => [.. Enumerable.Range(0, count).Select(i => Coins(10 + i))];

    /// <summary>Taps through every loot (the tap after the last coin card ends); returns when the debriefing
    /// begins.</summary>
    private float TapThrough(int loots)
    {
        for (int i = 0; i < loots; i++) _rig.TapAt(FirstReveal + ((i + 1) * CardDone));
        Assert.Equal("Closing", Screen!.Tag);
        return _rig.Now + 1f;
    }

    // Where the screen puts item i of n: the first row item height + 100 above the second, each row centred.
    [Theory]
    [InlineData(0, 1, 0f, 250f)]
    [InlineData(0, 6, -385.714f, 250f)]
    [InlineData(5, 6, 385.714f, 250f)]
    [InlineData(6, 7, 0f, 0f)]
    [InlineData(1, 7, -231.429f, 250f)]
    public void AnItemsPlaceFollowsItsRowAndColumn(int i, int count, float x, float y)
    {
        Vexel.Vector2 at = UI_Main_OpenChest_Container1.ItemPlace(i, count, 160f, 120f, 150f);

        Assert.Equal((x, y), (MathF.Round(at.x, 3), at.y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheDebriefingLaysTheLootsInRowsOfSixTheFirstAboveTheSecond(int loots)
    {
        _rig.Open(Chest(CoinLoots(loots)));
        _rig.At(TapThrough(loots) + 0.05f);

        // The scroll area moves what it holds to centre it; the rows keep their places to each other.
        List<QRWElement> items = EarnedItems;
        Assert.Equal(Enumerable.Range(0, loots).Select(i => "MiniReward" + i), items.Select(i => i.Id));
        float h = items[0].Height;
        List<QRWElement> first = [.. items.Take(6)];
        Assert.All(first, i => Assert.Equal(first[0].Y, i.Y));
        float[] steps = [.. first.Zip(first.Skip(1), (a, b) => b.X - a.X)];
        Assert.All(steps, s => Assert.Equal(steps[0], s, 2));
        if (loots < 7) return;
        Assert.Equal(h + 100f, first[0].Y - items[6].Y, 2);
        Assert.Equal((first[0].X + first[5].X) / 2f, items[6].X, 2);
    }

    // A debriefing card is drawn at its item's size with its count below it: drawn full size, the count covered
    // the unit's name and a row of six cards overlapped.
    [Fact]
    public void EarnedCardsKeepApartAndEachCountSitsBelowItsCard()
    {
        string[] units = ["Rifle", "IceMan", "Medic", "BritishSilencer", "Sniper", "Tank"];
        _rig.Open(Chest([.. units.Select(u => Card(u, 4))]));
        for (int taps = 0; Screen!.Tag != "Closing"; taps++)
        {
            Assert.True(taps < 60, "the opening reached its end");
            _rig.TapAt(_rig.Now + 0.5f);
        }
        _rig.At(_rig.Now + 1f + (units.Length * 0.3f) + 1f);

        List<QRWElement> cards = [.. EarnedItems.Select(i => ChestScreenRig.Find(i, "UnitBorder2"))];
        Assert.Equal(units.Length, cards.Count);
        foreach (QRWElement item in EarnedItems)
        {
            QRWElement count = ChestScreenRig.Find(item, "Value");
            Assert.Equal("x4", ChestScreenRig.Text(count));
            DrawnRect.AssertApart(count, ChestScreenRig.Find(item, "UnitName"));
            DrawnRect.AssertApart(count, ChestScreenRig.Find(item, "UnitBorder2"));
            // The card is drawn at a fraction of its size while text keeps the canvas's: the name, drawn full
            // size, ran into its class above it and past the card's sides.
            QRWElement border = ChestScreenRig.Find(item, "UnitBorder2");
            Rect name = DrawnRect.Text((QRWLabel)ChestScreenRig.Find(item, "UnitName"));
            Rect unitClass = DrawnRect.Text((QRWLabel)ChestScreenRig.Find(item, "AIType"));
            Assert.False(DrawnRect.Overlap(name, unitClass), $"the name at {name} meets the class at {unitClass}");
            Rect frame = DrawnRect.Of(border);
            Assert.True(name.xMin >= frame.xMin && name.xMax <= frame.xMax, $"the name at {name} leaves {frame}");
        }
        for (int i = 1; i < cards.Count; i++) DrawnRect.AssertApart(cards[i - 1], cards[i]);
    }

    // A currency item's amount and the small icon after it stay on the item's panel, below its big icon.
    [Theory]
    [InlineData(CurrencyType.COINS, 50, "PriceCoins")]
    [InlineData(CurrencyType.COINS, 999, "PriceCoins")]
    [InlineData(CurrencyType.DIAMOND, 5, "PriceDiamonds")]
    public void AnEarnedCurrencysAmountStaysOnItsPanel(CurrencyType type, int quantity, string price)
    {
        _rig.Open(Chest(new LootData { rewards = [new RewardData(type, quantity)] }));
        _rig.At(TapThrough(1) + 2f);

        QRWElement item = EarnedItems.Single(), panel = ChestScreenRig.Find(item, "Background");
        QRWElement widget = item.FindChild(price, true)!;
        QRWElement amount = ChestScreenRig.Find(widget, "Label"), icon = ChestScreenRig.Find(widget, "Icon");
        DrawnRect.AssertInside(icon, panel);
        DrawnRect.AssertApart(amount, icon);
        DrawnRect.AssertApart(amount, ChestScreenRig.Find(item, "Icon"));
        DrawnRect.AssertApart(icon, ChestScreenRig.Find(item, "Icon"));
    }

    [Fact]
    public void ItemsAppearAThirdOfASecondApartEachWithItsCue()
    {
        _rig.Open(Chest(CoinLoots(3)));
        float debriefing = TapThrough(3);
        int before = _rig.Chests.Shell.Cues.Count;
        _rig.At(debriefing + 0.1f);

        float[] delays = [.. _rig.Chests.Shell.Cues.Skip(before).Where(c => c.StartsWith("UI_GenCollectCard@"))
            .Select(c => float.Parse(c["UI_GenCollectCard@".Length..], CultureInfo.InvariantCulture))];
        Assert.Equal([0.1f, 0.4f, 0.7f], delays.Select(d => MathF.Round(d, 3)).ToArray());
        Assert.True(EarnedItems[0].Opacity > 0f, "the first item fades in at once");
        // The debriefing's moment is known to a frame or two: each delayed call is heard on a frame.
        for (int i = 1; i < 3; i++)
        {
            _rig.At(debriefing + (i * 0.3f) - 0.06f);
            Assert.Equal(0f, EarnedItems[i].Opacity);
            _rig.At(debriefing + (i * 0.3f) + 0.1f);
            Assert.True(EarnedItems[i].Opacity > 0f, $"item {i} fades in");
        }
    }

    [Fact]
    public void AReplayOffersNoJokerHidesYouVeEarnedSharesNothingAndChangesNothingOfThePlayers()
    {
        _rig.TakeShares();
        ChestDataManager.Instance!.Get("silver")!.jokers = 2;
        ChestModel waiting = ChestScreenRig.Put(1, "gold");
        UnitModel rifle = Player.allUnits["Rifle"];
        (int coins, int diamonds, int cards, int opened) = (Player.coins, Player.diamonds, rifle.collected,
            Player.totalChestOpen);

        ChestModel replay = ChestScreenRig.Chests.OpenChestReplay("silver",
            "[{\"rewards\":[{\"Type\":\"CARD\",\"Quantity\":3,\"RefID\":\"Rifle\"}]}," +
            "{\"rewards\":[{\"Type\":\"COINS\",\"Quantity\":40}]}," +
            "{\"rewards\":[{\"Type\":\"DIAMOND\",\"Quantity\":5}]}," +
            "{\"rewards\":[{\"Type\":\"CARD\",\"Quantity\":2,\"RefID\":\"IceMan\"}]}]")!;
        _rig.At(0f);
        Assert.NotNull(Screen!.FindChild("OpenChestReplayOverlay", true));
        bool jokerSeen = false;
        for (int i = 0; i < 4; i++)
        {
            _rig.At(FirstReveal + (i * CardDone) + 0.5f);
            jokerSeen |= Part("JokerContainer").Visible;
            _rig.TapAt(FirstReveal + ((i + 1) * CardDone));
        }
        _rig.TapAt(_rig.Now + 0.1f);
        _rig.At(_rig.Now + 1.1f);

        Assert.True(replay.isReplay);
        Assert.False(jokerSeen);
        Assert.True(UI_Main_OpenChest_Container1.debriefingDisplayed);
        Assert.False(Part("YouVeEarned").Visible);
        Assert.False(Part("ShareButton").Visible);
        Assert.Equal((coins, diamonds, cards, opened), (Player.coins, Player.diamonds, rifle.collected,
            Player.totalChestOpen));
        Assert.Same(waiting, ChestScreenRig.Chests.Get("Slot1"));
        Assert.Empty(_rig.Shared);
    }

    [Fact]
    public void TheShareButtonHandsTheEarnedLootsToTheSharePopUpAndTheMenuComesBack()
    {
        _rig.TakeShares();
        ChestModel chest = Chest(CoinLoots(4));
        _rig.Open(chest);
        _rig.At(TapThrough(4) + 0.5f);

        Part("ShareButton").OnClick();
        _rig.Frames(1);

        Assert.Null(UIManager.Get("OpenChest"));
        QRWContainer share = UIManager.Get("ShareChestReplay")!;
        Assert.Equal(502, UIManager.GetScreenLayer(share));
        Assert.Same(chest, share.DataContext);
        Assert.NotNull(share.FindChild("ChestHolder", true)!.FindChild(chest.data.UIReference!, true));
        QRWElement confirm = share.FindChild("ConfirmButton", true)!;
        var loots = Assert.IsType<ObservableList<LootData>>(confirm.DataContext);
        Assert.Equal([10, 11, 12, 13], loots.Select(l => l.rewards![0].Quantity));
        Assert.True(ChestScreenRig.Menu.FindChild("Holder", true)!.Visible);
        Assert.True(ChestScreenRig.Chests.NoChestIsCurrentlyOpening());

        int posts = Zarn.Social.SocialManager.Instance.numberOfPost;
        confirm.OnClick();

        // The pop-up posts the opening to the news feed, not to the club chat.
        Assert.Null(UIManager.Get("ShareChestReplay"));
        Assert.Equal(posts + 1, Zarn.Social.SocialManager.Instance.numberOfPost);
        Assert.Empty(_rig.Shared);
    }

    [Fact]
    public void AnOpeningCutShortIsOpenedAgainOnTheNextFrameAtMostThreeTimes()
    {
        ChestModel chest = Chest(CoinLoots(3));
        int coins = Player.coins;
        _rig.Open(chest);
        _rig.At(FirstReveal + 0.1f);

        for (int i = 0; i < 5; i++)
        {
            UIManager.CloseScreen("OpenChest");
            _rig.Frames(2);
        }

        Assert.Equal(4, _rig.Chests.Openings.Count);
        Assert.All(_rig.Chests.Openings, o => Assert.Same(chest, o));
        Assert.Null(UIManager.Get("OpenChest"));
        // Only the loot revealed before the first close was taken and credited.
        Assert.Equal(coins + 10, Player.coins);
        Assert.Equal([11, 12], chest.allLoots!.Select(l => l.rewards![0].Quantity));
    }
}
