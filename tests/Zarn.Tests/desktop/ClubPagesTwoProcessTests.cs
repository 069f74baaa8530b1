using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// Two games under Xvfb on one backend, each through its own club page: the first founds a club through the form
/// and hosts the backend; the second, on its own data folder, finds the club by name, opens its details and joins;
/// the first messages its active members through the composer, the second answers from its mailbox, and later
/// leaves through the confirmation. The club probe reads what the backend then lists. Every step waits
/// on an element, a log line or the test's word that the other game is done; no step stands on a count of frames.
/// On 1280 × 720 the club page's rows start 351 pixels down, 80 apart.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class ClubPagesTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string ClubName = "Lantern Keepers";
    private const string Broadcast = "See you at the club duel";
    private const string Reply = "Count me in";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-pages-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly PreparedSaveFolders _saves;

    public ClubPagesTwoProcessTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string File(string name) => Path.Combine(_folder, name);

    private string Shot(string name) => File(name + ".png");

    private RunningGame Start(string data, string backend, string script, params (string Name, int Frame)[] shots)
    {
        string input = File(Path.GetFileName(data) + ".input");
        System.IO.File.WriteAllText(input, script);
        List<string> args = ["--log", "--data", data, "--backend", backend, "--frames", "1000000",
            "--input", input, .. RunningGame.SoonMail];
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        return new RunningGame(_game, args);
    }

    // The clubs the backend lists under the name, as the join screen's search asks: "ID NAME members N".
    private string Find(string backend)
    {
        var (exit, output) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", File("probe"), "--step", "find Lantern"], null);
        Assert.True(exit == 0, output);
        return output;
    }

    private static Func<(int R, int G, int B), bool> Near(int rgb, int within = 14) => p =>
        Math.Abs(p.R - (rgb >> 16)) < within && Math.Abs(p.G - ((rgb >> 8) & 0xFF)) < within
        && Math.Abs(p.B - (rgb & 0xFF)) < within;

    [XvfbFact]
    public void AClubFoundedThroughTheFormIsFoundJoinedListedWithItsNewMemberAndLeftFromAnotherGame()
    {
        string backend = $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/";
        string joined = File("joined"), listed = File("listed");
        using RunningGame founder = Start(_saves.CopyOf(PreparedSaves.ClubFounder, _folder), backend,
            $"""
            30 tap MainMenu/SiderBar/SocialButton
            70 tap MainMenu/JoinClubBar/CreateClub
            80 tap MainMenu/NameContainer/EditName
            90 type {ClubName}
            100 tap MainMenu/DescriptionContainer/EditText
            110 type We play every evening
            120 tap MainMenu/CreateButton
            130 wait MainMenu/InDaClubBar/ClubName {ClubName}
            140 wait-file {joined}
            145 wait MainMenu/ChatZone Pia joined the Club
            150 tap MainMenu/InDaClubBar/MemberButton
            160 wait MainMenu/MemberZone Pia
            200 tap MainMenu/InDaClubBar/BoosterButton
            210 wait MainMenu/BoosterZone
            240 tap MainMenu/InDaClubBar/AdminButton
            250 wait MainMenu/ClubAdmin
            290 tap MainMenu/ActiveContainer
            300 wait ClubMiniList/SendMessageButton
            330 tap ClubMiniList/SendMessageButton
            350 tap PrivateMessage/EditText
            360 type {Broadcast}
            380 tap PrivateMessage/ConfirmButton
            390 wait-log SendMailTo :
            """, ("form", 119), ("founded", 135), ("members", 190), ("boosters", 230), ("admin", 280),
            ("mini-list", 320), ("composer", 375));
        founder.WaitFor("[Backend] Hosting on ");
        founder.WaitFor("--input line 8: waited until frame 130");
        Assert.Matches(@$"\S+ {ClubName} members 1", Find(backend));

        using RunningGame member = Start(_saves.CopyOf(PreparedSaves.SocialPeer, _folder), backend,
            $"""
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 tap MainMenu/SearchField
            90 type Lantern
            100 tap MainMenu/World2
            110 wait MainMenu/ClubZone {ClubName}
            120 tap MainMenu/ClubZone/ClubName
            130 wait MainMenu/JoinButton
            140 tap MainMenu/JoinButton
            150 wait-log Joined Club
            160 wait MainMenu/InDaClubBar
            170 wait-log [Online] Mail received: kind mail from
            180 tap MainMenu/SiderBar/ProfileButton
            220 tap MainMenu/MailButton
            300 wait MainMenu/ReplyButton
            310 tap MainMenu/ReplyButton
            330 tap PrivateMessage/EditText
            340 type {Reply}
            360 tap PrivateMessage/ConfirmButton
            370 wait-log SendMailTo :
            380 wait-file {listed}
            390 tap MainMenu/SiderBar/SocialButton
            420 tap MainMenu/InDaClubBar/MemberButton
            430 tap MainMenu/LeaveButton
            440 wait ConfirmLeaveClub/Container2
            460 tap ConfirmLeaveClub/Container2
            470 wait MainMenu/JoinClubBar
            """, ("join-bar", 65), ("search", 115), ("details", 135), ("in-club", 165), ("peer-mail", 305),
            ("confirm", 455), ("left", 500));
        member.WaitFor("[Backend] Joining ");
        string founderId = LoggedIn().Match(founder.Output).Groups[1].Value;
        member.WaitFor("[Online] Logged in as ");
        string memberId = LoggedIn().Match(member.Output).Groups[1].Value;
        member.WaitFor("--input line 12: waited until frame 160");
        Assert.Matches(@$"\S+ {ClubName} members 2", Find(backend));
        System.IO.File.WriteAllText(joined, "");

        // The founder's message to every member reaches the member, whose reply reaches the founder.
        founder.WaitFor("--input done in frame");
        Assert.Contains("SendMailTo : " + memberId, founder.Output, StringComparison.Ordinal);
        member.WaitFor("SendMailTo : " + founderId);
        founder.WaitFor("Mail received: kind mail from " + memberId);
        System.IO.File.WriteAllText(listed, "");
        member.WaitFor("--input done in frame");
        member.WaitFor("Scripted run: shot written " + Shot("left"));
        founder.WaitFor("Scripted run: shot written " + Shot("composer"));
        Assert.Matches(@$"\S+ {ClubName} members 1", Find(backend));
        Assert.DoesNotContain("Exception", founder.Stop() + member.Stop(), StringComparison.Ordinal);

        // The member's club page before: the join bar, its Join tab lit; the search's one card; the details with
        // the green Join button; the in-club bar after joining; the leave confirmation; the join bar again.
        var joinBar = new ScreenshotPixels(Shot("join-bar"));
        Assert.True(joinBar.Count(700, 215, 980, 268, Near(0xFFFFFF)) > 8000, "the Join tab lit");
        var search = new ScreenshotPixels(Shot("search"));
        Assert.True(search.Count(430, 385, 620, 412, Near(0xFFFFFF, 60)) > 300, "the found club's name");
        var details = new ScreenshotPixels(Shot("details"));
        Assert.True(details.Count(790, 318, 925, 365, Near(0x3EAE49, 30)) > 3000, "the details' Join button");
        var inClub = new ScreenshotPixels(Shot("in-club"));
        Assert.True(inClub.Count(660, 212, 745, 270, Near(0x98A6B9, 30)) > 2000, "the in-club bar's Members");
        // The founder's message in the member's mailbox, under the founder's name in yellow, with its Reply.
        var mail = new ScreenshotPixels(Shot("peer-mail"));
        Assert.True(mail.Count(318, 356, 425, 374, Near(0xFAD605, 40)) > 150, "the sender's name");
        Assert.True(mail.Count(642, 444, 742, 472, Near(0x2F7BD8, 30)) > 1500, "the Reply button");
        var confirm = new ScreenshotPixels(Shot("confirm"));
        Assert.True(confirm.Count(445, 400, 608, 453, Near(0xB03A2E)) > 6000, "the confirmation's Leave button");
        Assert.True(confirm.Count(672, 400, 835, 453, Near(0x2D6B96)) > 6000, "its Cancel button");
        var left = new ScreenshotPixels(Shot("left"));
        Assert.True(left.Count(356, 212, 640, 270, Near(0x98A6B9, 30)) > 8000, "the join bar's Create tab again");

        // The founder's in-club bar, then its member list with both rows stacked (the leader's own row first,
        // then the new member's), the admin screen counting two active members, and the boosters' category.
        var founded = new ScreenshotPixels(Shot("founded"));
        Assert.True(founded.Count(430, 250, 485, 272, Near(0xFFC300, 60)) > 100, "the club's score");
        var members = new ScreenshotPixels(Shot("members"));
        Assert.True(members.Count(330, 356, 990, 420, Near(0x7F4A3D)) > 20000, "the leader's own row");
        Assert.True(members.Count(330, 436, 990, 500, Near(0x4D7194)) > 20000, "the new member's row below it");
        var admin = new ScreenshotPixels(Shot("admin"));
        Assert.True(admin.Count(560, 358, 606, 395, Near(0xFFFFFF, 40)) > 60, "two active members");
        var miniList = new ScreenshotPixels(Shot("mini-list"));
        Assert.True(miniList.Count(530, 574, 750, 618, Near(0x3EAE49, 30)) > 5000, "the active list's Message all");
        var boosters = new ScreenshotPixels(Shot("boosters"));
        Assert.True(boosters.Count(600, 312, 735, 348, Near(0xFFFFFF, 40)) > 300, "the boosters' title");
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
