/*
 * Boots a game to its menu in a throwaway data folder and gives tests the means to open debug
 * panels, step frames, tap elements and read their text. OpenPanel goes through OpenHub first,
 * then switches the debug layer to the wanted window. Opening and tapping both step the game
 * afterwards, so a test reads the screen after it has reacted. Dispose closes the game and removes
 * the folder.
 */
using Framework.UI;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>A booted game over the shipped content with the framework's debug layout registered.</summary>
internal sealed class DebugPanelRig : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-hub-" + Guid.NewGuid().ToString("N"));

    public DebugPanelRig(ShippedContent content, bool cheats = true)
    {
        Game = new BootedGame(content.OutputRoot, _data);
        Game.Boot(traces: false, untilMenu: true);
        Zarn.Debug.Options.CheatsAllowed = cheats;
        Game.Host.Step(Step, 10);
    }

    public BootedGame Game { get; }

    public void Frames(int count) => Game.Host.Step(Step, count);

    /// <summary>Opens the hub as the game menu's door does, with cheats allowed for the door.</summary>
    public QRWContainer OpenHub()
    {
        // The flag is static, so the rig's own setting is kept here and put back once the hub is
        // open; a rig built with cheats off can still open it.
        bool cheats = Zarn.Debug.Options.CheatsAllowed;
        Zarn.Debug.Options.CheatsAllowed = true;
        QRWContainer hub = DebugPanels.OpenHub() ?? throw new InvalidOperationException("the hub did not open");
        Zarn.Debug.Options.CheatsAllowed = cheats;
        Frames(3);
        return hub;
    }

    /// <summary>Registers the layout and opens a panel on the debug layer.</summary>
    public QRWContainer OpenPanel(string window)
    {
        OpenHub();
        QRWContainer panel = UIManager.SwitchScreen(window, DebugPanels.Layer)
            ?? throw new InvalidOperationException("no " + window);
        Frames(3);
        return panel;
    }

    public void Tap(QRWElement element, int frames = 3)
    {
        element.OnClick();
        Frames(frames);
    }

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        // Each id is looked up under the element found before it, so "Facebook/ID" picks the ID
        // below Facebook although other platforms have one too.
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    public static string? Text(QRWElement element) => element switch
    {
        QRWLabel label => label.Text,
        QRWButton button => button.Text,
        _ => null,
    };

    public void Dispose()
    {
        // The game closes first, so that it is done with the folder before the delete.
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
