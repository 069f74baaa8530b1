using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Debug;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.debug.qa;

/// <summary>
/// The QA bot in a battle world with cheats allowed and a report manager asked for: the "MainMenu" window holds a
/// page with the battle button "OnlineButton" (or none, or a hidden one), whose press is noted. The rig plays the
/// game's part: the press hides the menu and starts the battle after <see cref="SearchFrames"/> frames, and the
/// end of the battle shows the menu again. Frames are 1/20 s. With <c>refusedPresses</c>, that many presses after
/// each showing of the menu start nothing, as the game's button does while its relay is not back in its lobby.
/// </summary>
internal sealed class QaBotRig : IDisposable
{
    public const float FrameSeconds = 0.05f;
    public const int SearchFrames = 30;

    private readonly int _refusedPresses;
    private int _searchLeft = -1;

    /// <param name="battleSeconds">The bot's play time per battle.</param>
    /// <param name="supplied">Whether a report manager is asked for.</param>
    public QaBotRig(float battleSeconds = 2f, QaBotButton button = QaBotButton.Shown, bool supplied = true, QaDevice? device = null,
        int refusedPresses = 0)
    {
        _refusedPresses = refusedPresses;
        Options.CheatsAllowed = true;
        QaPerfReportManager.IsSupplied = supplied;
        if (device != null) QaDevice.Install(World.Engine, device);
        QRWTemplates.RegisterDefaults(ResourceStore.For(World.Engine));
        QRWFactory.RegisterEvents();
        QaBotProbe.Presses = 0;
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = UIRoot.Create(720).gameObject;
        windows.ProjectLayoutSize = new Vector2(1280f, 720f);
        var page = new QRWContainerModel { Id = "BattleScreen", Width = 1280f, Height = 720f };
        if (button != QaBotButton.Missing)
        {
            page.Children.Add(new QRWButtonModel
            {
                Id = "OnlineButton", Width = 300f, Height = 100f, Script = QaBotProbe.Script,
                Visible = button == QaBotButton.Shown,
            });
        }
        var menu = new QRWContainerModel { Id = "MainMenu", Width = 1280f, Height = 720f };
        menu.Children.Add(page);
        windows.RegisterWindow([menu], "test");
        World.Manager.GameState = GAMESTATES.LEVEL_IS_LOADED;
        GameplayManager.onGameStateChanged += OnState;
        UIManager.OpenScreen("MainMenu");
        Bot = new GameObject("QaBot").AddComponent<QaBotManager>();
        Bot.gameDuration = battleSeconds;
        Bot.Reported += properties => Events.Add(new Dictionary<string, object?>(properties));
    }

    public BattleWorld World { get; } = new();

    public QaBotManager Bot { get; }

    /// <summary>The events the bot reported, in order, each a copy of its properties.</summary>
    public List<Dictionary<string, object?>> Events { get; } = new();

    /// <summary>For each search started, the presses it took.</summary>
    public List<int> PressesPerSearch { get; } = new();

    public QRWContainer Menu => UIManager.Get("MainMenu")!;

    public IEnumerable<string> Errors => World.Errors;

    /// <summary>Steps frames, starting the battle a search's length after a press.</summary>
    public void Frames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (QaBotProbe.Presses > _refusedPresses && _searchLeft < 0 && Menu.Visible)
            {
                PressesPerSearch.Add(QaBotProbe.Presses);
                Menu.Visible = false;
                _searchLeft = SearchFrames;
            }
            if (_searchLeft > 0 && --_searchLeft == 0) World.Manager.GameState = GAMESTATES.BATTLE;
            World.Step(1, FrameSeconds);
        }
    }

    /// <summary>Steps until the condition holds; fails naming it after maxFrames.</summary>
    public void FramesUntil(Func<bool> condition, string what, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Frames(1);
        Assert.True(condition(), $"Still waiting for {what} after {maxFrames} frames.");
    }

    private void OnState(GAMESTATES state)
    {
        if (state != GAMESTATES.GAME_OVER) return;
        // Back on the menu, ready for the next press.
        QaBotProbe.Presses = 0;
        _searchLeft = -1;
        Menu.Visible = true;
    }

    public void Dispose()
    {
        GameplayManager.onGameStateChanged -= OnState;
        World.Dispose();
    }
}

/// <summary>How the rig's menu holds its battle button.</summary>
public enum QaBotButton
{
    Shown,
    Hidden,
    Missing,
}

/// <summary>Counts the presses of the battle button.</summary>
[Framework.QuorScript.QuorScriptClass]
public static class QaBotProbe
{
    public const string Script = "@" + "Zarn.Tests.debug.qa.QaBotProbe";

    [ThreadStatic] private static int t_presses;

    public static int Presses
    {
        get => t_presses;
        set => t_presses = value;
    }

    public static void OnClick(QRWElement sender, QRWContainer window) => Presses++;
}
