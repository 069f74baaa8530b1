using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The deck tab's badge on the shipped menu of a booted game follows the player's units.</summary>
public sealed class DeckBadgeTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public DeckBadgeTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot(traces: false, untilMenu: true);
        _game.Host.Step(1f / 60f, 30);
    }

    public void Dispose() => _game.Dispose();

    private static string? Badge() =>
        (UIManager.Get("MainMenu")?.FindChild("DeckButton", true)?.FindChild("LittleNotification", true)
            is { IsDestroyed: false } badge ? badge.FindChild("NotificationLabel", true) as QRWLabel : null)?.Text;

    // A card with no element of its own refreshes nothing itself: the services' refresh stands for the screens
    // that show it.
    private static void Fill(UnitModel card, bool ready)
    {
        card.collected = ready ? card.GetNextXp() : card.GetNextXp() - 1;
        Zarn.UI.GameInterface.Instance.RefreshDeckButton();
    }

    [Fact]
    public void TheBadgeCountsTheUnitsReadyToUpgradeAndGoesAtNone()
    {
        User player = User.Instance!;
        UnitModel[] cards = player.allUnits.Values.Where(c => c.unlocked).Take(3).ToArray();
        foreach (UnitModel card in player.allUnits.Values) card.collected = 0;
        Fill(cards[0], ready: false);
        Assert.Equal(0, player.GetNumberOfDeckNotification());
        Assert.Null(Badge());

        Fill(cards[0], ready: true);
        Fill(cards[1], ready: true);
        Fill(cards[2], ready: false);
        Assert.Equal("2", Badge());

        Fill(cards[1], ready: false);
        Assert.Equal("1", Badge());
        Fill(cards[0], ready: false);
        Assert.Null(Badge());
    }
}
