using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>
/// A game booted over the shipped content up to its menu, for the missions window and its free chests' row. The
/// chest openings it starts are noted with the medals the player held at that moment; frames are 1/60 s.
/// </summary>
internal sealed class MissionScreenRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const string Window = "MissionMenu";
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-missions-" + Guid.NewGuid().ToString("N"));

    public MissionScreenRig(ShippedContent content)
    {
        Game = new BootedGame(content.OutputRoot, _data);
        Game.Boot(traces: true, untilMenu: true);
        Frames(10);
        Action<ChestModel> show = ChestScreens.ShowOpening;
        ChestScreens.ShowOpening = chest =>
        {
            Openings.Add((chest.chestID ?? "", Player.missionMedals));
            show(chest);
        };
    }

    public BootedGame Game { get; }

    /// <summary>Each opening started: the chest's record and the medals held as its screen opened.</summary>
    public List<(string Chest, int Medals)> Openings { get; } = [];

    public static User Player => User.Instance!;

    public static ChestManager Chests => ChestManager.Instance!;

    public static ObjectiveManager Missions => ObjectiveManager.Instance;

    /// <summary>Opens the missions window as the home page's button does, in a world with or without cheats.</summary>
    public QRWContainer Open(bool cheats = false)
    {
        Zarn.Debug.Options.CheatsAllowed = cheats;
        QRWContainer screen = UIManager.SwitchScreen(Window, 0) ?? throw new InvalidOperationException("no " + Window);
        Seconds(1f);
        return screen;
    }

    public void Frames(int frames) => Game.Host.Step(FrameSeconds, frames);

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    /// <summary>The list's rows, top first.</summary>
    public static IReadOnlyList<QRWElement> Rows(QRWElement screen) =>
        ((QRWContainer)Find(screen, "ScrollArea")).Children.OrderByDescending(r => r.Y).ToList();

    public static QRWElement DailyRow(QRWElement screen) => Rows(screen).Single(r => r.DataContext is "dailyChest");

    public static QRWElement Card(QRWElement screen, string mission) =>
        Rows(screen).Single(r => r.DataContext is ObjectiveModel m && m.refID == mission);

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Vexel.Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>The text the label's widget draws.</summary>
    public static string? Text(QRWElement label) =>
        (label as QRWLabel)?.labelsComponent.Select(w => w.text).Distinct().SingleOrDefault();

    /// <summary>The shown quick text, or none.</summary>
    public static string? QuickText()
    {
        QRWElement? bubble = UIManager.Get(Window)?.FindChild(Zarn.UI.GameInterface.QuickTextWindow, true);
        return bubble is { IsDestroyed: false } ? bubble.DataContext as string : null;
    }

    /// <summary>Replaces the active missions with new ones of those records.</summary>
    public static void SetMissions(params string[] records)
    {
        Missions.allObjectives!.Clear();
        foreach (string id in records) Missions.PushObjective(id);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
