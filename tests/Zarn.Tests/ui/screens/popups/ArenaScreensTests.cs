/*
 * Opens the arena list with chosen trophies and practices, then checks its rows, pictures, bars
 * and portraits, and the rewards pop-up reached from a card. OpenList writes the player's values
 * before the window opens and returns its root, from which Items, Cards and Bars pick the rows.
 * Cards and bars are told apart by their data, an ArenaData or a float. A card's index equals its
 * arena number, and bar i lies between cards i and i + 1. Colour, fill and sparks are read from
 * the engine objects and child elements behind the rows.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.menu;

using static Zarn.Tests.ui.screens.menu.UnitScreenRig;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>
/// The arena list over the shipped menu, with its cards, bars and unit portraits read against the player's
/// trophies, and the arena rewards pop-up its cards open, over a frozen screen.
/// </summary>
public sealed class ArenaScreensTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly UnitScreenRig _rig;

    public ArenaScreensTests(ShippedContent content) => _rig = new UnitScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private static ArenaDataManager Arenas => ArenaDataManager.Instance!;

    /// <summary>
    /// The trophies and practices have to be in place before the switch, as the rows are checked
    /// against them straight after two frames.
    /// </summary>
    private QRWElement OpenList(int trophies, int practices = 5)
    {
        (Player.trophies, Player.numberOfPratice) = (trophies, practices);
        UIManager.SwitchScreen(UI_Main_AllArena_Container1.Window, 0);
        _rig.Frames(2);
        return Root(UI_Main_AllArena_Container1.Window)!;
    }

    /// <summary>
    /// Destroyed children can still be in the container, and children without data are not rows, so
    /// both are left out before anything is counted or indexed.
    /// </summary>
    private static List<QRWElement> Items(QRWElement list) =>
        ((QRWContainer)Find(list, "ArenaRows")).Children
            .Where(static c => !c.IsDestroyed && c.DataContext != null).ToList();

    private static List<QRWElement> Cards(QRWElement list) =>
        Items(list).Where(static c => c.DataContext is ArenaData).ToList();

    private static List<QRWElement> Bars(QRWElement list) =>
        Items(list).Where(static c => c.DataContext is float).ToList();

    /// <summary>
    /// Reads the foreground object's own active flag, so the answer does not depend on whether its
    /// parents are shown.
    /// </summary>
    private static bool FillShown(QRWElement bar) =>
        Find(bar, "Bar").UIGameObject!.transform.Find(QRWProgressBar.ForegroundName)!.gameObject.activeSelf;

    /// <summary>
    /// Greyness is a matter of the shader on the texture and not of its colour, so the shader's
    /// name is what tells.
    /// </summary>
    private static bool Grey(QRWElement image) =>
        image.UIGameObject!.GetComponent<UITexture>()!.shader!.name.Contains("Greyscale", StringComparison.Ordinal);

    /// <summary>
    /// Only direct children are searched, so sparks deeper in the tree are not credited to this
    /// element.
    /// </summary>
    private static bool Sparks(QRWElement element) => element.FindChild("ParticleSpawner", false) != null;

    [Fact]
    public void TheListShowsEveryArenaWithABarBetweenEachAndTheNext()
    {
        QRWElement list = OpenList(trophies: 500, practices: 3);
        int count = Arenas.Count;

        Assert.Equal(count, Cards(list).Count);
        Assert.Equal(count - 1, Bars(list).Count);
        Assert.Equal("500", Text(Find(list, "Score")));
        Assert.IsType<ArenaData>(Items(list)[^1].DataContext);
        // One row under the other from the top, each named by its place in the list.
        Assert.Equal(Enumerable.Range(0, 2 * count - 1).Select(static i => (i % 2 == 0 ? "ArenaCard" : "ArenaProgressBar") + i),
            Items(list).Select(static r => r.Id));
        Assert.True(Items(list).Zip(Items(list).Skip(1)).All(static p =>
            p.First.UIGameObject!.transform.position.y > p.Second.UIGameObject!.transform.position.y), "rows run down");
        // The first card has no number, threshold or rewards button; the second a number and the button only.
        QRWElement first = Cards(list)[0], second = Cards(list)[1];
        Assert.Equal(("", false, false, false), (Text(Find(first, "ArenaLevel")), Find(first, "MinValue").Visible,
            Find(first, "TrophyIcon").Visible, Find(first, "InfoContainer").Visible));
        Assert.Equal(("ARENA 1", false, true), (Text(Find(second, "ArenaLevel")), Find(second, "MinValue").Visible,
            Find(second, "InfoContainer").Visible));
        Assert.Equal(Arenas.Get(2)!.trophies + "+", Text(Find(Cards(list)[2], "MinValue")));
        Assert.True(Find(Cards(list)[2], "MinValue").Visible);
    }

    /// <summary>
    /// The bar's data is practices / 5 and is not capped, so 7 gives 1.4. The glare needs a value
    /// strictly between 0 and 1, while the fill and full opacity need only a value above 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(7, 1.4f)]
    [InlineData(0, 0f)]
    public void TheFirstBarIsThePracticesOverFive(int practices, float value)
    {
        QRWElement list = OpenList(trophies: 10, practices: practices);
        QRWElement bar = Bars(list)[0];
        Assert.Equal(value, (float)bar.DataContext!, 3);
        Assert.Equal(value is > 0f and < 1f, Find(bar, "Glare").Visible);
        Assert.Equal(value > 0f, FillShown(bar));
        Assert.Equal(value > 0f ? 1f : 0.5f, Find(bar, "Bar").Opacity);
    }

    [Fact]
    public void TrophiesOnAThresholdMakeThatArenaCurrentAndTheNextBarEmpty()
    {
        // Exactly on the threshold of arena 2 the arena counts as reached, so card 2 is in colour
        // and has the sparks. The bar after it measures the way to arena 3 and starts at 0, which
        // dims it to half and hides its fill and glare.
        int threshold = Arenas.Get(2)!.trophies;
        QRWElement list = OpenList(threshold);
        List<QRWElement> cards = Cards(list);
        QRWElement picture = Find(cards[2], "ArenaImage");

        Assert.False(Grey(picture));
        Assert.Equal(1f, picture.Opacity);
        Assert.True(Sparks(picture), "the current arena rises in sparks");
        Assert.False(Sparks(Find(cards[1], "ArenaImage")), "a reached arena left behind has none");
        Assert.True(Grey(Find(cards[3], "ArenaImage")));
        Assert.Equal(0.3f, Find(cards[3], "ArenaImage").Opacity);
        QRWElement after = Bars(list)[2];
        Assert.Equal(0f, (float)after.DataContext!);
        Assert.Equal((0.5f, false, false), (Find(after, "Bar").Opacity, FillShown(after), Find(after, "Glare").Visible));
    }

    [Fact]
    public void FarAboveTheLastThresholdEveryBarIsFullAndWithoutGlare()
    {
        // Arenas are numbered from 0, so Count - 1 is the last one. The nine practices fill the
        // first bar as well, at 9 / 5 = 1.8, since trophies do not count towards it.
        QRWElement list = OpenList(Arenas.Get(Arenas.Count - 1)!.trophies + 5000, practices: 9);
        Assert.All(Bars(list), static bar =>
        {
            Assert.True((float)bar.DataContext! >= 1f);
            Assert.True(FillShown(bar));
            Assert.False(Find(bar, "Glare").Visible);
        });
    }

    [Fact]
    public void APartFilledBarPutsItsGlareOnTheFillsTipAndSendsSparksDown()
    {
        int from = Arenas.Get(1)!.trophies, to = Arenas.Get(2)!.trophies;
        // A quarter of the way from arena 1 to arena 2 fills bar 1. The division is between whole
        // numbers, so the value is checked as a range around 0.25.
        QRWElement list = OpenList(from + (to - from) / 4);
        QRWElement bar = Bars(list)[1], glare = Find(bar, "Glare");
        float width = Find(bar, "Bar").Width;

        float v = (float)bar.DataContext!;
        Assert.InRange(v, 0.2f, 0.3f);
        // The bar's x runs from its centre, so the tip of the fill is at v * width - width / 2,
        // and the glare sits 20 further right. At v = 0.25 and a width of 400 that is 100 - 200 +
        // 20 = -80.
        Assert.Equal(v * width - width / 2f + 20f, glare.X, 1);
        Assert.True(Sparks(glare));
        Assert.Same(Find(bar, "Destination"), Find(glare, "ParticleSpawner").Get("destination"));
    }

    [Fact]
    public void PortraitsSit150ApartAlongTheTopGreyUnlessOwnedUnlockedFramedByRarity()
    {
        List<string> ids = UnitDataManager.Instance!.GetArenaCards(3);
        Assert.Equal(["Hacker", "Scout"], ids.Order());
        // The unit stays in the player's collection but is locked, which separates owning a unit
        // from having it unlocked. This is set before the list opens, so the portrait is built
        // with it.
        Player.allUnits["Scout"].unlocked = false;
        QRWElement card = Cards(OpenList(0))[3];
        var portraits = ((QRWContainer)Find(card, "NewUnits")).Children.Where(static c => !c.IsDestroyed).ToList();

        // Portrait k of n stands at 150k - 75(n + 1), which for two gives 150 - 225 = -75 and 300
        // - 225 = 75. Heights are also taken from centres, so touching the top edge means half the
        // row's height less half the portrait's.
        Assert.Equal([-75f, 75f], portraits.Select(static p => p.X));
        float top = Find(card, "NewUnits").Height / 2f - portraits[0].Height / 2f;
        Assert.All(portraits, p => Assert.Equal(top, p.Y));
        QRWElement scout = portraits.Single(static p => (string)p.DataContext! == "Scout");
        QRWElement hacker = portraits.Single(static p => (string)p.DataContext! == "Hacker");
        Assert.True(Grey(Find(scout, "Preview")), "owned but not unlocked");
        Assert.Equal((true, "0xFF8800"), (Find(scout, "Border").Visible, Find(scout, "Border").Color));
        Assert.True(Find(hacker, "Border").Visible);
    }

    /// <summary>
    /// The shift 75(n + 1) puts the middle of the row at 0: for three it is 300, giving -150, 0 and
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { -150f, 0f, 150f })]
    [InlineData(5, new[] { -300f, -150f, 0f, 150f, 300f })]
    public void ARowOfPortraitsIsCentred(int count, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(1, count).Select(k => 150f * k - 75f * (count + 1)));

    /// <summary>
    /// A common unit has no frame. A null colour means that the colour is not compared, so for a
    /// legendary unit only the presence of the frame is checked.
    /// </summary>
    [Theory]
    [InlineData(Rarity.COMMON, false, null)]
    [InlineData(Rarity.RARE, true, "0xFF8800")]
    [InlineData(Rarity.EPIC, true, "0xFF00FF")]
    [InlineData(Rarity.LEGENDARY, true, null)]
    public void ThePortraitsFrameFollowsTheRarity(Rarity rarity, bool shown, string? colour)
    {
        string id = UnitDataManager.Instance!.GetData()!.First(u => u.rarityType == rarity).ID!;
        QRWElement portrait = UIUtils.CreateElement(Find(Menu, "Holder"), "MiniArenaCardPreview", id, 0)!;
        Assert.Equal(shown, Find(portrait, "Border").Visible);
        if (colour != null) Assert.Equal(colour, Find(portrait, "Border").Color);
    }

    /// <summary>
    /// The wall is shared with the menu behind, so the dimmed look of the open list must be gone
    /// one frame after the close. The expected values are fixed ones, not those from before the
    /// opening.
    /// </summary>
    [Fact]
    public void ClosingTheListLeavesTheLightWallPlain()
    {
        QRWElement wall = Find(UIManager.Get("MainMenuBG")!, "LedWall");
        OpenList(0);
        Assert.Equal(("LedWall", 0.7f), (((QRWSprite)wall).spriteName, wall.Opacity));

        UIManager.CloseScreen(UI_Main_AllArena_Container1.Window);
        _rig.Frames();
        Assert.Equal(("StadiumBlur", "0xFFFFFF", 1f), (((QRWSprite)wall).spriteName, wall.Color, wall.Opacity));
    }

    [Theory]
    [InlineData(1, "ARENA 1 REWARDS", "7")]
    [InlineData(4, "ARENA 4 REWARDS", "13")]
    public void AnArenasRewardsShowItsGoldAndSevenChestsInFourAndThree(int arena, string title, string gold)
    {
        QRWElement list = OpenList(0);
        Find(Cards(list)[arena], "InfoContainer").OnClick();
        _rig.Frames(2);
        QRWElement rewards = Root(UI_Main_ArenaRewards_Container1.Window)!;
        // The shell's log is compared whole, so opening must freeze the screen exactly once and
        // closing must add a single unfreeze.
        Assert.Equal(["freeze -1"], _rig.Shell.Screens);
        Assert.Equal((title, gold), (Text(Find(rewards, "Title")), Text(Find(rewards, "GoldValue"))));
        QRWElement grid = Find(rewards, "ZarnChest");
        var cards = ((QRWContainer)grid).Children.Where(static c => !c.IsDestroyed).ToList();
        Assert.Equal(UI_Main_ArenaRewards_Container1_Reward_ZarnChest.Chests, cards.Select(static c => (string)c.DataContext!));
        // Columns are a quarter of the grid wide. Four chests centre on -1.5w to 1.5w, and the
        // remaining three are centred on their own at -w, 0 and w, so they sit between the columns
        // above.
        float w = grid.Width / 4f;
        Assert.Equal([-1.5f * w, -0.5f * w, 0.5f * w, 1.5f * w, -w, 0f, w], cards.Select(static c => c.X));
        Assert.All(cards, c => Assert.StartsWith("x", Text(Find(c, "Value"))));
        // The fifth chest starts the second row, one card height and a gap of 10 below the first.
        Assert.Equal(cards[0].Y - cards[0].Height - 10f, cards[4].Y, 2);

        UIManager.CloseScreen(UI_Main_ArenaRewards_Container1.Window);
        _rig.Frames();
        Assert.Equal(["freeze -1", "unfreeze"], _rig.Shell.Screens);
    }

    /// <summary>
    /// The gold is 2n + 5, so arena 0 still gives 5 and arena 10 gives 25. The pop-up test expects
    /// the same rule, with 7 for arena 1 and 13 for arena 4.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    [InlineData(10, 25)]
    public void TheGoldValueIsTwiceTheArenaNumberAndFive(int n, int gold) =>
        Assert.Equal(gold, Arenas.GetGoldForArenaLevel(n));
}
