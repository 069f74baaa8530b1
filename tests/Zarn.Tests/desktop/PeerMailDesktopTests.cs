using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Two game processes on one backend, the first hosting it and the second joining, mail each other with --peer
/// and each reads the other's profile and season entry; and a mail to a game that is not running waits in the
/// hosting game's database for that game's next start.
/// Each game runs until the test has seen what it waits for, and is then ended.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class PeerMailDesktopTests : IDisposable
{
    // Far more frames than any wait here takes: the test ends each game itself.
    private const string Endless = "1000000";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-peer-mail-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private RunningGame Start(string data, string? peer = null) => new(_game,
    [
        "--frames", Endless, "--log", "--data", Path.Combine(_folder, data), "--backend", _backend,
        .. RunningGame.SoonMail,
        .. peer == null ? Array.Empty<string>() : ["--peer", peer],
    ]);

    private static string Profile(RunningGame game)
    {
        game.WaitFor("[Online] Logged in as ");
        return LoggedIn().Match(game.Output).Groups[1].Value;
    }

    private static string Received(string from) => "[Online] Mail received: kind mail from " + from;

    private static int Count(string output, string line) => output.Split('\n').Count(l => l.TrimEnd() == line);

    [XvfbFact]
    public void TwoGamesOnOneBackendMailEachOtherOnceAndAMailWaitsForAGameThatIsNotRunning()
    {
        // Both players first register with the backend the first game hosts.
        string a, b;
        using (RunningGame host = Start("a"))
        {
            host.WaitFor("[Backend] Hosting on ");
            a = Profile(host);
            using RunningGame joiner = Start("b");
            joiner.WaitFor("[Backend] Joining ");
            b = Profile(joiner);
        }

        string hosted, joined;
        using (RunningGame host = Start("a", peer: b))
        {
            host.WaitFor("[Backend] Hosting on ");
            using RunningGame joiner = Start("b", peer: a);
            joiner.WaitFor("[Backend] Joining ");
            // The joining game polls 5 s after its start; the hosting one may need its poll 30 s later.
            joiner.WaitFor(Received(a));
            host.WaitFor(Received(b));
            joiner.WaitFor("[Online] Peer " + a + ": profile ");
            host.WaitFor("[Online] Peer " + b + ": profile ");
            joiner.WaitFor("[Online] Peer " + a + ": trophyPoints-");
            host.WaitFor("[Online] Peer " + b + ": trophyPoints-");
            (joined, hosted) = (joiner.Stop(), host.Stop());
        }

        // Both new players hold 0 trophies, so the entry each reads of the other is at 0, the lowest of the board:
        // below the seeded community's eight players, and below the reader once its own post has landed.
        Assert.Matches(@"\[Online\] Peer " + a + @": profile \S+", joined);
        Assert.Matches(@"\[Online\] Peer " + b + @": profile \S+", hosted);
        Assert.Matches(@"\[Online\] Peer " + a + @": trophyPoints-\S+ score 0, rank (9|10)\b", joined);
        Assert.Matches(@"\[Online\] Peer " + b + @": trophyPoints-\S+ score 0, rank (9|10)\b", hosted);

        Assert.Contains("[Online] Mail sent to " + b + ": 200", hosted);
        Assert.Contains("[Online] Mail sent to " + a + ": 200", joined);
        Assert.Equal((1, 1), (Count(hosted, Received(b)), Count(joined, Received(a))));

        // The hosting game starts again and mails the other player, whose game is not running; that game's next
        // start finds the mail, once.
        using RunningGame again = Start("a", peer: b);
        again.WaitFor("[Online] Mail sent to " + b + ": 200");
        using RunningGame next = Start("b");
        next.WaitFor("[Backend] Joining ");
        next.WaitFor(Received(a));
        Assert.Equal(1, Count(next.Stop(), Received(a)));
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
