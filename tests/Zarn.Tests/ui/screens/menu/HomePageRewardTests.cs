using Framework.UI;
using Zarn.UI;
using Vexel;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.integration;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The home page hands out what a battle left pending on the player record, through the pop-up queue, each time
/// the menu comes back: on the shipped menu of a booted game.
/// </summary>
public sealed class HomePageRewardTests : IClassFixture<ShippedContent>
{
    private const float Frame = 1f / 60f;
    private readonly ShippedContent _content;

    public HomePageRewardTests(ShippedContent content) => _content = content;

    // Rows: trophies held, pending trophies, coins and chest, chests already in the line, refocuses; then what
    // the record holds after. A full line drops the chest; refocusing again while the pop-ups wait adds nothing.
    [Theory]
    [InlineData(100, 15, 5, true, 0, 1, 115, 5, 1)]
    [InlineData(100, -12, 0, false, 0, 1, 88, 0, 0)]
    [InlineData(5, -12, 0, false, 0, 1, 0, 0, 0)]
    [InlineData(100, 15, 7, true, 4, 1, 115, 7, 4)]
    [InlineData(100, 15, 5, true, 0, 3, 115, 5, 1)]
    public void PendingRewardsAreCreditedOnceWhenTheMenuComesBack(
        int trophies,
        int pendingTrophies,
        int pendingCoins,
        bool pendingChest,
        int chestsHeld,
        int refocuses,
        int trophiesAfter,
        int coinsGained,
        int chestsAfter)
    {
        using var game = new BootedGame(_content.OutputRoot, render: new RecordingRenderBackend());
        game.Boot(untilMenu: true);
        // A new player's first look at the page points at the practice button and holds the queue until the
        // practice starts; this player is past that.
        game.Host.Step(Frame, 120);
        GameInterface.Instance.HideTutorialHighlight();
        User player = User.Instance!;
        // A player who never opened a chest is led to a new one by its tutorial, which holds the queue back until
        // it ends; this player has opened one.
        player.totalChestOpen = 1;
        for (int i = 0; i < chestsHeld; i++) ChestManager.Instance!.AddNextChest();
        int coins = player.coins;
        player.trophies = trophies;
        (player.pendingTrophies, player.pendingCoins, player.pendingChest) = (pendingTrophies, pendingCoins, pendingChest);

        QRWElement pager = UIManager.Get("MainMenu")!.FindChild(0)!;
        for (int i = 0; i < refocuses; i++) pager.CallFunction("OnRefocus", []);
        game.Host.StepUntil(() => RewardRecord.Of(player).NothingPending && Queued() == 0, "the rewards handed out",
            60 * 10, Frame);
        game.Host.Step(Frame, 60 * 3);

        Assert.Equal(new RewardRecord(trophiesAfter, coins + coinsGained, chestsAfter, true), RewardRecord.Of(player));
        Assert.Equal(trophiesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture),
            RewardRecord.MenuTrophies());
        // The page as its training layout has it again, the chest's notice gone.
        Assert.Equal(["TitleBand", "Title", "BarTrophies", "NextChestHolder", "ChestContainer", "PracticeContainer",
                "OptionButtonContainer"],
            ((QRWContainer)UIManager.Get("MainMenu")!.FindChild("BattleScreen", true)!).Children
            .Where(c => c.Visible).Select(c => c.Id));
        Assert.Null(UIManager.Get("MainMenu")!.FindChild("NewChestReceived", true));
        Assert.Empty(game.Host.Errors);
    }

    private static int Queued() => PopUpManager.Instance.allPopUp?.Count ?? 0;
}
