using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;

using static Zarn.Tests.ui.screens.menu.UnitScreenRig;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The unit level-up on the driven clock, opened by a paid upgrade: its seven steps, the card shown as it stood
/// before, the stat bars, the continue button and the leave; and the upgrade itself, applied once with the
/// payment whatever happens to the window.
/// </summary>
public sealed class UnitLevelUpTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Unit = "Rifle";
    private readonly UnitScreenRig _rig;

    public UnitLevelUpTests(ShippedContent content) => _rig = new UnitScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private static UnitModel Card => Player.allUnits[Unit];

    private static QRWElement Window => Root(UI_Main_UnitLevelUp_Container1.Window)!;

    private static QRWElement Part(string path) => Find(Window, path);

    private static int FrameOf(float seconds) => (int)Math.Round(seconds / FrameSeconds);

    /// <summary>A card of the unit at that level holding the cards, with the coins for its upgrade; pays it from
    /// a button, the coin flight on or off, and steps one frame.</summary>
    private UnitModel Upgrade(int level = 2, int collected = 13, bool flight = false)
    {
        UnitModel card = Card;
        (card.level, card.collected, card.unlocked) = (level, collected, true);
        Player.coins = card.GetCostToUpgrade().value + 1000;
        Player.useResourcesAnimation = flight;
        Assert.True(card.TryToPayUpgrade(UIManager.Get("MainMenu")!.FindChild("Holder", true)));
        _rig.Frames();
        return card;
    }

    private void UntilOpen() =>
        _rig.Game.Host.StepUntil(() => Root(UI_Main_UnitLevelUp_Container1.Window) != null, "the level-up window",
            300, FrameSeconds);

    // Each step's first visible trace, by the frame it shows, counted from the window's opening.
    private static readonly (string Step, Func<bool> Seen)[] Traces =
    [
        ("1 particles", static () => Spawner(Part("UnitContainer"))?.Get("behaviour") is "aspire"),
        ("2 drain", static () => Find(UIManager.Get("MainMenuBG")!, "LedWall").UIGameObject!.transform.localScale.x
            < 0.9999f),
        ("3 burst", static () => Spawner(Part("UnitContainer"))?.Get("behaviour") is "flyUpSlow"),
        ("4 hit points", static () => Bars("HealthPointsContainer") > 0 && Part("ContinueButton").Visible),
        ("5 power", static () => Bars("DammageContainer") > 0),
        ("6 rays", static () => Math.Abs(Part("RayLight1").UIGameObject!.transform.localEulerAngles.z) > 0.01f),
    ];

    private static QRWElement? Spawner(QRWElement under) => under.FindChild("ParticleSpawner", false);

    private static int Bars(string holder) => ((QRWContainer)Part(holder)).Children.Count(static c => !c.IsDestroyed);

    [Fact]
    public void TheStepsStartAtTheirTimesAndTheCardStandsAsItWasBefore()
    {
        Upgrade();
        UntilOpen();
        // From the start the title names the new level and the card the old one, though the record holds the new.
        Assert.Equal(3, Card.level);
        Assert.Equal("LEVEL 4", Text(Part("LevelLabel")));
        Assert.Equal("3", Text(Part("UnitContainer/Level")));
        Assert.Equal("13/10", Text(Part("UnitContainer/xpLabel")));
        Assert.Contains(UI_Main_UnitLevelUp_Container1.UpgradeCue, _rig.Cues);
        float droppingY = Part("UnitContainer").Y;

        _rig.Frames();
        var seen = new Dictionary<string, int>();
        // The window opened with the payment: one frame passed in the payment's step and one above.
        for (int frame = 3; frame <= FrameOf(6.4f); frame++)
        {
            _rig.Frames();
            foreach ((string step, Func<bool> shows) in Traces)
            {
                if (!seen.ContainsKey(step) && shows()) seen[step] = frame;
            }
        }

        Assert.True(droppingY < Part("UnitContainer").Y - 100f, "step 0 drops the card in from below");
        float[] starts = [0.5f, 1.0f, 2.5f, 4.0f, 4.6f, 6.1f];
        for (int i = 0; i < Traces.Length; i++)
        {
            Assert.True(seen.TryGetValue(Traces[i].Step, out int frame), Traces[i].Step + " never showed");
            // Each step is scheduled from the one before, on frame boundaries: at most a frame late per link.
            Assert.InRange(frame, FrameOf(starts[i]), FrameOf(starts[i]) + i + 2);
        }
        // The drain counted the 13 cards held down by the 10 needed; the level counted from 3 to 4.
        Assert.Equal("3/10", Text(Part("UnitContainer/xpLabel")));
        Assert.Equal("4", Text(Part("UnitContainer/Level")));
    }

    [Fact]
    public void TheHitPointBarCountsByATenthAndThePowerBarByFifteen()
    {
        Card.data.hitPoints = 100;
        Upgrade(level: 0, collected: 5);
        UntilOpen();
        _rig.Seconds(4.7f);
        QRWElement hit = ((QRWContainer)Part("HealthPointsContainer")).Children.Single();
        QRWElement power = ((QRWContainer)Part("DammageContainer")).Children.Single();
        Assert.Equal(("Hit points", "+10"), (Text(Find(hit, "title")), Text(Find(hit, "nextValue"))));
        Assert.Equal(("Power", "100", "+15"), (Text(Find(power, "title")), Text(Find(power, "value")),
            Text(Find(power, "nextValue"))));

        _rig.Seconds(2.5f);
        Assert.Equal("110", Text(Find(hit, "value")));
        Assert.Equal("115", Text(Find(power, "value")));
        Assert.Equal(1f, Find(hit, "nextValue").Opacity, 2);
    }

    [Fact]
    public void AContinueTapAtTheFirstMomentLetsTheLastStepsPlayAndClosesBothWindows2Point5SecondsLater()
    {
        DeckCardButtons.OpenInfos(null);
        UIManager.OpenScreen(DeckCardButtons.InfoScreen, DeckCardButtons.InfoLayer)?.BindData(Card);
        Upgrade();
        UntilOpen();
        QRWElement button = Part("ContinueButton");
        _rig.Seconds(3.9f);
        Assert.False(button.Visible);
        _rig.Game.Host.StepUntil(() => button.Visible, "the continue button", 10, FrameSeconds);

        button.OnClick();
        Assert.False(button.Visible);
        _rig.Seconds(2.3f);
        Assert.Equal(1, Bars("DammageContainer"));
        Assert.True(Math.Abs(Part("RayLight1").UIGameObject!.transform.localEulerAngles.z) > 0.01f, "the rays turn");
        Assert.NotNull(Root(UI_Main_UnitLevelUp_Container1.Window));
        _rig.Seconds(0.3f);
        Assert.Null(Root(UI_Main_UnitLevelUp_Container1.Window));
        Assert.Null(UIManager.Get(DeckCardButtons.InfoScreen));
    }

    [Fact]
    public void AfterClosingTheMenuIsBackAndAQueuedPopUpShows()
    {
        // Far below the next player level: the upgrades' experience raises none.
        (Player.xp, Player.level) = (0, 3);
        Upgrade();
        UntilOpen();
        Assert.False(Find(Menu, "Holder").Visible);
        UIManager.CloseScreen(UI_Main_UnitLevelUp_Container1.Window);
        _rig.Frames(3);
        Assert.True(Find(Menu, "Holder").Visible);
        Assert.Equal(1f, Find(UIManager.Get("MainMenuBG")!, "LedWall").Opacity, 2);

        // A new player level waits while the celebration is up, and shows once it closes.
        Upgrade(level: 3, collected: 30);
        UntilOpen();
        Assert.True(Player.AddXP(Player.GetRequiredXpForNextLevel() - Player.xp + 1));
        _rig.Frames(3);
        Assert.Null(UIManager.Get(User.LevelUpWindow));
        UIManager.CloseScreen(UI_Main_UnitLevelUp_Container1.Window);
        _rig.Frames(3);
        Assert.NotNull(UIManager.Get(User.LevelUpWindow));
    }

    public enum Ending
    {
        Continue,
        WindowDestroyed,
        SavedAndRestored,
    }

    [Theory]
    [InlineData(Ending.Continue, false)]
    [InlineData(Ending.Continue, true)]
    [InlineData(Ending.WindowDestroyed, true)]
    [InlineData(Ending.SavedAndRestored, false)]
    [InlineData(Ending.SavedAndRestored, true)]
    public void APaidUpgradeIsAppliedExactlyOnceHoweverTheCelebrationEnds(Ending ending, bool flight)
    {
        UnitModel card = Card;
        (card.level, card.collected, card.unlocked) = (2, 13, true);
        int cost = card.GetCostToUpgrade().value, reward = card.GetLevelUpReward().Quantity;
        Player.coins = cost + 1000;
        // Far below the next player level, so the reward shows whole in the experience.
        (Player.xp, Player.level) = (0, 3);
        (Player.numberOfUnitLevelUp, Player.trophies) = (4, 10);
        int upgrades = Player.numberOfUnitLevelUp;
        string[] cardKeys = Keys(Card);
        string[] playerKeys = Keys(Player);

        Upgrade(flight: flight);
        // Applied with the payment, before any window shows.
        Assert.Equal((3, 3), (Card.level, Card.collected));
        UntilOpen();
        _rig.Seconds(1.2f);
        switch (ending)
        {
            case Ending.Continue:
                _rig.Seconds(3f);
                Part("ContinueButton").OnClick();
                _rig.Seconds(3f);
                break;
            case Ending.WindowDestroyed:
                UIManager.CloseScreen(UI_Main_UnitLevelUp_Container1.Window);
                _rig.Seconds(3f);
                break;
            case Ending.SavedAndRestored:
                _rig.Reboot();
                _rig.Seconds(7f);
                break;
        }

        Assert.Equal((3, 3), (Card.level, Card.collected));
        Assert.Equal(1000, Player.coins);
        Assert.Equal(upgrades + 1, Player.numberOfUnitLevelUp);
        Assert.Equal((reward, 3), (Player.xp, Player.level));
        // Nothing new is saved: the card keeps its keys, and the player record has none it did not have.
        Assert.Equal(cardKeys, Keys(Card));
        Assert.Empty(Keys(Player).Except(playerKeys));
    }

    private static string[] Keys(Framework.Save.SaveData record) =>
        [.. record.PropertyDictionary.Keys.Order(StringComparer.Ordinal)];
}
