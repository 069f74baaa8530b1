using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Another player's profile, the fan-base menu and the flag picker under Xvfb, from the prepared player of France
/// over the seeded community of the backend the game hosts. On 1280 × 720 the layout (760 high) shows 0.947 pixels
/// per unit about the centre (640, 360): the fan-base tabs stand on rows 31–82 centred on x 285, 522, 758 and 995;
/// the profile's follow button spans x 291–497 on rows 122–178, its bio rows 200–245, its deck's cards rows
/// 315–435.
/// </summary>
public sealed class OtherProfileScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) White = (0xFF, 0xFF, 0xFF);
    private static readonly (int R, int G, int B) Grey = (0x9A, 0xA8, 0xBA);
    private static readonly (int R, int G, int B) FollowGreen = (0x2F, 0xB3, 0x44);
    private static readonly (int R, int G, int B) Caption = (0x1B, 0x2F, 0x4D);
    private static readonly (int R, int G, int B) Page = (0x1D, 0x2E, 0x4B);
    private static readonly int[] TabCentres = [285, 522, 758, 995];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-profile-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public OtherProfileScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 12) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private void Run(string script, string save, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", script),
            "--data", _saves.CopyOf(save, _folder),
        };
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal)
            || l.Contains("Error", StringComparison.Ordinal));
    }

    // The tabs whose face is mostly white, by index.
    private static int[] WhiteTabs(ScreenshotPixels shot) => Enumerable.Range(0, 4)
        .Where(i => shot.Count(TabCentres[i] - 100, 36, TabCentres[i] + 100, 78, Near(White, 6)) > 4000).ToArray();

    [XvfbFact]
    public void TheFanBaseMenuShowsEachOfItsFourTabsWithItsOwnTabWhite()
    {
        Run("fanbase-tabs.input", PreparedSaves.Social, ("feed", 120), ("friends", 200), ("top", 280),
            ("news", 360));
        var (feed, friends, top, news) = (new ScreenshotPixels(Shot("feed")), new ScreenshotPixels(Shot("friends")),
            new ScreenshotPixels(Shot("top")), new ScreenshotPixels(Shot("news")));

        Assert.Equal([0], WhiteTabs(feed));
        Assert.Equal([1], WhiteTabs(friends));
        Assert.Equal([2], WhiteTabs(top));
        // The news tab has no page of its own: the top stories stay.
        Assert.Equal([2], WhiteTabs(news));
        Assert.True(feed.Count(TabCentres[3] - 100, 36, TabCentres[3] + 100, 78, Near(Grey, 6)) > 4000, "grey tabs");
        // The friend-code field, white, only on the friends page.
        Assert.True(friends.Count(500, 250, 1025, 300, Near(White, 6)) > 15000, "the friend-code field");
        // Its caption, dark on the white field; the top stories' first card is white there too, without it.
        Assert.True(friends.Count(600, 262, 930, 288, Near(Caption, 40)) > 500, "the friend-code caption");
        Assert.True(top.Count(600, 262, 930, 288, Near(Caption, 40)) < 50, "no friend-code field on top stories");
    }

    [XvfbFact]
    public void ASeededPlayersProfileFromTheCountryBoardShowsDeckBioAndFollowThenUnfollow()
    {
        Run("profile-follow.input", PreparedSaves.SocialStranger, ("profile", 520), ("followed", 620));
        var (profile, followed) = (new ScreenshotPixels(Shot("profile")), new ScreenshotPixels(Shot("followed")));

        Assert.True(profile.Count(295, 125, 495, 175, Near(FollowGreen)) > 6000, "the follow button");
        Assert.True(profile.Count(200, 205, 700, 240, Near(White, 40)) > 500, "the bio");
        Assert.True(profile.Count(230, 315, 910, 435, p => !Near(Page, 30)(p)) > 20000, "the last deck's cards");
        // "Unfollow" writes more of the caption's colour on the same green than "Follow".
        int before = profile.Count(295, 125, 495, 175, Near(Caption, 40));
        int after = followed.Count(295, 125, 495, 175, Near(Caption, 40));
        Assert.True(after > before + 150, $"the caption turned to Unfollow ({before} → {after})");
    }
}
