using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zarn.Tests.app;
using Zarn.Tests.integration;

namespace Zarn.Tests.desktop;

/// <summary>
/// The relay as a process of its own and two games in virtual displays, on one machine: a friendly duel in a
/// named room played to its end by one side's pause button, two ranked searches that meet each other, and a
/// ranked battle whose results each player's saved record then holds. The tests read each game's log lines.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class TwoWindowsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-two-" + Guid.NewGuid().ToString("N"));
    private Process? _relay;

    public TwoWindowsTests() => Directory.CreateDirectory(_folder);

    [XvfbFact]
    public void AFriendlyDuelMeetsInItsRoomAndEndsForBothWithOppositeResults()
    {
        StartRelay(out string endpoint);
        (string a, string b) = BothRun(endpoint,
            ["--duel", "room-68", "--auto", "--log", "--frames", "1800"],
            ["--duel", "room-68", "--auto", "--log", "--end-after", "10", "--frames", "1800"]);

        Match overA = Over().Match(a), overB = Over().Match(b);
        Assert.True(overA.Success && overB.Success, "a game never reached the end of the battle:\n" + a + b);
        Assert.Contains("GameState change to BATTLE", a);
        Assert.Contains("GameState change to BATTLE", b);
        Assert.NotEqual(overA.Groups["side"].Value, overB.Groups["side"].Value);
        Assert.Equal(["DEFEAT", "VICTORY"], new[] { overA.Groups["result"].Value, overB.Groups["result"].Value }
            .Order());
        Assert.Equal(overA.Groups["winner"].Value, overB.Groups["winner"].Value);
        foreach (Match over in new[] { overA, overB })
        {
            string other = over.Groups["side"].Value == "BLUE" ? "RED" : "BLUE";
            Assert.True(int.Parse(over.Groups[other].Value, CultureInfo.InvariantCulture) > 0,
                $"the {over.Groups["side"].Value} peer saw no damage to the {other} side's units: {over.Value}");
        }
    }

    [XvfbFact]
    public void RankedSearchesStartedAMomentApartMeetInsteadOfFallingBack()
    {
        StartRelay(out string endpoint);
        // The second starts once the first's framework is up: a search joins a random room and makes one when none
        // is open, so two whose joins fail in the same moment (as two identical start-ups begun together often are)
        // each wait alone. The first waits longer than the 5 s a player's search does, since the second's start-up
        // on a loaded machine can take longer than that.
        (string a, string b) = BothRun(endpoint, ["--battle", "Normal", "--log", "--frames", "1800", .. FirstWaits],
            ["--battle", "Normal", "--log", "--frames", "1800"], startSecondOn: "Framework initialised");

        foreach (string output in new[] { a, b })
        {
            Assert.Contains("GameState change to INTRO", output);
            Assert.DoesNotContain("CancelMatchMaking, reason TIME_OUT", output);
            Assert.Equal(1, Regex.Count(output, @"\[Network\]: StartBattle\b"));
        }
        Assert.True(a.Contains("OnPlayerEnteredRoom", StringComparison.Ordinal)
            || b.Contains("OnPlayerEnteredRoom", StringComparison.Ordinal), "no peer saw the other enter:\n" + a + b);
    }

    [XvfbFact]
    public void ARankedBattlesResultsAreWhatEachPlayersSavedRecordHoldsAfterwards()
    {
        StartRelay(out string endpoint);
        string content = Path.Combine(Path.GetDirectoryName(Game())!, "content");
        // Each player starts with trophies to lose, so a defeat shows in the record as well as a victory.
        RewardRecord[] before = new[] { "a", "b" }.Select(n => RewardRecord.Boot(content, Path.Combine(_folder, n), 200))
            .ToArray();
        // The results screen weighs the teams' points, so each pause waits for a lead: a battle ended level is a
        // draw for both, however long it lasted.
        string[] ranked = ["--battle", "Normal", "--log", "--auto", "--leave-results", "--until-menu", "--frames", "5000",
            "--end-on-lead"];
        // The second's pause button ends the battle for both; the first's later one, should the searches miss each
        // other, ends its own fall-back battle, so the asserts below say so at once.
        (string a, string b) = BothRun(endpoint, [.. ranked, "--end-after", "20", .. FirstWaits],
            [.. ranked, "--end-after", "8"], startSecondOn: "Framework initialised");
        Assert.True(a.Contains("OnPlayerEnteredRoom", StringComparison.Ordinal)
            || b.Contains("OnPlayerEnteredRoom", StringComparison.Ordinal), "the two searches never met:\n" + a + b);

        ShownRewards[] shown = [ShownRewards.FromRunOutput(a), ShownRewards.FromRunOutput(b)];
        Assert.Equal(["Defeat", "Victory"], shown.Select(s => s.Result).Order());
        Assert.Contains(shown, s => s is { Result: "Victory", Trophies: > 0, Coins: > 0, Chests: 1 });
        Assert.Contains(shown, s => s is { Result: "Defeat", Trophies: < 0, Coins: 0, Chests: 0 });
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(before[i].After(shown[i]), RewardRecord.Boot(content, Path.Combine(_folder, i == 0 ? "a" : "b")));
        }
    }

    // Long enough for the second game's start-up on a loaded machine; the second, started later, joins the first's
    // room at once.
    private static readonly string[] FirstWaits = ["--search-wait", "60"];

    [GeneratedRegex(@"Battle over: side (?<side>\w+), result (?<result>\w+), winner (?<winner>\w+), "
        + @"damage seen BLUE (?<BLUE>\d+) RED (?<RED>\d+)")]
    private static partial Regex Over();

    // Both games at once, each with its own data folder, against the relay at the endpoint.
    private (string A, string B) BothRun(string endpoint, string[] first, string[] second,
        string? startSecondOn = null)
    {
        string game = Game();
        var firstSaid = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Action<string>? onLine = startSecondOn is null ? null : line =>
        {
            if (line.Contains(startSecondOn, StringComparison.Ordinal)) firstSaid.TrySetResult();
        };
        Task<(int, string)> Run(string name, string[] args, Action<string>? heard) => Task.Run(() =>
            XvfbRun.Run(game, heard, [.. args, "--relay", endpoint, "--data", Path.Combine(_folder, name)]));
        var a = Run("a", first, onLine);
        // Without a line to wait for, both start together; with one, a first run that ends without it still
        // lets the second start, so the asserts below say what went wrong.
        var b = startSecondOn is null ? Run("b", second, null)
            : Task.WhenAny(firstSaid.Task, a).Unwrap().ContinueWith(_ => Run("b", second, null)).Unwrap();
        Task.WaitAll(a, b);
        foreach (var (code, output) in new[] { a.Result, b.Result })
            Assert.True(code == 0, $"a game exited with {code}:\n{output}");
        return (a.Result.Item2, b.Result.Item2);
    }

    private static string Game() => XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");

    // The relay on a free loopback port with the game's application id and regions; it ends once both have gone.
    private void StartRelay(out string endpoint)
    {
        int port = RelayStartUpTests.FreePort();
        string settings = Path.Combine(_folder, "relay.json");
        File.WriteAllText(settings, "{ \"Host\": \"127.0.0.1\", \"Port\": " + port.ToString(CultureInfo.InvariantCulture)
            + ", \"AppId\": \"zarn-relay\", \"Regions\": [{ \"Code\": \"eu\" }, { \"Code\": \"us\" }, { \"Code\": \"asia\" }] }");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[]
                 {
                     XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Relay"), "Zarn.Relay"), "--settings", settings,
                     "--exit-when-idle", "--max-seconds", "150",
                 })
        {
            start.ArgumentList.Add(arg);
        }
        var relay = _relay = Process.Start(start) ?? throw new InvalidOperationException("The relay did not start.");
        Assert.Equal("listening on " + port, relay.StandardOutput.ReadLine());
        endpoint = "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        // A failed test may leave the relay waiting for clients that never came.
        if (_relay is { HasExited: false }) _relay.Kill();
        _relay?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
