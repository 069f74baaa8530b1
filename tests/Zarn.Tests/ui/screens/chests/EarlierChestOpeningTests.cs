/*
 * Runs the OpenChest_OLD window on a simulated clock and checks what it shows and credits at
 * chosen moments. OpeningRig opens the window and moves the clock to absolute times, TapAt clicks
 * once a time is reached, and the static properties read the live element tree. Coin loots carry
 * distinct quantities, so a number read from the screen tells which loot is there. The last test
 * goes round the opening sequence and binds a chest to the window directly, counting relative
 * seconds instead.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.OpeningRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The earlier chest opening screen, opened the host's way over the shipped content: its first reveal 3 s after
/// the opening, each card 0.1 s and each landed loot 0.85 s after its reveal (0.1 s and 0.15 s in fast mode), the
/// scene objects it triggers, and the race hint when it closes.
/// </summary>
public sealed class EarlierChestOpeningTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Window = "OpenChest_OLD";
    private const float FirstReveal = 3f;
    private readonly OpeningRig _rig;

    public EarlierChestOpeningTests(ShippedContent content) => _rig = new OpeningRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up again on each use. Once the window has closed, Get returns null and this throws,
    /// so the tests ask UIManager itself whether the window is gone.
    /// </summary>
    private static QRWElement Old => UIManager.Get(Window)![0]!;

    /// <summary>
    /// Quantities run 10, 11, 12 and so on, so a quantity names its loot. Four loots add up to 10 +
    /// 11 + 12 + 13 = 46 coins and three to 33, the totals asserted below.
    /// </summary>
    private static LootData[] CoinLoots(int count) => [.. Enumerable.Range(0, count).Select(i => Coins(10 + i))];

    /// <summary>
    /// Takes the newest child that is not destroyed, since a card on its way out may still be
    /// listed. It gives null when the container is empty or when that child's data is not a loot
    /// with a first reward.
    /// </summary>
    private static int? CardQuantity => Old.FindChild("ItemContainer", true) is QRWContainer holder
        && holder.Children.LastOrDefault(c => !c.IsDestroyed)?.DataContext is LootData { rewards: [{ } r, ..] }
            ? r.Quantity
            : null;

    /// <summary>
    /// Same reading for the zone where loot lands; null means nothing has landed yet or the earlier
    /// loot has been cleared away.
    /// </summary>
    private static int? LandedQuantity => Old.FindChild("RewardZone", true) is QRWContainer zone
        && zone.Children.LastOrDefault(c => !c.IsDestroyed)?.DataContext is LootData { rewards: [{ } r, ..] }
            ? r.Quantity
            : null;

    /// <summary>
    /// Inactive animators are searched too, and Single fails the test unless exactly one is named
    /// ChestContainer.
    /// </summary>
    private static Animator ChestAnimator =>
        Old.FindChild("ChestOrigin", true)!.UIGameObject!.GetComponentsInChildren<Animator>(true)
            .Single(a => a.gameObject.name == "ChestContainer");

    private void TapAt(float seconds)
    {
        // The clock moves first, so the click meets the state the screen has at that time.
        _rig.At(seconds);
        Old.OnClick();
    }

    [Fact]
    public void ATapDuringTheFirstRevealMakesTheRestRunByItselfFast()
    {
        int coins = Player.coins;
        _rig.OpenIn(Chest(CoinLoots(4)), Window);
        TapAt(FirstReveal + 0.05f);
        Assert.True(UI_Main_OpenChest_OLD_Container1.fastMode);
        // That reveal was timed before the tap: its card skips the flight, and nothing taps for it.
        _rig.At(FirstReveal + 0.17f);
        // 0.17 s is past the fast landing time of 0.15 s, so a card with nothing landed shows that
        // this reveal kept its slow 0.85 s timing.
        Assert.Equal(10, CardQuantity);
        Assert.Null(LandedQuantity);
        _rig.At(FirstReveal + 0.9f);
        Assert.Equal(10, LandedQuantity);
        Assert.Equal("Ready", Old.Tag);
        // More than 0.6 s after the loot landed, still the same loot: the run does not start until
        // the next tap.
        _rig.At(FirstReveal + 1.6f);
        Assert.Equal(10, LandedQuantity);

        TapAt(FirstReveal + 1.7f);
        float reveal = _rig.Now;
        for (int k = 1; k < 4; k++)
        {
            // Sampled either side of the 0.1 s card time: at 0.08 s the previous quantity still
            // stands, at 0.12 s the new one does, with the landing zone already emptied for it.
            _rig.At(reveal + 0.08f);
            Assert.Equal(10 + k - 1, CardQuantity);
            _rig.At(reveal + 0.12f);
            Assert.Equal(10 + k, CardQuantity);
            Assert.Null(LandedQuantity);
            _rig.At(reveal + 0.17f);
            Assert.Equal(10 + k, LandedQuantity);
            // The next reveal taps itself 0.6 s after this one.
            reveal += 0.6f;
        }
        // The loop leaves reveal 0.6 s after the last loot's, when the screen taps itself with
        // nothing left to show; 1.2 s more covers the closing.
        _rig.At(reveal + 1.2f);

        Assert.Null(UIManager.Get(Window));
        Assert.Equal(coins + 46, Player.coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachLootIsCreditedOnceAndTheLastBringsTheChestsEnd(bool fast)
    {
        int coins = Player.coins;
        ChestModel chest = Chest(CoinLoots(3));
        int opened = Player.totalChestOpen;
        _rig.OpenIn(chest, Window);
        if (fast)
        {
            // The tap during the first reveal makes fast mode; the one after it starts the self-tapping run.
            TapAt(FirstReveal + 0.05f);
            TapAt(FirstReveal + 0.95f);
            // The loots are revealed at 3 s, 3.95 s and 4.55 s, so this stops at 4.75 s, just
            // after the last one lands at 4.7 s.
            _rig.At(FirstReveal + 0.95f + 0.6f + 0.2f);
        }
        else
        {
            TapAt(FirstReveal + 1f);
            TapAt(FirstReveal + 2f);
            // The third loot is revealed at 5 s and lands at 5.85 s. Stopping at 5.2 s shows that
            // the credit and the chest's end do not wait for the landing.
            _rig.At(FirstReveal + 2.2f);
        }

        Assert.True(ChestAnimator.IsTriggerSet("SendReward"));
        Assert.True(ChestAnimator.IsTriggerSet("SendRewardEnd"));
        Assert.Contains("ChestClose", _rig.Chests.Cues);
        Assert.Equal(coins + 33, Player.coins);
        // Slow mode needs one more tap to close; the fast run makes it by itself at 5.15 s, within
        // the 0.7 s that follow.
        if (!fast) TapAt(FirstReveal + 3f);
        _rig.At(_rig.Now + 0.7f);
        Assert.True(Old.FindChild("ChestOrigin", true)!.Opacity < 1f);
        Assert.Equal("Closing", Old.Tag);
        _rig.At(_rig.Now + 1f);

        Assert.Null(UIManager.Get(Window));
        Assert.Equal(coins + 33, Player.coins);
        Assert.Equal(opened + 1, Player.totalChestOpen);
        Assert.Null(ChestScreenRig.Chests.Get("Slot0"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingBeforeTheFirstRaceShowsTheMenusRaceButton(bool raced, bool hinted)
    {
        // The page gets an element under the button's id before the window closes, so that the
        // hint has something to attach to.
        QRWElement race = UIUtils.CreateElement(ChestScreenRig.HomePage, "QuickText", null, -1)!;
        race.Id = "WorldCupButton";
        if (raced) TutorialManager.Instance.FinishTutorial("raceButton");
        _rig.OpenIn(Chest(Coins(5)), Window);

        UIManager.CloseScreen(Window);
        _rig.Frames(1);

        Assert.Equal(hinted, race.FindChild("handRaceButton", true) != null);
    }

    [Fact]
    public void OpenedByNameWithoutASequenceItShowsTheChestsLootsAndCreditsNothing()
    {
        int coins = Player.coins;
        ChestModel chest = Chest(CoinLoots(2));
        UIManager.SwitchScreen(Window, 0)!.BindData(chest);

        // Seconds are relative here: each wait of 0.9 s after a reveal passes the slow landing
        // time of 0.85 s.
        _rig.Chests.Seconds(FirstReveal + 0.9f);
        Assert.Equal(10, LandedQuantity);
        Old.OnClick();
        _rig.Chests.Seconds(0.9f);
        Assert.Equal(11, LandedQuantity);
        Old.OnClick();
        _rig.Chests.Seconds(1.2f);

        Assert.Null(UIManager.Get(Window));
        Assert.Equal(coins, Player.coins);
        // The chest keeps both loots and its slot, so showing it in this way consumes nothing.
        Assert.Equal(2, chest.allLoots!.Count);
        Assert.Same(chest, ChestScreenRig.Chests.Get("Slot0"));
    }
}
