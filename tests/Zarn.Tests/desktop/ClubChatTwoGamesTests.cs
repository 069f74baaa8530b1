using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Two games under Xvfb in one club, each through its own chat: the first founds the club and hosts the backend
/// and the relay, the second joins both from its own data folder. Talk; a card the second asks for, given by the
/// first and paid to the second; the second's deck shared from its deck page and liked by the first; and a friendly
/// duel opened by the first from the chat's bar and joined by the second from the room's row, played on the relay to
/// a result both chats then show.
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
    internal static string Waited(string script, string text)
    {
        string[] lines = script.Split('\n');
        int index = Array.FindIndex(lines, l => l.Contains(text, StringComparison.Ordinal));
        Assert.True(index >= 0, $"no line \"{text}\" in the script");
        return $"--input line {(index + 1).ToString(CultureInfo.InvariantCulture)}: waited until";
    }

    [XvfbFact]
    public void TwoGamesTalkGiveACardLikeASharedDeckAndPlayAFriendlyDuelFromTheChatWhoseResultBothChatsShow()
    {
        string backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
        string relay = "127.0.0.1:"
            + Zarn.Tests.app.RelayStartUpTests.FreePort().ToString(CultureInfo.InvariantCulture);
        string joined = File("joined"), heard = File("heard"), asked = File("asked"), shared = File("shared"),
            liked = File("liked");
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
            73 wait-file {asked}
            74 wait MainMenu/ChatZone/StockLabel {Stock(PreparedSaves.GiverSpareCards)}
            134 tap MainMenu/ChatZone/DonateButton
            135 wait MainMenu/ChatZone/Progress 1/
            136 wait-file {shared}
            137 wait MainMenu/ChatZone/LikeButton
            197 tap MainMenu/ChatZone/LikeButton
            198 wait MainMenu/ChatZone/TotalLike {OneLike}
            199 wait-file {liked}
            259 tap MainMenu/ChatZone/DuelButton
            262 wait MainMenu/ChatZone/TimeLeft 00:0
            263 wait-log GameState change to BATTLE
            264 wait-log {back}
            265 tap MainMenu/SiderBar/SocialButton
            266 wait MainMenu/ChatZone/WinnerName
            """;
        string founderData = _saves.CopyOf(PreparedSaves.ClubGiver, _folder);
        using RunningGame founder = Start(founderData, backend, relay,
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
            211 tap MainMenu/ChatZone/DonationButton
            212 wait MainMenu/ClubSelectDonation/CardHolder
            272 tap MainMenu/ClubSelectDonation/CardHolder
            273 wait MainMenu/ChatZone/Progress 0/
            274 wait MainMenu/ChatZone/Progress 1/
            275 tap MainMenu/SiderBar/DeckButton
            276 wait MainMenu/SelectDeck/ShareButton
            376 tap MainMenu/SelectDeck/ShareButton
            436 tap MainMenu/SiderBar/SocialButton
            437 wait MainMenu/ChatZone/LikeButton
            438 wait MainMenu/ChatZone/TotalLike {OneLike}
            439 wait MainMenu/ChatZone/TimeLeft 00:0
            469 tap MainMenu/ChatZone/JoinButton
            570 wait-log GameState change to BATTLE
            571 wait-log {back}
            572 tap MainMenu/SiderBar/SocialButton
            573 wait MainMenu/ChatZone/WinnerName
            """;
        string memberData = _saves.CopyOf(PreparedSaves.SocialPeer, _folder);
        using RunningGame member = Start(memberData, backend, relay, memberScript, ["--end-after", "60"]);
        member.WaitFor("[Backend] Joining ");
        member.WaitFor(Waited(memberScript, "Joined Club"));
        System.IO.File.WriteAllText(joined, "");

        member.WaitFor(Waited(memberScript, Hello));
        System.IO.File.WriteAllText(heard, "");
        // The second's request, then the first's gift counted on the second's row; then the second's deck, shared
        // and in its own chat, liked by the first and counted in both.
        member.WaitFor(Waited(memberScript, "Progress 0/"));
        System.IO.File.WriteAllText(asked, "");
        member.WaitFor(Waited(memberScript, "Progress 1/"));
        member.WaitFor(Waited(memberScript, "LikeButton"));
        System.IO.File.WriteAllText(shared, "");
        founder.WaitFor(Waited(founderScript, OneLike));
        member.WaitFor(Waited(memberScript, OneLike));
        System.IO.File.WriteAllText(liked, "");
        founder.WaitFor("--input done in frame");
        member.WaitFor("--input done in frame");

        // One duel, met in one room: opposite results, the same winner.
        string a = founder.Output, b = member.Output;
        Match overA = Over().Match(a), overB = Over().Match(b);
        Assert.True(overA.Success && overB.Success, "a game never reached the end of the duel:\n" + a + b);
        Assert.Equal(["DEFEAT", "VICTORY"], new[] { overA.Groups["result"].Value, overB.Groups["result"].Value }
            .Order());
        Assert.Equal(overA.Groups["winner"].Value, overB.Groups["winner"].Value);

        // The journal, read by a third member while the first still hosts it: the winner's one result, the join's
        // withdrawal of the room, the one gift counted and collected by the requester, and the shared deck's five
        // cards with their one like.
        string winner = LoggedIn().Match(overA.Groups["result"].Value == "VICTORY" ? a : b).Groups[1].Value;
        string club = SocialProbeDesktopTests.Line(a, @"\[Club\] create ([0-9a-f]+) coins");
        var (exit, chat) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", File("probe"), "--step", "join " + club, "--step", "read-chat"],
            null);
        Assert.True(exit == 0, chat);
        Assert.Single(Regex.Matches(chat, @"DUEL_RESULT "));
        Assert.Matches($@"DUEL_RESULT \S+ {winner} winner \S+ loser \S+", chat);
        Assert.Matches(@"PRIVATE_ROOM_CLOSE \S+ \S+ closes \S+", chat);
        string pia = LoggedIn().Match(b).Groups[1].Value;
        string unit = SocialProbeDesktopTests.Line(chat,
            $@"REQUEST_DONATION \S+ {pia} (\S+) progress 1 collected 1");
        Assert.Matches($@"SHARE_DECK \S+ {pia} cards 5 likes 1", chat);

        string lines = founder.Stop() + member.Stop();
        // The card left the giver's collection and reached the requester's, as each game saved them.
        Assert.Equal(Cards(_saves.CopyOf(PreparedSaves.ClubGiver, Fresh("giver")), unit) - 1, Cards(founderData, unit));
        Assert.Equal(Cards(_saves.CopyOf(PreparedSaves.SocialPeer, Fresh("asker")), unit) + 1, Cards(memberData, unit));
        // The second game finds the relay's port held by the first and joins it: that refusal is expected.
        Assert.DoesNotContain(lines.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal)
            && !l.Contains("AddressAlreadyInUse", StringComparison.Ordinal));
    }

    private const string OneLike = "1 likes";

    private static string Stock(int cards) => string.Format(CultureInfo.InvariantCulture,
        Zarn.Screens.UI_Main_ChatClubRequestDonation_Container1.StockText, cards);

    private string Fresh(string name) => Directory.CreateDirectory(File(name)).FullName;

    private static string DesktopContent() => Path.Combine(
        Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");

    // The cards of the unit that a boot of the data folder reads.
    private static int Cards(string data, string unit)
    {
        using var game = new Zarn.Tests.app.BootedGame(DesktopContent(), data);
        game.Boot(traces: false);
        return Zarn.Game.User.Instance!.allUnits[unit].collected;
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();

    [GeneratedRegex(@"Battle over: side (?<side>\w+), result (?<result>\w+), winner (?<winner>\w+)")]
    private static partial Regex Over();
}
