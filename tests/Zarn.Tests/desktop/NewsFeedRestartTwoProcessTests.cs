using System.Globalization;
using System.Text.RegularExpressions;
using Zarn.Backend.Faults;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// The feed replayed from the device's cache after a restart, under Xvfb, on a backend the test hosts so that it
/// can hold the journal's answers: the club probe posts, the game follows the probe's player and shows the post,
/// quits; started again while every journal query waits at the backend, it shows the post all the same.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class NewsFeedRestartTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Post = "Hello from the probe";
    private const string JournalQuery = "/api/journal/query";

    // More journal queries than the refresh's first one, in case another part of the game asks first.
    private const int HeldQueries = 6;

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-feed-restart-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly PreparedSaveFolders _saves;

    public NewsFeedRestartTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public async Task AfterARestartTheFeedShowsTheFollowedProbesPostWhileTheJournalHasNotAnswered()
    {
        await using var host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "backend.db") },
        });
        string backend = host.Url.ToString();
        string probe = Line(Probe(backend, "profile es", "post " + Post), @"^login (\S+)$");
        string data = _saves.CopyOf(PreparedSaves.SocialPeer, _folder);

        // The feed, then the friends page with the probe's friend code typed, then the feed read anew.
        using (RunningGame first = Start(data, backend,
                   $"""
                   40 tap MainMenu/SocialContainer
                   130 tap FanBaseMenu/FriendButton
                   210 tap FanBaseMenu/FriendCodeButton1
                   230 type {Zarn.Social.SocialManager.ToShortString(probe)}
                   240 wait-log Posting Group Score Success followers
                   400 tap FanBaseMenu/FeedButton
                   410 wait FanBaseMenu {Post}
                   """))
        {
            first.WaitForExit();
        }

        var gates = new List<FaultGate>();
        for (int i = 0; i < HeldQueries; i++) gates.Add(host.Faults.Hold(JournalQuery));
        using RunningGame again = Start(data, backend,
            $"""
            40 tap MainMenu/SocialContainer
            50 wait FanBaseMenu {Post}
            """);
        again.WaitFor("--input line 2: waited until frame");
        // The feed's refresh has asked the journal, and every journal query asked so far is still held.
        again.WaitFor("_news-> Start Time ");
        await gates[0].Arrived.WaitAsync(TimeSpan.FromSeconds(120));
        Assert.False(gates[^1].Arrived.IsCompleted, "a journal query past the held ones");
        Assert.Contains("Cached TimeLineEvent", again.Output);
        foreach (FaultGate gate in gates) gate.Release();
        again.WaitForExit();
    }

    private RunningGame Start(string data, string backend, string script)
    {
        string file = Path.Combine(_folder, "run-" + Directory.GetFiles(_folder, "*.input").Length + ".input");
        File.WriteAllText(file, script);
        return new RunningGame(_game, ["--log", "--data", data, "--backend", backend, "--input", file]);
    }

    private string Probe(string backend, params string[] steps)
    {
        var (exit, output) = GameProcess.Run("dotnet", [_probe, "--backend", backend, "--data",
            Path.Combine(_folder, "probe"), .. steps.SelectMany(s => new[] { "--step", s })], null);
        Assert.True(exit == 0, output);
        return output;
    }

    private static string Line(string output, string pattern)
    {
        Match match = Regex.Match(output, pattern, RegexOptions.Multiline);
        Assert.True(match.Success, "no line like " + pattern + " in:\n" + output);
        return match.Groups[1].Value.TrimEnd('\r');
    }
}
