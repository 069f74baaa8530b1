using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped game booted to its menu, on a driven clock of 1/50 s frames, with the shell recording cues. The
/// player owns the starting five (the first deck) and whatever a test unlocks; <see cref="OpenPage"/> brings the
/// deck page into view as the tab bar does.
/// </summary>
public abstract class DeckPageRig : IClassFixture<ShippedContent>, IDisposable
{
    public const float FrameSeconds = 0.02f;
    private readonly BootedGame _game;

    /// <param name="beforeMenu">Runs once the game data is loaded, before the menu is built.</param>
    protected DeckPageRig(ShippedContent content, Action? beforeMenu = null)
    {
        _game = new BootedGame(content.OutputRoot);
        Zarn.App.Main main = _game.Boot(traces: false, untilMenu: beforeMenu == null);
        if (beforeMenu != null)
        {
            beforeMenu();
            _game.Host.StepUntil(() => main.HasGameStarted, "the start-up queue to reach its end");
        }
        ScreenShell.Current = Shell;
        // Past the practices, the tab bar and the pager take the player anywhere.
        Player.numberOfPratice = 5;
    }

    public void Dispose() => _game.Dispose();

    internal RecordingShell Shell { get; } = new();

    internal BootedGame Game => _game;

    protected static User Player => User.Instance!;

    protected static QRWElement Menu => UIManager.Get("MainMenu")!;

    protected static QRWContainer Page => (QRWContainer)DeckPage.Page(Menu)!;

    protected static QRWElement Part(string id) => Page.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    protected static QRWContainer Grid => (QRWContainer)Part(DeckPage.AllUnitsContainer);

    protected static List<QRWElement> DeckCards => DeckPage.DeckCards(Page)!;

    protected static IReadOnlyList<QRWElement> GridCards =>
        UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.Cards;

    /// <summary>The grid cards shown, in grid order.</summary>
    protected static List<QRWElement> ShownGridCards => GridCards.Where(static c => c.Visible).ToList();

    protected static string UnitOf(QRWElement card) => ((UnitModel)card.DataContext!).refID!;

    protected void Frames(int frames = 1) => _game.Host.Step(FrameSeconds, frames);

    protected void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>The pager brings the deck page into view (its refocus), then one frame passes.</summary>
    protected void OpenPage()
    {
        UI_Main_MainMenu_Container1.Pager()!.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory),
            [DeckPage.PageWindow, 0, 0]);
        Frames();
    }

    /// <summary>Unlocks the units, in order.</summary>
    protected static void Unlock(params string[] ids)
    {
        foreach (string id in ids) Player.allUnits[id].unlocked = true;
    }

    protected static void Call(QRWElement element, string function, params object?[] args) =>
        element.CallFunction(function, args);
}
