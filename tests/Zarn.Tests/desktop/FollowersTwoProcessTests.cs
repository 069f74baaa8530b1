using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// A backend the test hosts, the game joining it twice with the club probe in between: the probe follows the
/// game's player while no game runs, and the game's next start reads the follower count at login, writes it on the
/// home page's fan-base button and finds the player's own row on the followers board. The same input script and
/// shots in both runs, so each picture has the one before the follow beside it.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class FollowersTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    // On 1280 × 720 the fan-base button's follower count stands on x 950–1032, rows 78–93; the board's first row
    // on rows 240–305, where only its own colour shows between the name and the level (x 480–700).
    private const int HomeFrame = 400;
    private const int BoardFrame = 640;

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-followers-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _data;

    // A player past the practices, so the home page shows its fan-base button; registered by its first run.
    public FollowersTwoProcessTests(PreparedSaveFolders saves) => _data = saves.CopyOf(PreparedSaves.FivePractices,
        _folder);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    // The stand-in's default settings are those the game's configuration names: the game joins it.
    private Task<BackendHost> HostAsync() => BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "backend.db") },
    });

    private static bool White((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    // On its way from its own colour (7F4A3D) towards the pulse's (FFC800) and back: red leads, blue stays low.
    private static bool OwnRowPulse((int R, int G, int B) p) => p.R > 110 && p.R > p.G + 30 && p.G > p.B + 10
        && p.B < 70;

    private static bool AnyRow((int R, int G, int B) p) => OwnRowPulse(p)
        || (Math.Abs(p.R - 0x4D) < 12 && Math.Abs(p.G - 0x71) < 12 && Math.Abs(p.B - 0x94) < 12);

    private static int FollowerCount(ScreenshotPixels home) => home.Count(950, 78, 1032, 93, White);

    private (ScreenshotPixels Home, ScreenshotPixels Board, string Output) Run(string backend, string name)
    {
        string home = Path.Combine(_folder, name + "-home.png"), board = Path.Combine(_folder, name + "-board.png");
        (int exitCode, string output) = XvfbRun.Run(_game,
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "followers.input"),
            "--log", "--data", _data, "--backend", backend,
            "--screenshot", home + "@" + HomeFrame, "--screenshot", board + "@" + BoardFrame);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        return (new ScreenshotPixels(home), new ScreenshotPixels(board), output);
    }

    [XvfbFact]
    public async Task AFollowWhileTheGameIsNotRunningIsShownAtItsNextLogin()
    {
        await using BackendHost host = await HostAsync();
        string backend = $"http://127.0.0.1:{host.Port}/";

        var before = Run(backend, "before");
        Assert.Contains("[Backend] Joining 127.0.0.1:" + host.Port, before.Output);
        string player = LoggedIn().Match(before.Output).Groups[1].Value;
        Assert.False(string.IsNullOrEmpty(player), before.Output);

        var (exit, probe) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", Path.Combine(_folder, "probe"),
             "--step", "follow " + Zarn.Social.SocialManager.ToShortString(player)], null);
        Assert.True(exit == 0, probe);
        Assert.Contains("follow " + player + " followers 1", probe);

        var after = Run(backend, "after");
        Assert.Contains(" RefreshFollowers Successful", after.Output);
        Assert.DoesNotContain(" RefreshFollowers Successful", before.Output);
        // No follower yet: the label keeps its empty layout text; then "1 followers".
        Assert.Equal(0, FollowerCount(before.Home));
        Assert.True(FollowerCount(after.Home) > 60, "the follower count on the fan-base button");
        // Nobody was on the followers board before; then the player's own row, first and alone.
        Assert.Equal(0, before.Board.Count(195, 240, 1080, 715, AnyRow));
        Assert.True(after.Board.Count(480, 240, 700, 305, OwnRowPulse) > 5000, "the player's own row pulsing");
        Assert.Equal(0, after.Board.Count(195, 312, 1080, 715, AnyRow));
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
