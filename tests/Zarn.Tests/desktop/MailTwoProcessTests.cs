using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Private messages between the game's mailbox and a second player on the backend the game hosts, under Xvfb:
/// the card of a received message in the mail tab, and the answer typed through the composer reaching its sender,
/// stamped with the game's profile. The games play input scripts that wait on their own log lines; the tests wait
/// on the lines of every process.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class MailTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    // Far more frames than any wait here takes: the test ends each game itself.
    private const string Endless = "1000000";
    private const string Received = "[Online] Mail received: kind mail from ";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-mail-two-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
    private readonly PreparedSaveFolders _saves;

    public MailTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private RunningGame Start(string save, string script, params (string Name, int Frame)[] shots)
    {
        List<string> args =
        [
            "--frames", Endless, "--log", "--data", _saves.CopyOf(save, _folder), "--backend", _backend,
            "--input", script, .. RunningGame.SoonMail,
        ];
        foreach ((string name, int frame) in shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        return new RunningGame(_game, args);
    }

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", name);

    private ScreenshotPixels Taken(RunningGame game, string name)
    {
        game.WaitFor("Scripted run: shot written " + Shot(name));
        return new ScreenshotPixels(Shot(name));
    }

    private (int Exit, string Output) Probe(params string[] steps) => GameProcess.Run("dotnet",
        [_probe, "--backend", _backend, "--data", Path.Combine(_folder, "probe"),
            .. steps.SelectMany(static s => new[] { "--step", s })], null);

    private static bool White((int R, int G, int B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    [XvfbFact]
    public void TheProbesMessageShowsInTheMailTabAndTheTypedAnswerReachesItFromTheGamesProfile()
    {
        using RunningGame game = Start(PreparedSaves.Social, Script("mail-probe-reply.input"), ("card", 140),
            ("answered", 360));
        game.WaitFor("[Backend] Hosting on ");
        game.WaitFor("[Online] Logged in as ");
        string player = LoggedIn().Match(game.Output).Groups[1].Value;

        (int exit, string output) = Probe("mail " + player + " Rematch at eight?");
        Assert.True(exit == 0, output);
        string probe = SocialProbeDesktopTests.Line(output, @"^login (\S+)$");
        Assert.Contains("mail " + player + " 200", output);

        // Within one poll the mail comes in, stamped with the probe, and the mail tab shows its card.
        game.WaitFor(Received + probe);
        ScreenshotPixels card = Taken(game, "card");
        Assert.True(card.Count(700, 212, 975, 258, White) > 5000, "the Mailbox tab is not shown selected");
        Assert.True(card.Count(642, 380, 856, 450, White) > 8000, "no private message card");

        // Answered, the card leaves the mailbox and the answer reaches the probe from the game's profile.
        ScreenshotPixels answered = Taken(game, "answered");
        Assert.True(answered.Count(642, 380, 856, 450, White) < 500, "the answered card is still shown");
        game.WaitFor("SendMailTo : " + probe);
        string read = "";
        SpinWait.SpinUntil(
            () => (read = Probe("read-mail").Output).Contains("read-mail " + player, StringComparison.Ordinal),
            TimeSpan.FromSeconds(60));
        Assert.Contains($"read-mail {player} mail Thanks, see you in the arena", read);
        Assert.Single(Regex.Matches(game.Stop(), Regex.Escape(Received + probe)));
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
