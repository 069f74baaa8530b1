/*
 * Creates single chest windows inside the booted home page with Make, feeds them through
 * CallFunction, which takes a window's function by name, and reads the result back with the rig's
 * Find, Text, Drawn and Particles. Where a window animates, the test steps the rig's clock to
 * moments on both sides of the expected change. Each test case boots its own game through a new
 * ChestScreenRig, and Dispose ends it and deletes its data folder. Records, the menu's data
 * context and the cheat option are set before the window or tap that depends on them.
 */
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.ChestScreenRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The shipped chest content previews, made in the home page: the odds view and its rarity columns, the quick
/// definition and its guaranteed-loot columns, the mini chest card, the debriefing's reward items and the chest
/// pictures the records name.
/// </summary>
public sealed class ChestPreviewTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ChestScreenRig _rig;

    public ChestPreviewTests(ShippedContent content) => _rig = new ChestScreenRig(content);

    public void Dispose() => _rig.Dispose();

    // A copy of the window in an empty holder of the page; a holder reuses a copy it already has.
    private static QRWElement Make(string window, object? data = null, string holder = "NextChestHolder") =>
        UIUtils.CreateElement(HomePage.FindChild(holder, true), window, data, -1)!;

    /// <summary>
    /// The quantity is the one at arena 1; windows scale it by the arena they are given.
    /// </summary>
    private static GuaranteedLootData Loot(CurrencyType type, int min, int max) =>
        new() { currencyType = type, defaultQuantity = new IntInterval { min = min, max = max } };

    /// <summary>
    /// A chance of 0.004 is under one percent but not zero, so its column stays and reads "&lt;1%".
    /// </summary>
    public static TheoryData<float, string[]> Odds() => new()
    {
        { 0f, ["50%", "30%", "20%"] },
        { 0.004f, ["50%", "30%", "20%", "<1%"] },
    };

    [Theory]
    [MemberData(nameof(Odds))]
    public void TheOddsViewDropsLegendaryOnlyAtExactlyNothingAndSpreadsEqualColumns(float legendary, string[] texts)
    {
        QRWElement view = Make("ChestProbability");
        var odds = new Dictionary<Rarity, float>
        {
            [Rarity.COMMON] = 0.5f, [Rarity.RARE] = 0.3f, [Rarity.EPIC] = 0.2f, [Rarity.LEGENDARY] = legendary,
        };

        UI_Widgets_ChestProbability_Container1.DrawOdds(view, odds);

        var row = (QRWContainer)Find(view, "GaranteedLoots");
        int n = texts.Length;
        Assert.Equal(texts, row.Children.Select(c => Text(Find(c, "CardValue"))));
        // The centres of n equal columns, measured from the row's middle. A row 400 wide with four
        // columns gives -150, -50, 50 and 150; with three columns each one widens to fill the row.
        Assert.Equal(Enumerable.Range(0, n).Select(k => ((k + 0.5f) * row.Width / n) - (row.Width / 2f)),
            row.Children.Select(c => c.X));
        // The columns run from common to legendary, so dropping the legendary one leaves the first
        // three names in place.
        Assert.Equal(new[] { "COMMON", "RARE", "EPIC", "LEGENDARY" }.Take(n),
            row.Children.Select(c => Text(Find(c, "typeLabel"))));
    }

    /// <summary>
    /// One percent is the limit: 0.01 is written as "1%" and 0.0099 as "&lt;1%". A chance that is
    /// not a whole percentage keeps its decimals, as 0.1234 does in "12.34%".
    /// </summary>
    [Theory]
    [InlineData(Rarity.COMMON, 0.01f, "1%", "9BB7D4")]
    [InlineData(Rarity.RARE, 0.0099f, "<1%", "FF8800")]
    [InlineData(Rarity.EPIC, 0.5f, "50%", "AB1FE0")]
    [InlineData(Rarity.LEGENDARY, 0.1234f, "12.34%", "FF00ED")]
    public void ARarityColumnShowsItsChanceAndColour(Rarity rarity, float chance, string text, string color)
    {
        QRWElement column = Make("CardProbability", rarity);

        column.CallFunction("SetValue", [rarity, chance]);

        Assert.Equal(text, Text(Find(column, "CardValue")));
        Assert.Equal(color, Drawn(Find(column, "CardSprite")));
        // The legendary column alone has a particle spawner, in the colour of its picture; for the
        // others Particles gives null.
        Assert.Equal(rarity == Rarity.LEGENDARY ? ("FF00ED", "flyUp") : null, Particles(Find(column, "CardSprite")));
        if (rarity != Rarity.LEGENDARY) return;
        // The legendary picture pulses to yellow, half a second each way.
        _rig.Seconds(0.5f);
        // Half a second is the far end of the pulse, where the colour is fully yellow.
        Assert.Equal("FFFF00", Drawn(Find(column, "CardSprite")));
    }

    /// <summary>
    /// The quantity grows by 0.35 of its base for each arena above the first: at arena 3 the factor
    /// is 1 + 2 x 0.35 = 1.7, which turns 10-20 into 17-34.
    /// </summary>
    [Theory]
    [InlineData(1, "10-20")]
    [InlineData(3, "17-34")]
    public void AGuaranteedLootColumnShowsItsQuantityAtTheArenaAndItsType(int arena, string text)
    {
        QRWElement column = Make("GaranteedCards");

        column.CallFunction("SetValue", [Loot(CurrencyType.CARD_EPIC, 10, 20), arena]);

        Assert.Equal(text, Text(Find(column, "CardValue")));
        // The type's name comes from the text table, not the identifier.
        Assert.Equal("EPIC", Text(Find(column, "typeLabel")));
        Assert.Equal("AB1FE0", Drawn(Find(column, "CardSprite")));
    }

    /// <summary>
    /// Coins, diamonds and cards of no given rarity get no column of their own. With the row
    /// hidden, the gold display takes the vertical middle.
    /// </summary>
    [Fact]
    public void AQuickDefinitionOfPlainLootsHidesItsRowAndMovesTheCoinsToTheMiddle()
    {
        var plain = new ChestData
        {
            ID = "plain",
            guaranteedLoots = [Loot(CurrencyType.COINS, 20, 30), Loot(CurrencyType.DIAMOND, 1, 2),
                Loot(CurrencyType.CARD, 4, 6)],
        };

        QRWElement definition = Make("ChestQuickDefinition", plain);

        Assert.False(Find(definition, "GaranteedLoots").Visible);
        Assert.Equal(0f, Find(definition, "GoldContainer").Y);
        // Bound to no arena: the arena is -1.
        Assert.Equal(ChestDataManager.Instance!.GetGoldForChest(plain, -1), Text(Find(definition, "GoldValue")));
    }

    [Fact]
    public void AQuickDefinitionShowsTheSpecialLootsAtTheArenaOfItsWindow()
    {
        ArenaData arena = ArenaDataManager.Instance!.GetData()![2];
        // The definition takes its arena from the window around it, so the context has to be in
        // place before Make builds it.
        Menu.DataContext = arena;

        QRWElement definition = Make("ChestQuickDefinition", ChestDataManager.Instance!.Get("magic"));

        var row = (QRWContainer)Find(definition, "GaranteedLoots");
        Assert.True(row.Visible);
        // Only the loots with a rarity become columns; the magic chest's coins appear in GoldValue
        // instead.
        Assert.Equal(["EPIC", "LEGENDARY"], row.Children.Select(c => Text(Find(c, "typeLabel"))));
        // Two equal columns have their centres a quarter of the row's width to each side of its
        // middle.
        Assert.Equal([-row.Width / 4f, row.Width / 4f], row.Children.Select(c => c.X));
        // 400-500 coins grow by 0.35 a level above the first arena.
        Assert.Equal("540-675", Text(Find(definition, "GoldValue")));
    }

    [Fact]
    public void AMiniChestCardShowsItsPictureAndCardsAndAHoldShowsItsQuickDefinition()
    {
        // SetData is given only an ID, so the record must be among the game's records first. Its
        // ID and UIReference differ, which shows that the picture is found by the reference.
        AddRecord(new ChestData
        {
            ID = "dozen", UIReference = "ChestShop2",
            guaranteedLoots = [Loot(CurrencyType.COINS, 5, 5), Loot(CurrencyType.CARD, 10, 12)],
        });
        QRWElement card = Make("MiniChestInfos");

        // Arena 1 leaves the card quantity unscaled, so 10 to 12 reads "x10-12"; the coins do not
        // enter this label.
        card.CallFunction("SetData", ["dozen", 1]);

        Assert.Equal("x10-12", Text(Find(card, "Value")));
        Assert.NotNull(Find(card, "ChestHolder").FindChild("ChestShop2", false));
        // The press starts the hold, and the definition is there 0.2 s later, with no drag
        // movement needed.
        card.CallFunction("OnDragStart", [Vector2.zero, null]);
        _rig.Seconds(0.2f);
        QRWElement shown = card.FindChild("ChestQuickDefinition", true)!;
        Assert.Equal(shown.Height / 2f, shown.Y);
        card.CallFunction("OnDragEnd", [Vector2.zero, null]);
        // The release removes the definition by the next frame. The reference taken before the
        // release is kept to check that this very element is gone.
        _rig.Frames(1);
        Assert.True(shown.IsDestroyed);
        Assert.Empty(_rig.Cues);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheMiniChestCardsDebugOpeningOpensItsChestOnlyInAWorldWithCheats(bool cheats, int openings)
    {
        // Set before the tap, which opens the chest only while cheats are allowed.
        Zarn.Debug.Options.CheatsAllowed = cheats;
        QRWElement card = Make("MiniChestInfos");
        card.CallFunction("SetData", ["silver", 1]);

        Find(card, "CardSprite").OnClick();
        _rig.Frames(2);

        // The rig wraps ShowOpening and notes each chest passed to it, so counting by record ID
        // shows whether the tap reached the opening screen.
        Assert.Equal(openings, _rig.Openings.Count(c => c.chestID == "silver"));
    }

    /// <summary>
    /// A loot with a single reward; the unit is the card's RefID and stays null for a currency.
    /// </summary>
    private static LootData Reward(CurrencyType type, int quantity, string? unit = null) =>
        new() { rewards = [new RewardData(type, quantity) { RefID = unit }] };

    [Theory]
    [InlineData(CurrencyType.COINS, "MiniChestItemGold")]
    [InlineData(CurrencyType.DIAMOND, "MiniChestItemDiamond")]
    [InlineData(CurrencyType.CARD, "MiniChestItemCard")]
    public void ARewardItemShowsItsRewardHiddenAndShakesWhenItAppears(CurrencyType type, string item)
    {
        // The test depends on no particular unit, so the first one the player has will do.
        string unit = Player.allUnits!.Keys.First();
        QRWElement reward = Make("MiniReward", Reward(type, 12, type == CurrencyType.CARD ? unit : null));

        QRWElement shown = Assert.IsAssignableFrom<QRWElement>(reward.Get("card"));
        Assert.Equal(item, shown.Id);
        Assert.Equal(0f, reward.Opacity);
        // A card's amount has an "x" and its own label, while a currency's is the bare number
        // inside ValueHolder.
        if (type == CurrencyType.CARD) Assert.Equal("x12", Text(Find(shown, "Value")));
        else Assert.Equal("12", Text(Find(Find(shown, "ValueHolder"), "Label")));
        // The resting position is read before Appear, as the shake is recognised only by a
        // departure from it.
        Vector3 rest = shown.UIGameObject!.transform.localPosition;
        reward.CallFunction("Appear", [0.3f]);
        // With a delay of 0.3 s the item is still at rest at 0.25 s and is shaking at 0.4 s.
        _rig.Seconds(0.25f);
        Assert.Equal(rest, shown.UIGameObject.transform.localPosition);
        _rig.Seconds(0.15f);
        Assert.NotEqual(rest, shown.UIGameObject.transform.localPosition);
    }

    [Fact]
    public void ACardItemFlashesItsUnitAFifthOfASecondAfterTheDelayAndACoinItemHasNoFlash()
    {
        string unit = Player.allUnits!.Keys.First();
        QRWElement card = Make("MiniReward", Reward(CurrencyType.CARD, 3, unit));
        // The second item needs another holder, since the first would hand back the copy it
        // already has.
        QRWElement coins = Make("MiniReward", Reward(CurrencyType.COINS, 30), "OptionButtonContainer");
        QRWElement flash = Find((QRWElement)card.Get("card")!, "IconAdditive");
        // The flash counts only when it is visible and practically opaque, so a hidden or faded
        // overlay does not pass.
        bool Flashing() => flash.Visible && flash.Opacity > 0.99f;

        card.CallFunction("Appear", [0.5f]);
        coins.CallFunction("Appear", [0.5f]);
        // The flash is due at 0.5 + 0.2 = 0.7 s; the checks at 0.65 s and 0.75 s enclose that
        // moment.
        _rig.Seconds(0.65f);
        Assert.False(Flashing());
        _rig.Seconds(0.1f);

        Assert.True(Flashing());
        Assert.Null(((QRWElement)coins.Get("card")!).FindChild("IconAdditive", true));
    }

    [Fact]
    public void ALootOfAnotherTypeMakesNoItemAndItsAppearDoesNothing()
    {
        QRWElement reward = Make("MiniReward", Reward(CurrencyType.XP, 40));

        // Appear is called on a reward without an item and has to pass without an error, through
        // the time in which an item would shake.
        reward.CallFunction("Appear", [0f]);
        _rig.Seconds(0.6f);

        Assert.Null(reward.Get("card"));
        Assert.Empty(((QRWContainer)reward).Children);
    }

    [Fact]
    public void EveryChestRecordNamesAPictureWithALidABodyAndARayHolder()
    {
        // The loop runs over the shipped records, so a record added later is checked too.
        foreach (ChestData record in ChestDataManager.Instance!.GetData()!)
        {
            QRWElement picture = Make(record.UIReference!);
            foreach (string part in new[] { "Top", "Bottom", "RayContainer" })
            {
                Assert.True(picture.FindChild(part, true) != null, $"{record.ID}'s picture lacks {part}");
            }
            // The holder reuses a copy it still has, so the picture is destroyed and a frame run
            // before the next record's picture is made.
            picture.Destroy();
            _rig.Frames(1);
        }
    }
}
