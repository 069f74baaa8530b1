using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// The admin screen under Xvfb, from a cheats build on a seeded backend the test hosts in its developers' mode: the
/// player named "DebugClub" finds the seeded club of France in his country and joins it as its leader, bringing the
/// Admin button to the in-club bar; the screen groups the nine members and the player by their last connection.
/// On 1280 × 720 the four groups stand on rows 341–444 from x 333, 503, 673 and 844, each 160 wide.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class ClubAdminScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-admin-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubAdminScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static Func<(int R, int G, int B), bool> Near(int rgb, int within = 14) => p =>
        Math.Abs(p.R - (rgb >> 16)) < within && Math.Abs(p.G - ((rgb >> 8) & 0xFF)) < within
        && Math.Abs(p.B - (rgb & 0xFF)) < within;

    [XvfbFact]
    public async Task ALeaderJoinedThroughTheDebugPathSeesTheSeededClubInItsFourActivityGroups()
    {
        await using BackendHost host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            SeedFolder = Path.Combine(XvfbRun.RepositoryRoot(), "content", "backend"),
            Settings = new BackendServerSettings
            {
                Database = "Data Source=" + Path.Combine(_folder, "backend.db"), DevMode = true,
            },
        });
        string named = Path.Combine(_folder, "named.flag");
        // Every count is waited for on its label before the shot; the frames after the last wait only let the
        // screen settle, which the run's fixed steps make the same on any machine.
        string input = Path.Combine(_folder, "admin.input");
        File.WriteAllText(input, $"""
            0 wait-file {named}
            1 tap MainMenu/SiderBar/SocialButton
            30 wait MainMenu/JoinClubBar
            40 tap MainMenu/JoinClubBar/JoinClub
            50 wait MainMenu/ClubZone Les Rapides
            60 wait MainMenu/ClubZone Night Owls
            90 tap MainMenu/ClubZone/ClubName
            100 wait MainMenu/JoinButton
            110 tap MainMenu/JoinButton
            120 wait-log Joined Club
            130 wait MainMenu/InDaClubBar/AdminButton
            140 tap MainMenu/InDaClubBar/AdminButton
            150 wait MainMenu/ClubAdmin
            160 wait MainMenu/VeryActiveCount 1
            161 wait MainMenu/ActiveCount 3
            162 wait MainMenu/SleepingCount 2
            163 wait MainMenu/InactiveCount 4
            210 wait MainMenu/ClubAdmin
            """);
        var args = new List<string>
        {
            "--log", "--backend", host.Url.ToString(), "--input", input,
            "--data", _saves.CopyOf(PreparedSaves.DebugClubLeader, _folder), "--screenshot", Shot("admin") + "@200",
        };
        using var game = new RunningGame(CheatsBuild.Program, args);
        game.WaitFor("[Online] Logged in as ");
        string me = LoggedIn().Match(game.Output).Groups[1].Value;
        // The backend knows an account by the name it was given there; the game's own name reaches it on no path.
        await host.Services.ProfileData.SetUsernameAsync(me, Zarn.Social.Clubs.ClubModel.DebugClubName,
            CancellationToken.None);
        File.WriteAllText(named, "");
        game.WaitFor("Scripted run: shot written " + Shot("admin"));
        string output = game.Output;
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Join Club Fail", output, StringComparison.Ordinal);

        // The four groups side by side in their panel colour, each with its count in white; a leader's goal and
        // kick-all buttons below them.
        var admin = new ScreenshotPixels(Shot("admin"));
        foreach (int left in (int[])[333, 503, 673, 844])
        {
            Assert.True(admin.Count(left + 5, 345, left + 155, 440, Near(0x2B4566)) > 6000, $"the group at x {left}");
            Assert.True(admin.Count(left + 55, 358, left + 105, 395, Near(0xFFFFFF, 40)) > 60, $"its count, x {left}");
        }
        Assert.True(admin.Count(380, 475, 578, 520, Near(0x8E4FD1, 30)) > 5000, "the goal button");
        Assert.True(admin.Count(760, 541, 955, 586, Near(0xB03A2E, 30)) > 5000, "the kick-all button");
        // The general message's button inside the page, above its bottom edge.
        Assert.True(admin.Count(530, 620, 805, 665, Near(0x3FAE49, 30)) > 10000, "the general message button");
        Assert.Equal(0, admin.Count(0, 676, 1280, 720, Near(0x3FAE49, 30)));
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
