namespace Zarn.Tests.desktop;

/// <summary>
/// The leaderboard window reached under Xvfb through the home page's rankings button, from a prepared player of
/// France at 3000 trophies, over the seeded community of the backend the game hosts. On 1280 × 720 the type tabs
/// stand on rows 70–118 (players from x 200, clubs from 500, influencers from 805), the world and country buttons
/// on rows 150–200 (x 180–370 and 388–618, the flag on x 395–435), and the rows from row 240, 74 apart, their
/// names up to x 480 and their levels from x 700; a club's card is narrower, x 176–858.
/// </summary>
public sealed class LeaderboardScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) SelectedTab = (0xFF, 0xFF, 0xFF);
    private static readonly (int R, int G, int B) SelectedCategory = (0x52, 0xA9, 0xFF);
    private static readonly (int R, int G, int B) France = (0x2B, 0x4F, 0xA8);
    private static readonly (int R, int G, int B) OtherRow = (0x4D, 0x71, 0x94);
    private static readonly (int R, int G, int B) FanIcon = (0xE8, 0x4A, 0x8A);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-boards-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public LeaderboardScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 12) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    // On its way from its own colour (7F4A3D) towards the pulse's (FFC800) and back: red leads, blue stays low.
    private static bool OwnRowPulse((int R, int G, int B) p) => p.R > 110 && p.R > p.G + 30 && p.G > p.B + 10
        && p.B < 70;

    private static int Tab(ScreenshotPixels shot, int left) =>
        shot.Count(left + 10, 74, left + 60, 114, Near(SelectedTab, 6));

    [XvfbFact]
    public void TheWindowShowsThePlayersCountryClubAndInfluencerBoards()
    {
        string[] names = ["players", "country", "clubs", "influencers"];
        int[] frames = [150, 230, 320, 400];
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "leaderboards.input"),
            "--data", _saves.CopyOf(PreparedSaves.Social, _folder),
        };
        for (int i = 0; i < names.Length; i++)
        {
            args.AddRange(["--screenshot", Path.Combine(_folder, names[i] + ".png") + "@" + frames[i]]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));
        var shots = names.Select(n => new ScreenshotPixels(Path.Combine(_folder, n + ".png"))).ToArray();
        var (players, country, clubs, influencers) = (shots[0], shots[1], shots[2], shots[3]);

        Assert.True(Tab(players, 200) > 1500 && Tab(players, 500) == 0, "the players tab selected");
        Assert.True(players.Count(185, 155, 365, 195, Near(SelectedCategory)) > 5000, "the world button");
        Assert.True(players.Count(195, 244, 1080, 600, Near(OtherRow)) > 100000, "the season's rows");
        // Between the names and the levels, where only a row's own colour shows.
        Assert.True(players.Count(480, 240, 700, 715, OwnRowPulse) > 3000, "the player's own row pulsing");

        Assert.True(country.Count(400, 155, 615, 195, Near(SelectedCategory)) > 5000, "the country button");
        Assert.True(country.Count(398, 165, 432, 185, Near(France)) > 300, "the flag of France");
        Assert.True(country.Count(195, 244, 1080, 300, Near(OtherRow)) > 20000, "the country's first row");

        Assert.True(Tab(clubs, 500) > 1500 && Tab(clubs, 200) == 0, "the clubs tab selected");
        // A club card ends at x 860, short of where a player's row goes on: no player row is left behind.
        Assert.True(clubs.Count(195, 244, 850, 300, Near(OtherRow)) > 20000, "the seeded club's row");
        Assert.True(clubs.Count(880, 244, 1080, 720, Near(OtherRow)) == 0, "no player's row among the clubs");

        Assert.True(Tab(influencers, 805) > 1500, "the influencers tab selected");
        Assert.True(influencers.Count(860, 230, 970, 720, Near(FanIcon, 20)) > 2000, "the fan icons");
    }
}
