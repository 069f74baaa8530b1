using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Posts crossing from one player to another through the backend one game hosts, under Xvfb: a second game joins
/// it and follows the first game's player by friend code, then shows the post that player typed in the editor; and
/// the club probe posts, the game follows the probe's player and shows that post, and the probe reads the post the
/// game typed. A follow and the feed shown again after it are played from the fan-base menu by an input script
/// written for the friend code of the run. On 1280 × 720 the menu's feed shows the action bar on rows 128–232, its
/// first card on rows 246–426 and its second on rows 441–621.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class NewsFeedTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    // Far more frames than any wait here takes: the test ends each hosting game itself.
    private const string Endless = "1000000";

    // Frames of the follow script: the feed open, then the friend code typed, then the feed shown again.
    private const int FeedShown = 120, FeedAgain = 600;

    private static readonly (int R, int G, int B) White = (0xFF, 0xFF, 0xFF);
    private static readonly (int R, int G, int B) Lilac = (0xBB, 0x94, 0xFF);
    private static readonly (int R, int G, int B) Pink = (0xFD, 0x78, 0xFF);
    private static readonly (int R, int G, int B) Navy = (0x1F, 0x2A, 0x44);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-feed-two-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
    private readonly PreparedSaveFolders _saves;

    public NewsFeedTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void APostTypedInTheHostingGamesEditorShowsOnTheFeedOfAJoiningGameOnceItFollowsThePlayer()
    {
        string host = _saves.CopyOf(PreparedSaves.Social, _folder);
        string peer = _saves.CopyOf(PreparedSaves.SocialPeer, _folder);
        using var first = new RunningGame(_game, [.. Hosting(host), "--scene", "NewsFeedCheck", "--input",
            Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "feed-post.input")]);
        first.WaitFor("[Backend] Hosting on ");
        string player = Profile(first);
        first.WaitFor(Posted(player));

        string output = Joining(peer, FollowScript("peer", player));

        Assert.Contains("[Backend] Joining ", output);
        ScreenshotPixels before = Shot("before"), after = Shot("after");
        Assert.True(before.Count(190, 135, 580, 225, Near(White)) > 20_000, "the action bar before the follow");
        Assert.True(before.Count(190, 250, 880, 410, Near(Lilac)) < 100, "no lilac post before the follow");
        // The first player's post in theme 3, lilac with its pink gradient at its foot, first under the bar.
        Assert.True(after.Count(190, 250, 880, 410, Near(Lilac)) > 60_000, "the lilac post");
        Assert.True(after.Count(190, 418, 880, 425, Near(Pink)) > 2_000, "its pink gradient");
    }

    [XvfbFact]
    public void TheGameShowsTheProbesPostOnceItFollowsTheProbeAndTheProbeReadsThePostTypedInTheGame()
    {
        string game = _saves.CopyOf(PreparedSaves.Social, _folder);
        string probeData = Path.Combine(_folder, "probe");
        string player, probe, post;
        using (var hosting = new RunningGame(_game, Hosting(game)))
        {
            hosting.WaitFor("[Backend] Hosting on ");
            player = Profile(hosting);
            string probed = Probe(probeData, "profile es", "post Hello from the probe");
            (probe, post) = (Line(probed, @"^login (\S+)$"), Line(probed, @"^post (\S+)$"));
        }

        // The game again, on the database it keeps in its folder: it follows the probe, then types a post.
        using var again = new RunningGame(_game, [.. Hosting(game), "--input", FollowScript("game", probe,
                "640 tap FanBaseMenu/SendMessage", "680 tap NewsFeedPostMessage/MessageColorSelector3",
                "700 tap NewsFeedPostMessage/Gradient", "720 type Typed in the game",
                "760 tap NewsFeedPostMessage/ConfirmButton"),
            .. Shots()]);
        again.WaitFor("[Backend] Hosting on ");
        again.WaitFor(Posted(player));
        string read = Probe(probeData, "follow " + Zarn.Social.SocialManager.ToShortString(player), "read-feed");
        again.Stop();

        Assert.Matches($@"(?m)^read-feed {probe}_news {post} {probe} 18 Hello from the probe\r?$", read);
        Assert.Matches($@"(?m)^read-feed {player}_news \S+ {player} 18 Typed in the game\r?$", read);
        ScreenshotPixels before = Shot("before"), after = Shot("after");
        // Before the follow the seeded posts: a white card, then Mira's on her dark blue.
        Assert.True(before.Count(190, 450, 880, 610, Near(Navy)) > 40_000, "the seeded second card");
        // After it the probe's post, newest, takes the first place: the white card it has without colours of its
        // own, and the seeded white card second where the dark blue was.
        Assert.True(after.Count(190, 250, 880, 410, Near(White)) > 60_000, "the probe's post");
        Assert.True(after.Count(190, 450, 880, 610, Near(Navy)) < 2_000, "the seeded posts a card lower");
        Assert.True(after.Count(190, 450, 880, 610, Near(White)) > 60_000, "the seeded white card second");
    }

    private string[] Hosting(string data) => ["--frames", Endless, "--log", "--data", data, "--backend", _backend];

    private string[] Shots() =>
    [
        "--screenshot", ShotPath("before") + "@" + FeedShown.ToString(CultureInfo.InvariantCulture),
        "--screenshot", ShotPath("after") + "@" + FeedAgain.ToString(CultureInfo.InvariantCulture),
    ];

    // A run of the joining game that ends once its script has played and its pictures are taken.
    private string Joining(string data, string script)
    {
        (int exitCode, string output) = XvfbRun.Run(_game,
            ["--log", "--data", data, "--backend", _backend, "--input", script, .. Shots()]);
        Assert.True(exitCode == 0, $"The joining game exited with {exitCode}:\n{output}");
        return output;
    }

    // From the main menu's opening: the fan-base menu on its feed, the friends page and the friend code of the
    // profile typed into its field, then the feed tab again, which reads the feed anew; then the lines given.
    private string FollowScript(string name, string profile, params string[] then)
    {
        string path = Path.Combine(_folder, name + ".input");
        File.WriteAllLines(path,
        [
            "40 tap MainMenu/SocialContainer", "130 tap FanBaseMenu/FriendButton",
            "210 tap FanBaseMenu/FriendCodeButton1", "230 type " + Zarn.Social.SocialManager.ToShortString(profile),
            "400 tap FanBaseMenu/FeedButton", .. then,
        ]);
        return path;
    }

    private string Probe(string data, params string[] steps)
    {
        var (exit, output) = GameProcess.Run("dotnet",
            [_probe, "--backend", _backend, "--data", data, .. steps.SelectMany(s => new[] { "--step", s })], null);
        Assert.True(exit == 0, output);
        return output;
    }

    private static string Profile(RunningGame game)
    {
        game.WaitFor("[Online] Logged in as ");
        return LoggedIn().Match(game.Output).Groups[1].Value;
    }

    // The line the game logs once the journal took the post.
    private static string Posted(string player) => "successfully on" + player + "_news";

    private string ShotPath(string name) => Path.Combine(_folder, name + ".png");

    private ScreenshotPixels Shot(string name) => new(ShotPath(name));

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c) =>
        p => Math.Abs(p.R - c.R) <= 8 && Math.Abs(p.G - c.G) <= 8 && Math.Abs(p.B - c.B) <= 8;

    private static string Line(string output, string pattern)
    {
        Match match = Regex.Match(output, pattern, RegexOptions.Multiline);
        Assert.True(match.Success, "no line like " + pattern + " in:\n" + output);
        return match.Groups[1].Value.TrimEnd('\r');
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
