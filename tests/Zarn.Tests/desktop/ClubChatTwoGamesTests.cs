using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Two games under Xvfb in one club, each through its own chat: the first founds the club and hosts the backend
/// and the relay, the second joins both from its own data folder. Talk, and a friendly duel opened by the first from
/// the chat's bar and joined by the second from the room's row, played on the relay to a result both chats then show.
/// Every step waits on an element, a log line or the test's word that the other game is there; none stands on a
/// count of frames.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class ClubChatTwoGamesTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string ClubName = "Owls";
    private const string Hello = "hello from the founder";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-chat-two-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly PreparedSaveFolders _saves;

    public ClubChatTwoGamesTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string File(string name) => Path.Combine(_folder, name);

    // The script's lines, and its game started on them; each game follows the battle the chat starts, its unit
    // under the computer, and leaves the results at once.
    private RunningGame Start(string data, string backend, string relay, string script, string[] extra,
        bool withInput = false)
    {
        string input = File(Path.GetFileName(data) + ".input");
        System.IO.File.WriteAllText(input, script);
        return new RunningGame(_game,
        [
            "--log", "--data", data, "--backend", backend, "--relay", relay, "--frames", "1000000", "--input", input,
            "--auto", "--leave-results", .. extra,
        ], withInput);
    }

    // "--input line N: waited until" for the script's line holding the text.
    private static string Waited(string script, string text)
    {
        string[] lines = script.Split('\n');
        int index = Array.FindIndex(lines, l => l.Contains(text, StringComparison.Ordinal));
        Assert.True(index >= 0, $"no line \"{text}\" in the script");
        return $"--input line {(index + 1).ToString(CultureInfo.InvariantCulture)}: waited until";
    }

    [XvfbFact]
    public void TwoGamesTalkAndPlayAFriendlyDuelOpenedAndJoinedFromTheChatWhoseResultBothChatsShow()
    {
        string backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
        string relay = "127.0.0.1:"
            + Zarn.Tests.app.RelayStartUpTests.FreePort().ToString(CultureInfo.InvariantCulture);
        string joined = File("joined"), heard = File("heard");
        // Back in the relay's lobby once the battle's room is left.
        const string back = "Relay: Status == in a lobby";
        // A touch comes a second after the wait for what the other game brought, once the list has glided to it.
        // The founder's pause button ends the duel for both after 20 s of battle, the side ahead winning; the
        // member's own, later, only bounds it.
        string founderScript = $"""
            0 wait-file {joined}
            1 tap MainMenu/SiderBar/SocialButton
            2 wait MainMenu/ChatZone Pia joined the Club
            60 tap MainMenu/ChatZone/SendButton
            70 type {Hello}
            71 wait MainMenu/ChatZone {Hello}
            72 wait-file {heard}
            132 tap MainMenu/ChatZone/DuelButton
            135 wait MainMenu/ChatZone/TimeLeft s
            136 wait-log GameState change to BATTLE
            137 wait-log {back}
            138 tap MainMenu/SiderBar/SocialButton
            139 wait MainMenu/ChatZone/WinnerName
            """;
        using RunningGame founder = Start(_saves.CopyOf(PreparedSaves.ClubFounder, _folder), backend, relay,
            founderScript, ["--end-after", "20", "--club-steps"], withInput: true);
        founder.WaitFor("[Backend] Hosting on ");
        founder.WaitFor("[Online] Logged in as ");
        founder.Send("create " + ClubName);
        founder.WaitFor("[Club] create ");

        string memberScript = $"""
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 tap MainMenu/SearchField
            90 type {ClubName}
            100 tap MainMenu/World2
            110 wait MainMenu/ClubZone {ClubName}
            120 tap MainMenu/ClubZone/ClubName
            130 wait MainMenu/JoinButton
            140 tap MainMenu/JoinButton
            150 wait-log Joined Club
            151 wait MainMenu/ChatZone {Hello}
            152 wait MainMenu/ChatZone/TimeLeft s
            182 tap MainMenu/ChatZone/JoinButton
            283 wait-log GameState change to BATTLE
            284 wait-log {back}
            285 tap MainMenu/SiderBar/SocialButton
            286 wait MainMenu/ChatZone/WinnerName
            """;
        using RunningGame member = Start(_saves.CopyOf(PreparedSaves.SocialPeer, _folder), backend, relay,
            memberScript, ["--end-after", "60"]);
        member.WaitFor("[Backend] Joining ");
        member.WaitFor(Waited(memberScript, "Joined Club"));
        System.IO.File.WriteAllText(joined, "");

        member.WaitFor(Waited(memberScript, Hello));
        System.IO.File.WriteAllText(heard, "");
        founder.WaitFor("--input done in frame");
        member.WaitFor("--input done in frame");

        // One duel, met in one room: opposite results, the same winner.
        string a = founder.Output, b = member.Output;
        Match overA = Over().Match(a), overB = Over().Match(b);
        Assert.True(overA.Success && overB.Success, "a game never reached the end of the duel:\n" + a + b);
        Assert.Equal(["DEFEAT", "VICTORY"], new[] { overA.Groups["result"].Value, overB.Groups["result"].Value }
            .Order());
        Assert.Equal(overA.Groups["winner"].Value, overB.Groups["winner"].Value);

            // The journal, read by a third member while the first still hosts it: the winner's one result, and the
        // join's withdrawal of the room.
        string winner = LoggedIn().Match(overA.Groups["result"].Value == "VICTORY" ? a : b).Groups[1].Value;
        string club = SocialProbeDesktopTests.Line(a, @"\[Club\] create ([0-9a-f]+) coins");
        var (exit, chat) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", File("probe"), "--step", "join " + club, "--step", "read-chat"],
            null);
        Assert.True(exit == 0, chat);
        Assert.Single(Regex.Matches(chat, @"DUEL_RESULT "));
        Assert.Matches($@"DUEL_RESULT \S+ {winner} winner \S+ loser \S+", chat);
        Assert.Matches(@"PRIVATE_ROOM_CLOSE \S+ \S+ closes \S+", chat);

        string lines = founder.Stop() + member.Stop();
        // The second game finds the relay's port held by the first and joins it: that refusal is expected.
        Assert.DoesNotContain(lines.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal)
            && !l.Contains("AddressAlreadyInUse", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();

    [GeneratedRegex(@"Battle over: side (?<side>\w+), result (?<result>\w+), winner (?<winner>\w+)")]
    private static partial Regex Over();
}
