using System.Globalization;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// Following another player across processes under Xvfb: two games on one backend, the first typing the
/// second's friend code on its friends page; and the game following the club probe's player from its profile, on a
/// backend the test hosts. Each input script waits for what a backend answers, or for the test's word that another
/// process is done, and each wait met is a line the test waits on: no step stands on a count of frames.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class ProfilesTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-profiles-two-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly PreparedSaveFolders _saves;
    private int _scripts;

    public ProfilesTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    // A game on the backend at the address, its lines kept, running until the test ends it; with a script that
    // quits, until the script is done (and the game has saved). Shots are stamped on the script's frames.
    private RunningGame Start(string data, string backend, string? script = null, bool quits = false,
        params (string Name, int Frame)[] shots)
    {
        var args = new List<string> { "--log", "--data", data, "--backend", backend };
        if (!quits) args.AddRange(["--frames", "1000000"]);
        if (script != null)
        {
            string file = Path.Combine(_folder, Path.GetFileName(data) + "-" + _scripts++ + ".input");
            File.WriteAllText(file, script);
            args.AddRange(["--input", file]);
        }
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        return new RunningGame(_game, args);
    }

    private static string Profile(RunningGame game)
    {
        game.WaitFor("[Online] Logged in as ");
        return LoggedIn().Match(game.Output).Groups[1].Value;
    }

    private (string Output, string Id) Probe(string backend, params string[] steps)
    {
        var (exit, output) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", Path.Combine(_folder, "probe"),
                .. steps.SelectMany(s => new[] { "--step", s })], null);
        Assert.True(exit == 0, output);
        return (output, Regex.Match(output, @"^login (\S+)\r?$", RegexOptions.Multiline).Groups[1].Value);
    }

    // Whether the probe reads the player's stored profile under that name.
    private bool ReadsProfile(string backend, string id, string name)
    {
        var (_, output) = GameProcess.Run("dotnet", [_probe, "--backend", backend, "--data",
            Path.Combine(_folder, "probe"), "--step", "read-profile " + id + " followers"], null);
        return output.Contains($"read-profile {id} {name} ", StringComparison.Ordinal);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 12) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    [XvfbFact]
    public void APeersFriendCodeTypedOnTheFriendsPageListsThePeerWhoThenReadsItsFollowerAtLogin()
    {
        string backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
        string host = _saves.CopyOf(PreparedSaves.Social, _folder);
        string peer = _saves.CopyOf(PreparedSaves.SocialPeer, _folder);
        string peerId;
        using (RunningGame first = Start(host, backend))
        {
            first.WaitFor("[Backend] Hosting on ");
            Profile(first);
            using RunningGame second = Start(peer, backend);
            second.WaitFor("[Backend] Joining ");
            peerId = Profile(second);
            second.WaitFor("Storing Profile : " + peerId);
            // The upload is not awaited by the game: the probe reads the stored record before the peer stops.
            Assert.True(SpinWait.SpinUntil(() => ReadsProfile(backend, peerId, "Pia"), TimeSpan.FromSeconds(120)),
                "the peer's stored profile");
        }

        string code = Zarn.Social.SocialManager.ToShortString(peerId);
        using (RunningGame first = Start(host, backend,
                   $"""
                   40 tap MainMenu/SocialContainer
                   130 tap FanBaseMenu/FriendButton
                   200 tap FanBaseMenu/FriendCodeButton1
                   220 type {code}
                   230 wait-log Posting Group Score Success followers
                   240 drag FanBaseMenu/FriendZone FanBaseMenu/FriendCodeButton1 20
                   270 wait FanBaseMenu/FriendZone Pia
                   """, false, ("friends", 300)))
        {
            // The list shows five cards at a time and makes only those: the peer's, last, once dragged to the end.
            first.WaitFor("--input line 7: waited until frame 270");
            first.WaitFor("--input done in frame");

            using RunningGame second = Start(peer, backend,
                """
                0 wait MainMenu/SocialContainer 1 followers
                """, false, ("peer-home", 120));
            second.WaitFor("--input line 1: waited until frame");
            second.WaitFor("--input done in frame");
        }

        // The peer's card, seventh and last (no score saved yet), with the flag of Germany, at the foot of the five
        // the page shows once the list is dragged to its end; the peer's home social button, top right, with the
        // follower count written in white under its own count of followed players.
        var friends = new ScreenshotPixels(Shot("friends"));
        var home = new ScreenshotPixels(Shot("peer-home"));
        // The flag in its own yellow, no longer dimmed under the card's club emblem drawn at full size.
        Assert.True(friends.Count(280, 630, 318, 656, Near((0xFF, 0xCE, 0x00))) > 500, "the peer's card");
        Assert.True(home.Count(950, 35, 1030, 92, Near((0xF2, 0x8A, 0x1F), 40)) > 2000, "the social button");
        Assert.True(home.Count(955, 79, 1025, 92, Near((0xFF, 0xFF, 0xFF), 40)) > 40, "\"1 followers\"");
    }

    [XvfbFact]
    public async Task TheGameFollowsTheProbeFromItsProfileWithoutAPushAndThenReadsTheProbesNextPost()
    {
        await using var host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings
            {
                Database = "Data Source=" + Path.Combine(_folder, "zarn-backend.db"),
            },
        });
        string backend = host.Url.ToString();
        // Above the game's own trophies, so the probe leads the season board.
        string season = "trophyPoints-" + DateTime.UtcNow.ToString("yyyy-MM", CultureInfo.InvariantCulture);
        (_, string probe) = Probe(backend, "profile fr", $"board-score {season} 9000");

        string data = _saves.CopyOf(PreparedSaves.SocialStranger, _folder);
        string followed = Path.Combine(_folder, "followed");
        using (RunningGame game = Start(data, backend,
                   $"""
                   40 tap MainMenu/RankingsButton
                   50 wait Leaderboards/ScoreZone Probe
                   60 tap Leaderboards/LeaderboardEntry
                   70 wait ProfileInfos/PlayerLevel 3
                   80 tap ProfileInfos/AddFriendButton
                   90 wait-file {followed}
                   """, quits: true))
        {
            game.WaitFor("--input line 4: waited until frame 70");
            game.WaitFor("Posting Group Score Success followers");
            var followers = await host.Services.Leaderboards.FindAsync("followers", [probe], default);
            Assert.Equal(1L, Assert.Single(followers).Score);
            var pushes = await host.ReadPushesAsync(probe);
            Assert.DoesNotContain(pushes, p => p.Text?.EndsWith(" started to follow you", StringComparison.Ordinal) == true);
            File.WriteAllText(followed, "");
            game.WaitForExit();
        }

        Probe(backend, "post Hello after the follow");
        using (RunningGame game = Start(data, backend,
                   """
                   40 tap MainMenu/SocialContainer
                   50 wait FanBaseMenu Hello after the follow
                   """, quits: true, ("feed", 60)))
        {
            game.WaitFor("--input line 2: waited until frame");
            game.WaitForExit();
        }
        // The post's white card under the feed's action bar.
        var feed = new ScreenshotPixels(Shot("feed"));
        Assert.True(feed.Count(190, 252, 890, 420, Near((0xFF, 0xFF, 0xFF), 6)) > 60000, "the probe's post");
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
