using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>
/// A game booted to its menu over the shipped content, in a world whose debug tools may act unless a test says
/// otherwise, with the debug layout registered as the options screen's debug row registers it.
/// </summary>
internal sealed class DebugScreensRig : IDisposable
{
    public const float Step = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-debug-" + Guid.NewGuid().ToString("N"));

    public DebugScreensRig(ShippedContent content, bool cheats = true)
    {
        Game = new BootedGame(content.OutputRoot, _data);
        Game.Boot(traces: true, untilMenu: true);
        Game.Host.Step(Step, 10);
        Zarn.Debug.Options.CheatsAllowed = true;
        DebugScreens.RegisterLayout();
        Zarn.Debug.Options.CheatsAllowed = cheats;
    }

    public BootedGame Game { get; }

    public static User Player => User.Instance!;

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>Opens the window on its layer and lets it settle.</summary>
    public QRWContainer Open(string window, int layer = DebugScreens.Layer)
    {
        QRWContainer screen = UIManager.OpenScreen(window, layer)
            ?? throw new InvalidOperationException("no " + window);
        Steps(30);
        return screen;
    }

    public void Steps(int frames) => Game.Host.Step(Step, frames);

    /// <summary>The element at the path of ids under the screen.</summary>
    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        if (path == ".") return at;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    /// <summary>Taps the element at the path and lets a few frames pass.</summary>
    public void Tap(QRWElement screen, string path)
    {
        Find(screen, path).OnClick();
        Steps(5);
    }

    /// <summary>The text the label's widget draws.</summary>
    public static string? TextOf(QRWElement label) =>
        (label as QRWLabel)?.labelsComponent.Select(w => w.text).Distinct().Single();
}
