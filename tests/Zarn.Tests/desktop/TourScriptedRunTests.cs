using System.Globalization;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The tour (tests/tour/tour.input) in one game process of a build with cheats, against the backend and relay it
/// hosts, from an empty data folder: the first launch, the debug menu's training shortcut and store switch, the
/// last practice and the chest it won landing in its slot, and a ranked search the computer takes up, each battle
/// to its results, and the home page after. Each
/// screen's shot is
/// kept in the test output's "tour" folder. After the run the saved record is read by a headless boot of a copy of
/// the folder, and the backend's database is read as it stands.
/// </summary>
public sealed class TourScriptedRunTests : IDisposable
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(25);

    // The frames each screen rests at, counted as the script counts them (its waits stop the count).
    private static readonly (string Name, int Frame)[] Screens =
    [
        ("01-home-first-launch", 30), ("02-debug-menu", 180), ("03-practice-results", 390),
        ("04-new-chest", 490), ("05-chest-landed", 880), ("07-ranked-results", 1090),
        ("08-home-after-battle", 1290),
    ];

    private static readonly (int R, int G, int B) BattleGreen = (63, 174, 73);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-tour-").FullName;
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "tour");
    private readonly ITestOutputHelper _output;

    public TourScriptedRunTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_shots, name + ".png");

    private static string Script() => Path.Combine(XvfbRun.RepositoryRoot(), "tests", "tour", "tour.input");

    [XvfbFact]
    public void ANewPlayerPlaysFromTheFirstLaunchThroughThePracticeAndARankedBattleBackToTheHomePage()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(_shots);
        var args = new List<string>
        {
            "--input", Script(), "--data", data, "--log",
            // One unit on the computer's side: the idle player's team wins what the script waits through.
            "--cheat", "redPlayersToSpawn=1",
        };
        foreach ((string name, int frame) in Screens)
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);

        (int exitCode, string output) = XvfbRun.Run(CheatsBuild.Program, null, new Dictionary<string, string>(),
            RunTimeout, [.. args]);

        _output.WriteLine("The tour's screens: " + _shots);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.Contains("Game over: BLUE wins", output);
        Assert.Contains(Zarn.Screens.UI_Debug_DebugMenu_Root1_BG_Button27.ApprovedLine, output);
        Assert.DoesNotContain("Exception", output);
        AssertScreens();
        AssertRecord(data);
        AssertBackend(data);
    }

    private void AssertScreens()
    {
        foreach ((string name, _) in Screens) Assert.True(File.Exists(Shot(name)), "the shot " + name);
        // The first launch's home page: the practice button pulsing green where a trained player's Battle is.
        var first = new ScreenshotPixels(Shot("01-home-first-launch"));
        Assert.True(first.Count(475, 280, 530, 365, p => p.G > p.R + 50 && p.G > p.B + 50) > 3000, "the practice");
        // Back from the ranked battle, the trained home page shows its green Battle button.
        new ScreenshotPixels(Shot("08-home-after-battle")).AssertNear(560, 300, BattleGreen);
        // The results: the Continue button at the bottom right of both battles' screens.
        foreach (string results in (string[])["03-practice-results", "07-ranked-results"])
        {
            var shot = new ScreenshotPixels(Shot(results));
            Assert.True(shot.Count(900, 645, 1100, 700, p => p.R == BattleGreen.R && p.G == BattleGreen.G
                && p.B == BattleGreen.B) > 5000, "the Continue button on " + results);
        }
    }

    // What the game saved: read back through its own save system by a headless boot of a copy.
    private void AssertRecord(string data)
    {
        string content = Path.Combine(Path.GetDirectoryName(CheatsBuild.Program)!, "content");
        string copy = Path.Combine(_folder, "copy");
        CopyFolder(data, copy);
        using var game = new BootedGame(content, copy);
        game.Boot(traces: false, untilMenu: true);
        User player = User.Instance!;

        Assert.Equal(BattleModel.TrainingBattles, player.numberOfPratice);
        Assert.Equal(1, player.numberOfOnlineGame);
        Assert.Equal(1, player.totalVictories);
        // The practice's chest is in its slot.
        Assert.True(ChestManager.Instance!.GetNumberOfChest() >= 1, "the practice's chest");
        // The ranked victory's trophies and coins are on the record, handed out or still to be.
        Assert.True(player.trophies + player.pendingTrophies > 0, "the trophies the victory won");
        Assert.True(player.pendingCoins > 0 || player.coins > NewPlayerCoins, "the coins the victory won");
    }

    private const int NewPlayerCoins = 250;

    // What the backend the game hosted holds: both battles' ends in its tracking store, under the player's profile.
    private static void AssertBackend(string data)
    {
        string database = Path.Combine(Path.GetFullPath(data), "backend", "zarn-backend.db");
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand ends = connection.CreateCommand();
        ends.CommandText = "SELECT properties FROM tracking_events WHERE kind = 'Battle_Ended' ORDER BY received_ms";
        var kinds = new List<string>();
        using (SqliteDataReader reader = ends.ExecuteReader())
        {
            while (reader.Read()) kinds.Add(reader.GetString(0));
        }
        Assert.Equal(2, kinds.Count);
        Assert.Contains("\"type\":\"TUTORIAL\"", kinds[0]);
        Assert.Contains("\"type\":\"NORMAL_OFFLINE\"", kinds[1]);
        using SqliteCommand profiles = connection.CreateCommand();
        profiles.CommandText = "SELECT COUNT(DISTINCT e.profile_id) FROM tracking_events e JOIN profiles p "
            + "ON p.id = e.profile_id WHERE e.kind = 'Battle_Ended'";
        Assert.Equal(1L, profiles.ExecuteScalar());
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The backend's database stays: the headless boot goes without it.
            if (file.Contains(Path.DirectorySeparatorChar + "backend" + Path.DirectorySeparatorChar)) continue;
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
