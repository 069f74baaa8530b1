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
/// played for half a minute and ended with the HUD's pause button, to its results, and the home page after; then the chest unlocked, its time counting down, and opened at once
/// for diamonds; the deck page; the shop's paid pack, a coin pack and a deal; the missions; the debug menu's
/// trophies and the arena they reach; the name changed and the leaderboards. Each screen's shot is kept in the test output's "tour" folder. After the run the
/// saved record is read by a headless boot of a copy of the folder, and the backend's database is read as it
/// stands.
/// </summary>
public sealed class TourScriptedRunTests : IDisposable
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(25);

    // The frames each screen rests at, counted as the script counts them (its waits stop the count).
    private static readonly (string Name, int Frame)[] Screens =
    [
        ("01-home-first-launch", 30), ("02-debug-menu", 180), ("03-practice-results", 390),
        ("04-new-chest", 490), ("05-chest-landed", 880), ("07-ranked-results", 1090),
        ("08-home-after-battle", 1290), ("09-chest-info", 1370), ("10-chest-unlocking", 1450),
        ("11-chest-opening", 1550), ("13-chest-loot", 2090),
        ("14-chest-earned", 2250), ("15-deck", 2490), ("16-deck-card-selected", 2630), ("17-shop", 2830),
        ("18-shop-paid-pack", 2980), ("19-shop-coins", 3130), ("20-shop-deals", 3230), ("21-deal-confirm", 3330),
        ("22-deal-bought", 3430), ("23-missions", 3730),
        ("26-profile", 4480), ("27-name-changed", 4600), ("28-leaderboards", 4860),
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
            // One unit on the computer's side: the idle player's team leads when, after half a minute of each
            // battle and once a side leads on points, the HUD's pause button ends it (its full three minutes
            // would make this the suite's longest run by far, and other tests play battles to their clocks).
            "--cheat", "redPlayersToSpawn=1", "--end-after", "30", "--end-on-lead",
        };
        foreach ((string name, int frame) in Screens)
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);

        (int exitCode, string output) = XvfbRun.Run(CheatsBuild.Program, null, new Dictionary<string, string>(),
            RunTimeout, [.. args]);

        _output.WriteLine("The tour's screens: " + _shots);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        // The practice's end, then the ranked battle's. Who wins the ranked one is the fight's own: the computer's
        // deck and the window's frame times vary with the machine's load. What the record must hold is that result.
        string[] winners = System.Text.RegularExpressions.Regex.Matches(output, @"Game over: (BLUE|RED) wins")
            .Select(m => m.Groups[1].Value).ToArray();
        Assert.Equal(2, winners.Length);
        Assert.Contains(Zarn.Screens.UI_Debug_DebugMenu_Root1_BG_Button27.ApprovedLine, output);
        Assert.DoesNotContain("Exception", output);
        AssertScreens();
        int trophies = AssertRecord(data, rankedWon: winners[1] == "BLUE");
        AssertBackend(data, trophies);
    }

    private void AssertScreens()
    {
        foreach ((string name, _) in Screens) Assert.True(File.Exists(Shot(name)), "the shot " + name);
        // The first launch's home page: the practice button pulsing green where a trained player's Battle is.
        var first = new ScreenshotPixels(Shot("01-home-first-launch"));
        Assert.True(first.Count(475, 280, 530, 365, p => p.G > p.R + 50 && p.G > p.B + 50) > 3000, "the practice");
        // Back from the ranked battle, the trained home page shows its green Battle button.
        new ScreenshotPixels(Shot("08-home-after-battle")).AssertNear(560, 300, BattleGreen);
        AssertChestScreens();
        AssertShopAndMenuScreens();
        // The results: the Continue button at the bottom right of both battles' screens.
        foreach (string results in (string[])["03-practice-results", "07-ranked-results"])
        {
            var shot = new ScreenshotPixels(Shot(results));
            Assert.True(shot.Count(900, 645, 1100, 700, p => p.R == BattleGreen.R && p.G == BattleGreen.G
                && p.B == BattleGreen.B) > 5000, "the Continue button on " + results);
        }
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int within = 12) =>
        p => Math.Abs(p.R - c.R) <= within && Math.Abs(p.G - c.G) <= within && Math.Abs(p.B - c.B) <= within;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    // The chest info pop-up is centred on the screen: its time left on x 327-480, row 390.
    private void AssertChestScreens()
    {
        var info = new ScreenshotPixels(Shot("09-chest-info"));
        Assert.True(info.Count(370, 465, 606, 533, Near(BattleGreen)) > 12000, "the chest info's unlock button");
        // Unlocking: the time left under the chest's arena.
        var counting = new ScreenshotPixels(Shot("10-chest-unlocking"));
        Assert.True(counting.Count(327, 375, 480, 405, IsLight) > 200, "the unlocking chest's time left");
        var earned = new ScreenshotPixels(Shot("14-chest-earned"));
        Assert.True(earned.Count(205, 232, 430, 262, IsLight) > 800, "the opening's list of what it gave");
    }

    // The shop's coin cards stand on rows 115-225 from x 277; the deal's confirmation is centred on the screen.
    private void AssertShopAndMenuScreens()
    {
        var shop = new ScreenshotPixels(Shot("17-shop"));
        Assert.True(shop.Count(282, 115, 442, 225, Near(Yellow)) > 4000, "the shop's first coin card");
        var confirm = new ScreenshotPixels(Shot("21-deal-confirm"));
        Assert.True(confirm.Count(690, 440, 875, 490, Near(BattleGreen)) > 5000, "the deal's buy button");
        var missions = new ScreenshotPixels(Shot("23-missions"));
        Assert.True(missions.Count(540, 20, 740, 60, IsLight) > 1500, "the missions window's title");
    }

    private static readonly (int R, int G, int B) Yellow = (250, 214, 5);

    // What the game saved: read back through its own save system by a headless boot of a copy, beside what a new
    // player's record holds.
    private int AssertRecord(string data, bool rankedWon)
    {
        string content = Path.Combine(Path.GetDirectoryName(CheatsBuild.Program)!, "content");
        Collection fresh;
        using (var game = new BootedGame(content, Path.Combine(_folder, "fresh")))
        {
            game.Boot(traces: false, untilMenu: true);
            fresh = Collection.Of(User.Instance!);
        }
        string copy = Path.Combine(_folder, "copy");
        CopyFolder(data, copy);
        using var booted = new BootedGame(content, copy);
        booted.Boot(traces: false, untilMenu: true);
        User player = User.Instance!;
        var now = Collection.Of(player);

        Assert.Equal(BattleModel.TrainingBattles, player.numberOfPratice);
        Assert.Equal(1, player.numberOfOnlineGame);
        Assert.Equal(rankedWon ? 1 : 0, player.totalVictories);
        // The practice's chest was opened: its slot is empty and its cards are in the collection.
        Assert.Equal(1, player.totalChestOpen);
        Assert.Equal(0, ChestManager.Instance!.GetNumberOfChest());
        Assert.True(now.Units.Any(u => u.Value.Cards + u.Value.Level > fresh.Units[u.Key].Cards
            + fresh.Units[u.Key].Level), "the chest's cards in the collection");
        // The deck page was only looked at: the deck is the new player's.
        Assert.Equal(fresh.Deck, now.Deck);
        // The store's pack granted diamonds, some of them paid for coins; the name is the one typed.
        // The paid pack's 2,500 diamonds less the coin pack's 50 and the chest's opening, and that pack's 500 coins
        // less a deal's few.
        Assert.True(player.diamonds >= fresh.Diamonds + 2000, "the paid pack's diamonds: " + player.diamonds);
        Assert.True(player.coins >= fresh.Coins + 400, "the coin pack's coins: " + player.coins);
        Assert.Equal(TourName, player.userName);
        Assert.Equal(1, player.numberOfNameChange);
        // The debug menu's hundreds and a ranked win's trophies (a loss at none loses none): past the first arena's
        // threshold.
        Assert.True(player.trophies >= 2 * Zarn.Screens.UI_Debug_DebugMenu_Root1_Button12.Trophies,
            "the trophies: " + player.trophies);
        Assert.True(player.arenaLevel >= 1, "the arena the trophies reached");
        return player.trophies;
    }

    private const string TourName = "Tourist";

    private sealed record Card(int Cards, int Level);

    private sealed record Collection(Dictionary<string, Card> Units, List<string> Deck, int Coins, int Diamonds)
    {
        public static Collection Of(User player) => new(
            player.allUnits.ToDictionary(u => u.Key, u => new Card(u.Value.collected, u.Value.level)),
            player.GetActiveDeck(), player.coins, player.diamonds);
    }

    private const int NewPlayerCoins = 250;

    // What the backend the game hosted holds: both battles' ends in its tracking store, under the player's profile.
    private static void AssertBackend(string data, int trophies)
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

        // The player's public profile under the name typed, and its row on the season's trophy board.
        using SqliteCommand named = connection.CreateCommand();
        named.CommandText = "SELECT f.owner FROM files f JOIN tracking_events e ON e.profile_id = f.owner WHERE "
            + "e.kind = 'Battle_Ended' AND f.name = f.owner || '/profile' AND instr(f.content, $name) > 0 LIMIT 1";
        named.Parameters.AddWithValue("$name", System.Text.Encoding.UTF8.GetBytes(TourName));
        string profile = Assert.IsType<string>(named.ExecuteScalar());
        using SqliteCommand rows = connection.CreateCommand();
        rows.CommandText = "SELECT board, score FROM leaderboard_entries WHERE entry_id = $id AND board LIKE "
            + "'trophyPoints-%'";
        rows.Parameters.AddWithValue("$id", profile);
        var scores = new List<(string Board, long Score)>();
        using (SqliteDataReader reader = rows.ExecuteReader())
        {
            while (reader.Read()) scores.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        Assert.NotEmpty(scores);
        Assert.All(scores, row => Assert.Equal(trophies, row.Score));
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
