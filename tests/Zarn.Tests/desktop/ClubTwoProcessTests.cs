using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;
using Zarn.Social.Clubs;

namespace Zarn.Tests.desktop;

/// <summary>
/// Two players on a backend the test hosts: the game under Xvfb, from a save with coins and trophies, taking club
/// steps through --club-steps, and the club probe in a second process. The game founds and leads a club the probe
/// joins; and the game's search looks for the clubs the probe founded. Every step of either side is awaited by its
/// closing line, and each side reads what the other did from the backend.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class ClubTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Message = "Come back to the club";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-two-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private static Task<BackendHost> Host(string folder) => BackendHost.StartAsync(new BackendHostOptions
    {
        Port = 0,
        Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(folder, "backend.db") },
    });

    // The game from a copy of the founder's save (3,200 trophies, 2,000 coins), taking club steps.
    private RunningGame Game(BackendHost host) => new(
        XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
        [
            "--frames", "1000000", "--log", "--club-steps", "--backend", host.Url.ToString(),
            "--data", _saves.CopyOf(PreparedSaves.ClubFounder, _folder),
        ], withInput: true);

    private static string Profile(RunningGame game)
    {
        game.WaitFor("[Online] Logged in as ");
        return LoggedIn().Match(game.Output).Groups[1].Value;
    }

    [XvfbFact]
    public async Task ALeaderSeesAMembersTrophiesMessagesAndCallsHimBackAndKicksHimWhileTheMemberMayNotKick()
    {
        await using BackendHost host = await Host(_folder);
        using RunningGame game = Game(host);
        string leader = Profile(game);
        using var probe = new RunningProbe(host.Url.ToString(), Path.Combine(_folder, "probe"));
        string member = probe.Profile;

        // The price is paid from the save's 2,000 coins; the probe's search finds the club by its name.
        string club = Line(Club(game, "create Owls"), @"\[Club\] create ([0-9a-f]+) coins 500$");
        Assert.Contains($"find {club} Owls members 1", probe.Step("find owl"));
        // The member was last seen 30 hours ago, so he sleeps: the call-back is for him.
        probe.Step("away 30");
        string joined = probe.Step("join " + club);
        Assert.Contains($"join member {member} rank 10 score 0", joined);
        Assert.Contains($"join member {leader} rank 0 score {PreparedSaves.FounderTrophies}", joined);

        // The member's win reaches the leader's next download: his 40 trophies count half, among the top ten.
        int before = Score(Club(game, "download"), club, 2);
        Assert.Matches(@"score trophies 40 board \S+Clan club \d+", probe.Step("score 40"));
        string after = Club(game, "download");
        Assert.Contains($"[Club] member {member} rank 10 score 40", after);
        int score = Score(after, club, 2);
        Assert.Equal(before + 20, score);
        // The club board takes the score as it stood before a win: after the member's next one it holds the
        // score the leader was shown, under the club's id.
        Assert.Contains($"club {club} score {score}", probe.Step("club"));
        string board = Line(probe.Step("score 40"), @"score trophies 80 board (\S+) club " + score);
        Assert.Equal(score, Assert.Single(await host.Services.Leaderboards.FindAsync(board, [club], default)).Score);

        Assert.Contains("[Club] message sent", Club(game, "message " + Message));
        Assert.Contains("[Club] callback sent to 1", Club(game, "callback"));
        // The day's wait has begun: a second call-back is refused.
        Assert.Contains("[Club] callback refused", Club(game, "callback"));
        string mail = probe.StepUntil("read-mail", ClubModel.CallBackText);

        // A member's kick of his leader is refused by the group service, whatever his client sends.
        Assert.Contains($"kick {leader} 403 still a member", probe.Step("kick " + leader));
        Assert.Contains($"[Club] kick {member} done", Club(game, "kick " + member));
        string kicked = probe.Step("club");
        Assert.Contains("club club none", kicked);
        Assert.Contains("club event " + ClubModel.WasKickedEvent, kicked);
        Assert.Contains("club trace " + ClubModel.YouWereKickedTrace, kicked);
        Assert.Matches(@"chat failed \S+ 403", probe.Step("chat " + club));
        mail += probe.Step("read-mail");

        Assert.Single(Regex.Matches(mail, Regex.Escape(ClubModel.CallBackText)));
        var pushes = await host.ReadPushPostsAsync();
        Assert.Single(pushes, p => p.Target == member && p.Text == Message);
        Assert.DoesNotContain(pushes, p => p.Target == leader);
        var chat = await host.Services.Journals.QueryAsync(
            new JournalQueryWire { JournalId = club + "_chat", Ascending = true }, 100, default);
        Assert.Contains(chat, e => Encoding.UTF8.GetString(e.Payload ?? []).Contains(
            "Probe" + ClubModel.KickedText, StringComparison.Ordinal));
        Assert.Contains(chat, e => Encoding.UTF8.GetString(e.Payload ?? []).Contains(Message, StringComparison.Ordinal));
    }

    [XvfbFact]
    public async Task TheSearchFindsAProbesPublicClubByNameAndCountryWithItsScoresAndNoneItMayNotJoin()
    {
        await using BackendHost host = await Host(_folder);
        using RunningGame game = Game(host);
        Profile(game);
        using var probe = new RunningProbe(host.Url.ToString(), Path.Combine(_folder, "probe"));

        // The probe's clubs: one open to the game's player, and one of each kind the search leaves out; and a
        // second probe's club in another country. (A member's previews go to one club, so the clubs found have
        // a founder each.)
        string open = Created(probe.Step("create hawks FR 3000"));
        probe.Step("score 120");
        string german;
        using (var other = new RunningProbe(host.Url.ToString(), Path.Combine(_folder, "other")))
        {
            german = Created(other.Step("create hawkeyes DE"));
        }
        string closed = Created(probe.Step("create hawkprivate FR private"));
        string high = Created(probe.Step("create hawkhigh FR 3201"));
        string full = Created(probe.Step("create hawkfull FR"));
        for (int i = 0; i < ClubSearch.MaxMembers; i++)
        {
            await host.AddGroupMemberAsync(full, (await host.CreateSessionAsync()).ProfileId);
        }

        string byName = Club(game, "search Hawk -");
        Assert.Contains("[Club] search 2", byName);
        // The member's 120 trophies, the only season entry of the club, count half.
        Assert.Contains($"[Club] found {open} hawks members 1 score 60", byName);
        Assert.Contains($"[Club] preview {open} {probe.Profile} score 120", byName);
        Assert.Contains($"[Club] found {german} hawkeyes members 1 score 0", byName);
        Assert.All(new[] { closed, high, full }, id => Assert.DoesNotContain(id, byName));

        string french = Club(game, "search hawk FR");
        Assert.Contains("[Club] search 1", french);
        Assert.Contains($"[Club] found {open} ", french);
        string anyName = Club(game, "search - DE");
        Assert.Contains("[Club] search 1", anyName);
        Assert.Contains($"[Club] found {german} ", anyName);
    }

    private static string Created(string lines) => Line(lines, @"^create ([0-9a-f]+) score");

    // Sends the step and returns the game's output from it to the step's closing line.
    private static string Club(RunningGame game, string step)
    {
        int from = game.Output.Length;
        string verb = step.Split(' ')[0];
        game.Send(step);
        game.WaitFor("[Club] " + verb, from);
        return game.Output[from..];
    }

    private static int Score(string download, string club, int members) => int.Parse(
        Line(download, $@"\[Club\] download {club} members {members} score (\d+)"),
        System.Globalization.CultureInfo.InvariantCulture);

    private static string Line(string output, string pattern) => SocialProbeDesktopTests.Line(output, pattern);

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();

    /// <summary>
    /// The club probe reading its steps from its standard input: each step's lines are returned once its "end"
    /// line has come.
    /// </summary>
    private sealed class RunningProbe : IDisposable
    {
        private static readonly TimeSpan Bound = TimeSpan.FromSeconds(240);
        private readonly Process _process;
        private readonly BlockingCollection<string> _lines = new();

        public RunningProbe(string backend, string data)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[]
                     {
                         XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe"),
                         "--backend", backend, "--data", data,
                     })
            {
                start.ArgumentList.Add(arg);
            }
            _process = Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
            _process.OutputDataReceived += (_, e) => { if (e.Data != null) _lines.Add(e.Data); };
            _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _lines.Add(e.Data); };
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
            Profile = Line(Until(l => l.StartsWith("login", StringComparison.Ordinal)), @"^login (\S+)$");
        }

        public string Profile { get; }

        /// <summary>Runs the step; its lines, the closing one included.</summary>
        public string Step(string step)
        {
            string verb = step.Split(' ')[0];
            _process.StandardInput.WriteLine(step);
            _process.StandardInput.Flush();
            return Until(l => l == "end " + verb);
        }

        /// <summary>The step run again until its lines hold the text, a second apart; all their lines.</summary>
        public string StepUntil(string step, string text)
        {
            var seen = new StringBuilder();
            Stopwatch waited = Stopwatch.StartNew();
            while (!seen.ToString().Contains(text, StringComparison.Ordinal))
            {
                Assert.True(waited.Elapsed < Bound, $"no \"{text}\" from {step} within {Bound}:\n{seen}");
                if (seen.Length > 0) Thread.Sleep(1000);
                seen.Append(Step(step));
            }
            return seen.ToString();
        }

        // The lines up to and with the first that passes the test.
        private string Until(Func<string, bool> last)
        {
            var lines = new StringBuilder();
            while (_lines.TryTake(out string? line, Bound))
            {
                lines.AppendLine(line);
                if (last(line)) return lines.ToString();
            }
            throw new TimeoutException($"the probe stopped answering:\n{lines}");
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.StandardInput.Close();
                if (!_process.WaitForExit(TimeSpan.FromSeconds(30))) _process.Kill(entireProcessTree: true);
            }
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
