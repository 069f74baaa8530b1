using Framework.Save;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped game booted to its menu in a data folder of its own, on a driven clock of 1/50 s frames, past the
/// practices and with a chest opened before (so no first-chest tutorial holds the pop-up queue), its cues
/// recorded. <see cref="Reboot"/> starts the same folder again, as a restart of the game does.
/// </summary>
internal sealed class UnitScreenRig : IDisposable
{
    public const float FrameSeconds = 0.02f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-units-" + Guid.NewGuid().ToString("N"));
    private readonly ShippedContent _content;

    public UnitScreenRig(ShippedContent content)
    {
        _content = content;
        Game = Start();
    }

    public BootedGame Game { get; private set; }

    public RecordingShell Shell { get; private set; } = new();

    public string DataFolder => _data;

    public static User Player => User.Instance!;

    public static QRWContainer Menu => UIManager.Get("MainMenu")!;

    /// <summary>The cue names played so far, without their delays.</summary>
    public IEnumerable<string> Cues => Shell.Cues.Select(static c => c[..c.IndexOf('@')]);

    public void Frames(int frames = 1) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Saves everything, ends this game and boots the folder again.</summary>
    public void Reboot()
    {
        SaveManager.Instance.SaveAll();
        Game.Dispose();
        Game = Start();
    }

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    public static string? Text(QRWElement label) => (label as QRWLabel)?.Text;

    /// <summary>The first element of the open window of that name, its script's root; none while closed.</summary>
    public static QRWElement? Root(string window) => UIManager.Get(window) is { ChildrenCount: > 0 } w ? w[0] : null;

    private BootedGame Start()
    {
        var game = new BootedGame(_content.OutputRoot, _data);
        game.Boot(traces: false, untilMenu: true);
        Shell = new RecordingShell();
        ScreenShell.Current = Shell;
        (Player.numberOfPratice, Player.totalChestOpen) = (5, Math.Max(1, Player.totalChestOpen));
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        game.Host.Step(FrameSeconds, 5);
        return game;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
