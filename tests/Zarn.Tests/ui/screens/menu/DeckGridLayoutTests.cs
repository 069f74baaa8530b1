using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The shipped deck page as a 1280 × 720 window draws it, its collection grid scaled down.</summary>
public sealed class DeckGridLayoutTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly RecordingRenderBackend _render = new();
    private readonly BootedGame _game;

    public DeckGridLayoutTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot, render: _render);
        _game.Boot(untilMenu: true);
        _game.Host.Step(1f / 60f, 30);
        Zarn.Game.User.Instance!.numberOfPratice = 5;
        UI_Main_MainMenu_Container1.Pager()!.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory),
            [DeckPage.PageWindow, 0, 0]);
        _game.Host.Step(1f / 60f, 120);
    }

    public void Dispose() => _game.Dispose();

    // The locked cards name the arena that unlocks them under the card; the names were drawn at the grid's full
    // size, each wider than its card, and ran into their neighbours'.
    [Fact]
    public void ALockedCardsArenaNameIsDrawnWithinItsCard()
    {
        var locked = UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.Cards
            .Where(c => c.Visible && c.DataContext is Zarn.Game.UnitModel { unlocked: false }).ToList();
        Assert.NotEmpty(locked);
        TextRun first = _render.Commands.OfType<TextRun>()
            .First(r => r.Text.StartsWith("unlock", StringComparison.Ordinal));

        foreach (QRWElement card in locked)
        {
            int arena = ((Zarn.Game.UnitModel)card.DataContext!).data!.arenaLevel;
            string name = "unlock arena " + arena;
            float drawn = name.Sum(c => first.Face.Advance(c, first.SizePx));
            float cardWidth = card.CalculateScreenRect().width;
            Assert.True(drawn <= cardWidth, $"'{name}' is {drawn} px wide on a card of {cardWidth} px");
        }
    }
}
