using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Game;

namespace Zarn.Tests.desktop;

/// <summary>
/// The one-time follow push across processes: the game under Xvfb registers and stores its profile on a backend
/// the test hosts, then two club probes follow its player by friend code, each twice. The stored profile's last
/// connection, prepared by the test, decides whether a follow pushes; the backend's push log is read at the end.
/// </summary>
[Collection(ProcessesCollection.Name)]
public sealed partial class FollowPushTwoProcessTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string FollowPush = " started to follow you";
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-follow-push-").FullName;
    private readonly string _game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
    private readonly string _probe = XvfbRun.BuiltProgram(Path.Combine("tests", "Zarn.ClubProbe"), "Zarn.ClubProbe");
    private readonly string _data;

    public FollowPushTwoProcessTests(PreparedSaveFolders saves) => _data = saves.CopyOf(PreparedSaves.FivePractices,
        _folder);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    // The game's stored profile as it uploaded it, its last connection moved that far into the past.
    private static async Task SeenAgo(BackendHost host, string player, TimeSpan ago)
    {
        var stored = await host.Services.Files.FindAsync(player + "/profile", default);
        Assert.NotNull(stored);
        ProfileModel profile = ProfileJson.Read(stored.Content);
        Assert.Equal(player, profile.profileID);
        profile.lasConnectionTime = DateTime.UtcNow - ago;
        await host.Services.Files.PutAsync(stored.Name, stored.Owner, stored.ContentType, ProfileJson.Write(profile),
            default);
    }

    private string Follow(string backend, string probe, string player)
    {
        string code = Zarn.Social.SocialManager.ToShortString(player);
        var (exit, output) = GameProcess.Run("dotnet",
            [_probe, "--backend", backend, "--data", Path.Combine(_folder, probe),
             "--step", "follow " + code, "--step", "follow " + code], null);
        Assert.True(exit == 0, output);
        Assert.Contains("follow " + player + " followed already", output);
        return output;
    }

    private static async Task<int> FollowPushes(BackendHost host, string player) =>
        (await host.ReadPushesAsync(player)).Count(p => p.Text?.EndsWith(FollowPush, StringComparison.Ordinal) == true);

    [XvfbFact]
    public async Task AFollowByCodePushesOnceAndOnlyToAPlayerAwayLongerThanFourHours()
    {
        await using BackendHost host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "backend.db") },
        });
        string backend = $"http://127.0.0.1:{host.Port}/";
        string player;
        using (var game = new RunningGame(_game, ["--frames", "1000000", "--log", "--data", _data, "--backend",
                   backend]))
        {
            game.WaitFor("[Online] Logged in as ");
            player = LoggedIn().Match(game.Output).Groups[1].Value;
            game.WaitFor("Storing Profile : " + player + "/profile");
            // The upload is not awaited by the game: the stored record is waited for before the game stops.
            bool stored = false;
            for (int i = 0; i < 480 && !stored; i++)
            {
                stored = await host.Services.Files.FindAsync(player + "/profile", default) != null;
                if (!stored) await Task.Delay(250);
            }
            Assert.True(stored, "the game's stored profile within 120 s\n" + game.Output);
        }

        await SeenAgo(host, player, TimeSpan.FromSeconds(14400 - 600));
        string near = Follow(backend, "probe-near", player);
        Assert.Contains("follow " + player + " followers 1\n", near.ReplaceLineEndings("\n"));
        var followers = await host.Services.Leaderboards.FindAsync("followers", [player], default);
        Assert.Equal(1L, Assert.Single(followers).Score);
        Assert.Equal(0, await FollowPushes(host, player));

        await SeenAgo(host, player, TimeSpan.FromSeconds(14400 + 600));
        string away = Follow(backend, "probe-away", player);
        Assert.Contains("follow " + player + " followers 2 pushed", away);
        Assert.Equal(1, await FollowPushes(host, player));
        var push = Assert.Single(await host.ReadPushesAsync(player));
        Assert.Equal("Probe" + FollowPush, push.Text);
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
