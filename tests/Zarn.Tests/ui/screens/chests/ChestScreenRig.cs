using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// A game booted over the shipped content up to its home page, past the practices, with its four chest slots
/// emptied, its cues recorded and its chest openings noted. Game time is the booted engine's manual clock, which
/// the frames drive: 1/60 s a frame.
/// </summary>
internal sealed class ChestScreenRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-chests-" + Guid.NewGuid().ToString("N"));

    public ChestScreenRig(ShippedContent content)
    {
        Game = new BootedGame(content.OutputRoot, _data);
        Game.Boot(traces: true, untilMenu: true);
        Frames(10);
        // No time server answers a test: the check fails and game time runs on the engine's clock.
        UnbiasedTime.Instance.HttpFail();
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        (Player.numberOfPratice, Player.totalChestOpen) = (5, 1);
        for (int slot = 0; slot < ChestManager.SlotCount; slot++) Chests.allChests!["Slot" + slot] = null;
        Zarn.Screens.ScreenShell.Current = Shell;
        Action<ChestModel> show = ChestScreens.ShowOpening;
        ChestScreens.ShowOpening = chest =>
        {
            Openings.Add(chest);
            show(chest);
        };
        Redraw();
        Frames(1);
    }

    public BootedGame Game { get; }

    public RecordingShell Shell { get; } = new();

    /// <summary>The chests whose opening screen started, in order.</summary>
    public List<ChestModel> Openings { get; } = [];

    public static User Player => User.Instance!;

    public static ChestManager Chests => ChestManager.Instance!;

    public static QRWContainer Menu => UIManager.Get("MainMenu")!;

    public static QRWContainer HomePage => (QRWContainer)Menu.FindChild("BattleScreen", true)!;

    public static QRWContainer Line => (QRWContainer)Menu.FindChild("ChestLine", true)!;

    /// <summary>The cue names played so far, without their delays.</summary>
    public IEnumerable<string> Cues => Shell.Cues.Select(c => c[..c.IndexOf('@')]);

    /// <summary>A new chest of that record in that slot, at arena 1; the row is not redrawn.</summary>
    public static ChestModel Put(int slot, string record)
    {
        var chest = new ChestModel(record) { arena = 1 };
        Chests.allChests!["Slot" + slot] = chest;
        return chest;
    }

    /// <summary>Starts the chest's unlock timer so that it has that much time left now.</summary>
    public static void Unlocking(ChestModel chest, TimeSpan left) =>
        chest.StarTimer(User.Now() + left - TimeSpan.FromSeconds(chest.data.duration!.GetTimeInSeconds()));

    public static void Redraw() => ChestScreens.RefreshChestData();

    public static QRWElement Slot(int index) => Line.Children[index];

    public void Frames(int frames) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    /// <summary>The text the label shows.</summary>
    public static string? Text(QRWElement label) => (label as QRWLabel)?.Text;

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>The particle spawner an element was given, as (colour, behaviour); none without one.</summary>
    public static (string? Color, string? Behaviour)? Particles(QRWElement element) =>
        element.FindChild("ParticleSpawner", false) is { IsDestroyed: false } spawner
            ? (spawner.Get("color") as string, spawner.Get("behaviour") as string)
            : null;

    /// <summary>Adds a chest record to the game's records for the rest of the test.</summary>
    public static ChestData AddRecord(ChestData record)
    {
        ChestDataManager records = ChestDataManager.Instance!;
        records.UpdateData(new List<ChestData>([.. records.GetData()!, record]));
        return record;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
