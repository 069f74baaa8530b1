/*
 * Checks the coin, diamond and level bars as built by UIUtils.CreateElement inside a menu rig. The
 * constructor sets up the player resources, the experience table and the bar windows, which must
 * exist before Make creates a bar. Tests then change the rig's player, refresh or touch the bar,
 * step the clock and read the label. A count starts from the number the label shows, so several
 * tests let the bar settle first.
 */
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The coin, diamond and level bars made from their windows in a menu: registration, the counting a refresh does
/// every 0.02 s, the level bar's numbers and hold help, and the cheat taps.
/// </summary>
public sealed class ResourceBarTests : IDisposable
{
    private readonly HomePageRig _rig = new();

    public ResourceBarTests()
    {
        GameInterface.Instance.PlayerResources = new PlayerResources();
        var xp = new XpDataManager();
        GameDataBroker.Instance.RegisterManager(xp);
        // The position in this array is the player's level: level 3 needs 100 to advance and level
        // 4 needs 1500.
        xp.UpdateData(new List<XpTableData>
        {
            new() { ID = "player", levels = new[] { 10, 50, 60, 100, 1500, 2000, 3000 }.Select(v => new XpLevelData { xpRequired = v }).ToList() },
        });
        _rig.Windows.RegisterWindow(
        [
            Bar("BarCoins", "@UI_Resources_BarCoins_BarCoins1"),
            Bar("BarDiamonds", "@UI_Resources_BarDiamonds_BarDiamonds1"),
            Bar("BarLevel", "@UI_Resources_BarLevel_BarLevel", new QRWLabelModel { Id = "LevelLabel", Width = 40, Height = 40 },
                new QRWProgressBarModel { Id = "ProgressBar", Width = 130, Height = 10 }),
            new QRWContainerModel { Id = "BarLevelInfos", Width = 300, Height = 120, Children = [new QRWContainerModel { Id = "Container1" }] },
        ], "bars");
    }

    public void Dispose()
    {
        // The option is static and would carry over into other tests if left on.
        Zarn.Debug.Options.CheatsAllowed = false;
        _rig.Dispose();
    }

    /// <summary>
    /// Wraps the scripted container, named id + "1", in a window named id. The "0" in the label is
    /// the number a new bar starts counting from.
    /// </summary>
    private static QRWContainerModel Bar(string id, string script, params QRWElementModel[] extra)
    {
        var top = new QRWContainerModel { Id = id + "1", Width = 200, Height = 52, Script = script };
        top.Children.Add(new QRWSpriteModel { Id = "Icon", Width = 40, Height = 40 });
        top.Children.Add(new QRWLabelModel { Id = "Label", Width = 140, Height = 40, Text = "0" });
        top.Children.AddRange(extra);
        return new QRWContainerModel { Id = id, Width = 200, Height = 52, Children = [top] };
    }

    private User Player => _rig.World.Player;

    private QRWElement Make(string window) => UIUtils.CreateElement(_rig.Element("Holder"), window)!;

    private static string? Shown(QRWElement bar, string label = "Label") => ((QRWLabel)bar.FindChild(label, true)!).Text;

    [Fact]
    public void CoinsRisingFromTwelveHundredToFourteenFiftyCountInLargestStepsOneEveryFiftiethOfASecond()
    {
        Player.coins = 1200;
        QRWElement bar = Make("BarCoins");
        // Lets the opening count from 0 to 1,200 finish, so that the next refresh starts from a
        // settled label.
        _rig.Seconds(1f);
        Assert.Equal("1,200", Shown(bar));

        Player.coins = 1450;
        GameInterface.Instance.RefreshCoinsBar();
        // Read before the clock moves: the refresh itself already takes the first step, to 1,300.
        var seen = new List<string?> { Shown(bar) };
        for (int i = 0; i < 20; i++)
        {
            _rig.World.Step(1, 0.02f);
            seen.Add(Shown(bar));
        }

        // The step is the largest of 100, 10 and 1 that is smaller than what remains. At 1,400
        // there are 50 left, so it goes by 10; at 1,440 exactly 10 are left, so it goes by 1. The
        // repeated 1,450 shows that the count stops.
        Assert.Equal(["1,300", "1,400", "1,410", "1,420", "1,430", "1,440", "1,441", "1,442", "1,443", "1,444",
            "1,445", "1,446", "1,447", "1,448", "1,449", "1,450", "1,450"], seen.Take(17));
    }

    [Fact]
    public void ANewCoinBarCountsFromItsLayoutsNumberToTheCoinsHeld()
    {
        Player.coins = 3000;

        QRWElement bar = Make("BarCoins");
        _rig.Seconds(2f);

        Assert.Equal("3,000", Shown(bar));
    }

    [Theory]
    [InlineData(3, 40, "40/100", "4", 0.4f)]
    [InlineData(4, 1200, "1200/1500", "5", 0.8f)]
    public void TheLevelBarShowsTheExperienceTowardTheNextLevelAtOnce(int level, int xp, string label, string levelLabel,
        float progress)
    {
        (Player.level, Player.xp) = (level, xp);

        QRWElement bar = Make("BarLevel");

        // No time passes after Make, so these values are set without counting. The badge shows the
        // level being worked toward, 4 for a player at 3, and the progress is 40 / 100 = 0.4.
        Assert.Equal((label, levelLabel), (Shown(bar), Shown(bar, "LevelLabel")));
        Assert.Equal(progress, ((QRWProgressBar)bar.FindChild("ProgressBar", true)!).Value, 3);
    }

    [Fact]
    public void ALabelThatIsNoNumberCountsFromNothing()
    {
        Player.coins = 0;
        QRWElement bar = Make("BarCoins");
        _rig.Seconds(0.5f);
        UIUtils.SetText(bar.FindChild("Label", true), (object)"lots");

        GameInterface.Instance.RefreshResourceBar("BarCoins", 5, false, false);

        // "lots" counts as 0, and with 5 to go the first step is 1, taken at once by the refresh.
        Assert.Equal("1", Shown(bar));
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, true)]
    public void AHoldOnTheLevelBarShowsItsHelpOnlyOnceTheFingerHasRestedATenthOfASecond(float held, bool shown)
    {
        QRWElement bar = Make("BarLevel");

        bar.CallFunction("OnDragStart", [Vector2.zero, null]);
        _rig.Seconds(held);
        // Read before the drag ends, because ending it removes the help. The pattern is false both
        // for a missing element and for a destroyed one.
        bool during = bar.FindChild("BarLevelInfos", true) is { IsDestroyed: false };
        bar.CallFunction("OnDragEnd", [Vector2.zero, null]);
        _rig.Seconds(0.2f);

        Assert.Equal(shown, during);
        Assert.True(bar.FindChild("BarLevelInfos", true) is null or { IsDestroyed: true });
    }

    [Theory]
    [InlineData("BarCoins", false, 0, 0)]
    [InlineData("BarCoins", true, 5000, 0)]
    [InlineData("BarDiamonds", false, 0, 0)]
    [InlineData("BarDiamonds", true, 0, 500)]
    public void ATapOnABarAddsItsCurrencyOnlyInAWorldWithCheats(string window, bool cheats, int coins, int diamonds)
    {
        (Player.coins, Player.diamonds) = (0, 0);
        QRWElement bar = Make(window);
        Zarn.Debug.Options.CheatsAllowed = cheats;

        // The table expects one tap to add 5000 coins or 500 diamonds, and to leave the other
        // currency at 0.
        bar.CallFunction("OnClick", [null]);

        Assert.Equal((coins, diamonds), (Player.coins, Player.diamonds));
    }
}
