using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Likes and comments crossing from the club probe to the game through the backend the game hosts, under Xvfb:
/// the game's player types a post in the fan-base menu's editor; the probe follows him, finds the post in his
/// journal, likes it and comments on it; the game started again on its own folder shows the like count of 1 on
/// its post, which it reads at its first count refresh, and the probe's comment on the post's comments page.
/// Every step of either side is awaited by what it shows.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class FeedReactionsTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Endless = "1000000";
    private const string Typed = "Liked in the game";
    private const string Comment = "Nice one from the probe";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-feed-likes-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
    private readonly PreparedSaveFolders _saves;

    public FeedReactionsTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void TheProbesLikeAndCommentOnThePostTypedInTheGameShowInTheGame()
    {
        string game = _saves.CopyOf(PreparedSaves.Social, _folder);
        string probeData = Path.Combine(_folder, "probe");
        string player, read, liked, commented;
        using (var posting = new RunningGame(_game, [.. Hosting(game), "--input", Script("post",
                   "40 wait MainMenu/SocialContainer", "41 tap MainMenu/SocialContainer",
                   "60 wait FanBaseMenu/SendMessage", "61 tap FanBaseMenu/SendMessage",
                   "80 wait NewsFeedPostMessage/Gradient", "81 tap NewsFeedPostMessage/Gradient",
                   "100 type " + Typed, "140 tap NewsFeedPostMessage/ConfirmButton")]))
        {
            posting.WaitFor("[Backend] Hosting on ");
            player = Profile(posting);
            posting.WaitFor("successfully on" + player + "_news");
            read = Probe(probeData, "follow " + Zarn.Social.SocialManager.ToShortString(player), "read-feed");
            string post = Line(read, $@"^read-feed {player}_news (\S+) {player} 18 {Typed}\r?$");
            liked = Probe(probeData, "like " + post);
            commented = Probe(probeData, "comment " + post + " " + Comment);
        }

        Assert.Matches(@"(?m)^like \S+ likes 1\r?$", liked);
        Assert.Matches(@"(?m)^comment \S+ comments 1\r?$", commented);
        // The next run reads the post's counts when its card is drawn, and its comments from the post's date. The
        // post is the feed's newest, so the first like count and comments button are its card's: the comments page
        // that button opens shows the probe's comment only if they are.
        using var again = new RunningGame(_game, [.. Hosting(game), "--input", Script("see",
            "40 wait MainMenu/SocialContainer", "41 tap MainMenu/SocialContainer",
            "60 wait FanBaseMenu/LikeCount 1",
            "61 tap FanBaseMenu/CommentsButton",
            "80 wait FanBaseMenu " + Comment)]);
        again.WaitFor("[Backend] Hosting on ");
        again.WaitFor("--input line 3: waited until");
        again.WaitFor("--input line 5: waited until");
        again.Stop();
    }

    private string[] Hosting(string data) => ["--frames", Endless, "--log", "--data", data, "--backend", _backend];

    private string Script(string name, params string[] lines)
    {
        string path = Path.Combine(_folder, name + ".input");
        File.WriteAllLines(path, lines);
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

    private static string Line(string output, string pattern)
    {
        Match match = Regex.Match(output, pattern, RegexOptions.Multiline);
        Assert.True(match.Success, "no line like " + pattern + " in:\n" + output);
        return match.Groups[1].Value.TrimEnd('\r');
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
