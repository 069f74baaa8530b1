using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Tests.desktop;

/// <summary>
/// The game hosting its backend and the club probe joining it as a second player: the probe follows the game's
/// player by friend code, posts on its feed and mails the game, which receives the mail stamped with the probe's
/// profile; the backend then holds one follower for the game's player and one post by the probe's player.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class SocialProbeDesktopTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-social-probe-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public async Task TheProbeFollowsPostsAndMailsTheHostingGamesPlayer()
    {
        string player, probe, post, hosted;
        using (var game = new RunningGame(_game, ["--frames", "1000000", "--log", "--data",
                   Path.Combine(_folder, "game"), "--backend", _backend, .. RunningGame.SoonMail]))
        {
            game.WaitFor("[Backend] Hosting on ");
            game.WaitFor("[Online] Logged in as ");
            player = LoggedIn().Match(game.Output).Groups[1].Value;
            string code = Zarn.Social.SocialManager.ToShortString(player);

            var (exit, output) = GameProcess.Run("dotnet",
            [
                _probe, "--backend", _backend, "--data", Path.Combine(_folder, "probe"),
                "--step", "follow " + code, "--step", "post Hello from the probe", "--step", "mail " + player + " Hi",
                "--step", "read-feed",
            ], null);

            Assert.True(exit == 0, output);
            probe = Line(output, @"^login (\S+)$");
            post = Line(output, @"^post (\S+)$");
            Assert.Contains("follow " + player + " followers 1", output);
            Assert.Contains("mail " + player + " 200", output);
            Assert.Contains($"read-feed {probe}_news {post} {probe} 18 Hello from the probe", output);
            // The game's poll hands it the mail within its period, from the issuer the backend stamped.
            game.WaitFor("[Online] Mail received: kind mail from " + probe);
            hosted = game.Stop();
        }

        await using var host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings
            {
                Database = "Data Source=" + Path.Combine(_folder, "game", "backend", "zarn-backend.db"),
            },
        });
        var followers = await host.Services.Leaderboards.FindAsync("followers", [player], default);
        var news = await host.Services.Journals.QueryAsync(
            new JournalQueryWire { JournalId = probe + "_news", Ascending = true }, 10, default);

        Assert.Equal(1L, Assert.Single(followers).Score);
        Assert.Equal((post, probe), (Assert.Single(news).EntryId, news[0].Author));
        Assert.Single(Regex.Matches(hosted, Regex.Escape("[Online] Mail received: kind mail from " + probe)));
    }

    /// <summary>The first group of the first line matching the pattern; fails, with the output, when none does.
    /// </summary>
    internal static string Line(string output, string pattern)
    {
        Match match = Regex.Match(output, pattern, RegexOptions.Multiline);
        Assert.True(match.Success, "no line like " + pattern + " in:\n" + output);
        return match.Groups[1].Value.TrimEnd('\r');
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
