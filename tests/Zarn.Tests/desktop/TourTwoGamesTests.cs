using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using Zarn.Social;

namespace Zarn.Tests.desktop;

/// <summary>
/// The tour's two players under Xvfb, each on its own data folder: the first founds a club through the form and
/// hosts the backend and the relay; the second finds the club by name, joins it and talks in its chat; the first
/// follows the second from its chat message and answers; a friendly duel opened from the first's chat bar and
/// joined from the second's room row is played to the result both chats show; the first mails its members from
/// the admin screen and the second opens the mail; the second follows the first by friend code and posts on its
/// feed, which the first's fan-base menu shows. Then both start again on their folders and find it all there: the
/// follower each gained on the home page, the club with its duel, the post, the mail. The saved records and the
/// backend's database are read after the runs. Every step waits on an element, a log line or the test's word; the
/// shots go to the test output's "tour" folder beside the one-process tour's.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class TourTwoGamesTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string ClubName = "Owls";
    private const string About = "We duel every evening";
    private const string Hi = "hi from Pia";
    private const string Hello = "welcome to the Owls";
    private const string Mail = "Club duel at eight";
    private const string Post = "Owls forever";

    // Back in the relay's lobby once the battle's room is left.
    private const string Back = "Relay: Status == in a lobby";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-tour-two-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "tour");
    private readonly string _backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
    private readonly PreparedSaveFolders _saves;
    private readonly ITestOutputHelper _output;

    public TourTwoGamesTests(PreparedSaveFolders saves, ITestOutputHelper output) =>
        (_saves, _output) = (saves, output);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string File(string name) => Path.Combine(_folder, name);

    private string Shot(string name) => Path.Combine(_shots, name + ".png");

    private static string Relay() => "127.0.0.1:"
        + Zarn.Tests.app.RelayStartUpTests.FreePort().ToString(CultureInfo.InvariantCulture);

    // The script's game, its unit under the computer in the duel the chat starts and the results left at once.
    private RunningGame Start(string data, string relay, string name, string script, string[] extra,
        params (string Name, int Frame)[] shots)
    {
        string input = File(name + ".input");
        System.IO.File.WriteAllText(input, script);
        List<string> args =
        [
            "--log", "--data", data, "--backend", _backend, "--relay", relay, "--frames", "1000000",
            "--input", input, "--auto", "--leave-results", .. RunningGame.SoonMail,
        ];
        args.AddRange(extra);
        foreach ((string shot, int frame) in shots)
            args.AddRange(["--screenshot", Shot(shot) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        return new RunningGame(_game, args);
    }

    // What one game waits for is most often the other's step: a wait that fails shows the other's lines too.
    private static void WaitFor(RunningGame game, string text, RunningGame other)
    {
        try
        {
            game.WaitFor(text);
        }
        catch (Xunit.Sdk.XunitException failed)
        {
            throw new Xunit.Sdk.XunitException(failed.Message + "\n--- the other game's lines ---\n" + other.Output);
        }
    }

    private static string Profile(RunningGame game)
    {
        game.WaitFor("[Online] Logged in as ");
        return LoggedIn().Match(game.Output).Groups[1].Value;
    }

    [XvfbFact]
    public void TwoPlayersMeetInAClubDuelMailFollowAndPostAndFindItAllAgainAfterARestart()
    {
        Directory.CreateDirectory(_shots);
        _output.WriteLine("The tour's screens: " + _shots);
        string first = _saves.CopyOf(PreparedSaves.ClubFounder, _folder);
        string second = _saves.CopyOf(PreparedSaves.SocialPeer, _folder);
        int postsBefore = Posts(second);

        (string founder, string member, string lines) = PlayTogether(first, second);
        Assert.DoesNotContain(lines.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal)
            && !l.Contains("AddressAlreadyInUse", StringComparison.Ordinal));

        string again = PlayAgain(first, second);
        Assert.DoesNotContain(again.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal)
            && !l.Contains("AddressAlreadyInUse", StringComparison.Ordinal));
        AssertShots();
        AssertRecords(first, second, founder, member, postsBefore);
        AssertBackend(first, founder, member);
    }

    // Step by step both games at once; gives both players and both runs' lines.
    private (string Founder, string Member, string Lines) PlayTogether(string first, string second)
    {
        string relay = Relay(), posted = File("posted");
        string founderScript = $"""
            30 tap MainMenu/SiderBar/SocialButton
            70 tap MainMenu/JoinClubBar/CreateClub
            80 tap MainMenu/NameContainer/EditName
            90 type {ClubName}
            100 tap MainMenu/DescriptionContainer/EditText
            110 type {About}
            120 tap MainMenu/CreateButton
            130 wait MainMenu/InDaClubBar/ClubName {ClubName}
            131 wait MainMenu/ChatZone Pia joined the Club
            132 wait MainMenu/ChatZone {Hi}
            162 tap MainMenu/ChatZone/ProfilePicture
            172 wait ProfileInfos/AddFriendButton
            202 tap ProfileInfos/AddFriendButton
            203 wait-log Posting Group Score Success followers
            233 tap ProfileInfos/CloseButton
            263 tap MainMenu/ChatZone/SendButton
            273 type {Hello}
            274 wait MainMenu/ChatZone {Hello}
            304 tap MainMenu/ChatZone/DuelButton
            308 wait-log GameState change to BATTLE
            309 wait-log {Back}
            370 tap MainMenu/SiderBar/SocialButton
            371 wait MainMenu/ChatZone/WinnerName
            411 tap MainMenu/InDaClubBar/AdminButton
            421 wait MainMenu/ClubAdmin
            451 tap MainMenu/ActiveContainer
            461 wait ClubMiniList/SendMessageButton
            491 tap ClubMiniList/SendMessageButton
            511 tap PrivateMessage/EditText
            521 type {Mail}
            541 tap PrivateMessage/ConfirmButton
            551 wait-log SendMailTo :
            552 wait-file {posted}
            562 tap ClubMiniList/CloseButton1
            592 tap MainMenu/SiderBar/BattleButton
            652 tap MainMenu/SocialContainer
            662 wait FanBaseMenu {Post}
            """;
        // The first's pause button ends the duel for both after 20 s of battle, the side ahead winning; the
        // second's own, later, only bounds it.
        using RunningGame founder = Start(first, relay, "founder", founderScript, ["--end-after", "20"],
            ("29-club-founded", 140), ("31-member-profile", 195), ("32-club-chat", 290), ("34-duel-result", 400),
            ("35-mail-composer", 535), ("38-followed-post", 700));
        founder.WaitFor("[Backend] Hosting on ");
        string a = Profile(founder);
        // The club is searched for once it stands.
        founder.WaitFor(ClubChatTwoGamesTests.Waited(founderScript, "InDaClubBar/ClubName"));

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
            151 wait MainMenu/ChatZone/SendButton
            181 tap MainMenu/ChatZone/SendButton
            191 type {Hi}
            192 wait MainMenu/ChatZone {Hi}
            193 wait MainMenu/ChatZone {Hello}
            194 wait MainMenu/ChatZone/TimeLeft 00:0
            224 tap MainMenu/ChatZone/JoinButton
            325 wait-log GameState change to BATTLE
            326 wait-log {Back}
            387 tap MainMenu/SiderBar/SocialButton
            388 wait MainMenu/ChatZone/WinnerName
            389 wait-log [Online] Mail received: kind mail from
            399 tap MainMenu/SiderBar/ProfileButton
            439 tap MainMenu/MailButton
            519 wait MainMenu/ReplyButton
            549 tap MainMenu/SiderBar/BattleButton
            609 tap MainMenu/SocialContainer
            699 tap FanBaseMenu/FriendButton
            779 tap FanBaseMenu/FriendCodeButton1
            799 type {SocialManager.ToShortString(a)}
            969 tap FanBaseMenu/FeedButton
            1009 tap FanBaseMenu/SendMessage
            1049 tap NewsFeedPostMessage/Gradient
            1069 type {Post}
            1109 tap NewsFeedPostMessage/ConfirmButton
            1110 wait-file {posted}
            """;
        using RunningGame member = Start(second, relay, "member", memberScript, ["--end-after", "60"],
            ("30-club-found", 115), ("33-duel-room", 220), ("36-mail-read", 530), ("37-news-post", 1100));
        member.WaitFor("[Backend] Joining ");
        string b = Profile(member);
        // Each wait has its own bound: the duel alone takes a good part of one.
        WaitFor(member, ClubChatTwoGamesTests.Waited(memberScript, "WinnerName"), founder);
        WaitFor(member, ClubChatTwoGamesTests.Waited(memberScript, "ReplyButton"), founder);
        WaitFor(member, "successfully on" + b + SocialManager.NewsJournalSuffix, founder);
        System.IO.File.WriteAllText(posted, "");
        WaitFor(member, "--input done in frame", founder);
        WaitFor(founder, "--input done in frame", member);

        // One duel, met in one room: opposite results, the same winner.
        Match overA = Over().Match(founder.Output), overB = Over().Match(member.Output);
        Assert.True(overA.Success && overB.Success, "a game never reached the end of the duel");
        Assert.Equal(["DEFEAT", "VICTORY"], new[] { overA.Groups["result"].Value, overB.Groups["result"].Value }
            .Order());
        Assert.Equal(overA.Groups["winner"].Value, overB.Groups["winner"].Value);
        Assert.Contains("SendMailTo : " + b, founder.Output, StringComparison.Ordinal);
        Assert.Contains("[Online] Mail received: kind mail from " + a, member.Output, StringComparison.Ordinal);
        return (a, b, founder.Stop() + member.Stop());
    }

    // Both games again on their folders, the first hosting what it kept: each home page counts the follower it
    // gained; the club, its chat and the duel's result; the followed player's post; the mail in the mailbox.
    private string PlayAgain(string first, string second)
    {
        string relay = Relay(), seen = File("seen");
        string founderScript = $"""
            30 wait MainMenu/SocialContainer 1 followers
            40 tap MainMenu/SiderBar/SocialButton
            50 wait MainMenu/InDaClubBar/ClubName {ClubName}
            51 wait MainMenu/ChatZone/WinnerName
            52 drag MainMenu/ChatZone/WinnerName MainMenu/ChatZone/SendButton 20
            53 wait MainMenu/ChatZone {Hi}
            92 tap MainMenu/SiderBar/BattleButton
            152 tap MainMenu/SocialContainer
            162 wait FanBaseMenu {Post}
            163 wait-file {seen}
            """;
        using RunningGame founder = Start(first, relay, "founder-again", founderScript, [],
            ("39-founder-home-again", 35), ("40-founder-chat-again", 80));
        founder.WaitFor("[Backend] Hosting on ");
        string memberScript = $"""
            30 wait MainMenu/SocialContainer 1 followers
            40 tap MainMenu/SiderBar/SocialButton
            50 wait MainMenu/InDaClubBar/ClubName {ClubName}
            51 wait MainMenu/ChatZone {Hello}
            81 tap MainMenu/SiderBar/ProfileButton
            121 tap MainMenu/MailButton
            201 wait MainMenu/ReplyButton
            """;
        using RunningGame member = Start(second, relay, "member-again", memberScript, [],
            ("41-member-home-again", 35), ("42-member-mail-again", 210));
        member.WaitFor("[Backend] Joining ");
        WaitFor(member, "--input done in frame", founder);
        System.IO.File.WriteAllText(seen, "");
        WaitFor(founder, "--input done in frame", member);
        return founder.Stop() + member.Stop();
    }

    private void AssertShots()
    {
        foreach (string name in (string[])["29-club-founded", "30-club-found", "31-member-profile", "32-club-chat",
                     "33-duel-room", "34-duel-result", "35-mail-composer", "36-mail-read", "37-news-post",
                     "38-followed-post", "39-founder-home-again", "40-founder-chat-again", "41-member-home-again",
                     "42-member-mail-again"])
        {
            Assert.True(System.IO.File.Exists(Shot(name)), "the shot " + name);
        }
    }

    private static string DesktopContent() => Path.Combine(
        Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");

    // A headless boot of a copy of the folder, without the backend it hosts, read through the game's own saves.
    private T Booted<T>(string data, Func<T> read)
    {
        string copy = Path.Combine(_folder, "copy-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            if (file.Contains(Path.DirectorySeparatorChar + "backend" + Path.DirectorySeparatorChar)) continue;
            string target = Path.Combine(copy, Path.GetRelativePath(data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
        using var game = new Zarn.Tests.app.BootedGame(DesktopContent(), copy);
        game.Boot(traces: false);
        return read();
    }

    private int Posts(string data) => Booted(data, static () => SocialManager.Instance.numberOfPost);

    private static List<string?> Followed() => SocialManager.Instance.allFriends.Select(f => f.profileID).ToList();

    // Each follows the other, as it saved its friends; the second counts the post it made and keeps the mail.
    private void AssertRecords(string first, string second, string founder, string member, int postsBefore)
    {
        Assert.Contains(member, Booted(first, Followed));
        Assert.Contains(founder, Booted(second, Followed));
        Assert.Equal(postsBefore + 1, Posts(second));
        // The mail the mailbox showed after the restart, kept in the second's record once the backend handed it.
        var mails = Booted(second, static () => (MailManager.Instance.allPendingMail ?? []).ToList());
        Assert.Contains(mails, m => m.senderProfileID == founder
            && ((m.body ?? "") + (m.title ?? "")).Contains(Mail, StringComparison.Ordinal));
    }

    // What the first's backend holds: the club with both members, the one mail to the second, one follower each on
    // the followers board, the post in the second's news journal.
    private static void AssertBackend(string first, string founder, string member)
    {
        string database = Path.Combine(Path.GetFullPath(first), "backend", "zarn-backend.db");
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var members = Rows(connection, "SELECT m.profile_id FROM group_members m JOIN player_groups g "
            + "ON g.id = m.group_id WHERE g.name = $a", ClubName);
        Assert.Equal(new[] { founder, member }.Order(), members.Order());
        // A mailbox hands its mail over once: what stays is its count.
        Assert.True(Rows(connection, "SELECT CAST(last_seq AS TEXT) FROM mail_heads WHERE mailbox_id = $a", member)
            .Select(long.Parse).SingleOrDefault() >= 1, "no mail ever reached the second's mailbox");
        foreach (string player in (string[])[founder, member])
        {
            Assert.Equal(["1"], Rows(connection, "SELECT CAST(score AS TEXT) FROM leaderboard_entries "
                + "WHERE board = 'followers' AND entry_id = $a", player));
        }
        var posts = Rows(connection, "SELECT CAST(payload AS TEXT) FROM journal_entries WHERE journal_id = $a "
            + "AND author_id = $b", member + SocialManager.NewsJournalSuffix, member);
        Assert.Contains(posts, p => p.Contains(Post, StringComparison.Ordinal));
    }

    private static List<string> Rows(SqliteConnection connection, string sql, params string[] values)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$" + (char)('a' + i), values[i]);
        var rows = new List<string>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();

    [GeneratedRegex(@"Battle over: side (?<side>\w+), result (?<result>\w+), winner (?<winner>\w+)")]
    private static partial Regex Over();
}
