using System.Text.Json;
using System.Text.RegularExpressions;
using Zarn.Backend.Wire;
using Zarn.Social;
using Zarn.Tests.online;

namespace Zarn.Tests.desktop;

/// <summary>
/// Photo mode's share flow in the window (--photo, a player past the practices), driven by an input script whose
/// frames count from the menu's opening, against the backend the game hosts in its data folder: the share button
/// opens the share window, the texts are typed into its fields through the keyboard and the news-feed button
/// shares the cinematic. The backend's database is read afterwards through a stand-in opened on it.
/// </summary>
public sealed partial class PhotoShareScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-photo-share-").FullName;
    private readonly PreparedSaveFolders _saves;

    public PhotoShareScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"Logged in as (?<id>[0-9a-f-]{36})")]
    private static partial Regex LoggedIn();

    [XvfbFact]
    public void TheShareButtonOpensTheShareWindowWhoseNewsFeedButtonPostsTheTypedCinematic()
    {
        string data = _saves.CopyOf(PreparedSaves.FivePractices, _folder);
        string typed = Path.Combine(_folder, "typed.png"), after = Path.Combine(_folder, "after.png");
        // The last picture, long after the tap, keeps the game running while the upload and the post go out.
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            ["--photo", "--log", "--data", data,
                "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "photo-share.input"),
                "--screenshot", typed + "@250", "--screenshot", after + "@1200"]);
        Assert.True(exitCode == 0 && File.Exists(after), $"The game exited with {exitCode}:\n{output}");

        // Both texts typed, white on the fields (the title's at y −70, the message's at y −140).
        var shown = new ScreenshotPixels(typed);
        Assert.True(shown.Count(384, 405, 896, 447, p => p.R > 235 && p.G > 235 && p.B > 235) > 400, "the title");
        Assert.True(shown.Count(384, 462, 896, 522, p => p.R > 235 && p.G > 235 && p.B > 235) > 400, "the message");
        // The window has gone and photo mode is back: its record button.
        new ScreenshotPixels(after).AssertNear(640, 577, (217, 58, 43));

        string player = LoggedIn().Match(output).Groups["id"].Value;
        Assert.False(string.IsNullOrEmpty(player), "no login in the output:\n" + output);
        JsonElement post = Assert.Single(News(Path.Combine(data, "backend", "zarn-backend.db"), player));
        Assert.Equal(((int)ChatMessageType.SHARE_CINEMATIC, "My first film", "Night run"),
            (post.GetProperty("type").GetInt32(), post.GetProperty("message").GetString(),
                post.GetProperty("variables").GetProperty("title").GetString()));
        Assert.StartsWith(player + "/cinematic/", post.GetProperty("variables").GetProperty("path").GetString());
    }

    // The player's news as the game's own backend database holds them.
    private static List<JsonElement> News(string database, string player)
    {
        using InProcessBackend backend = InProcessBackend.Start(s => s.Database = "Data Source=" + database);
        var entries = Task.Run(() => backend.Host.Services.Journals.QueryAsync(new JournalQueryWire
        {
            JournalId = player + SocialManager.NewsJournalSuffix, Ascending = true,
        }, 100, default)).GetAwaiter().GetResult();
        return entries.Select(e => JsonDocument.Parse(e.Payload!).RootElement.Clone()).ToList();
    }
}
