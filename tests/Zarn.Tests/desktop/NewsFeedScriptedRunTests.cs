using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The news-feed screens under Xvfb, one run per flow, from the prepared folder "social" (four seeded players
/// followed), each game hosting its own backend seeded with the shipped community. The pictures are 1280 × 720;
/// the pages and pop-ups are centred, and a scene's frames count from the menu's opening.
/// </summary>
public sealed class NewsFeedScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-feed-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public NewsFeedScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ScreenshotPixels Shot(string name) => new(Path.Combine(_folder, name + ".png"));

    private void Run(string scene, string? script, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--scene", scene, "--data", _saves.CopyOf(PreparedSaves.Social, _folder),
            "--backend", $"http://127.0.0.1:{XvfbRun.FreeTcpPort()}/",
        };
        if (script != null) args.AddRange(["--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts",
            script)]);
        else args.AddRange(["--frames", "2000"]);
        foreach ((string name, int frame) in shots)
        {
            args.Add("--screenshot");
            args.Add(Path.Combine(_folder, name + ".png") + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    private static Func<(int R, int G, int B), bool> Near(int r, int g, int b) =>
        p => Math.Abs(p.R - r) <= 8 && Math.Abs(p.G - g) <= 8 && Math.Abs(p.B - b) <= 8;

    [XvfbFact]
    public void TheFriendsFeedShowsTheBarAMessageInItsAuthorsColoursAndFurtherDownTheDevelopersNews()
    {
        Run("NewsFeedCheck", "feed-scroll.input", ("top", 290), ("older", 540));

        ScreenshotPixels top = Shot("top");
        // The action bar, white, with its yellow write button; Mira's post on her dark blue.
        Assert.True(top.Count(190, 95, 580, 190, Near(255, 255, 255)) > 20_000, "the action bar");
        Assert.True(top.Count(600, 120, 735, 165, Near(250, 214, 5)) > 4_000, "the write button");
        Assert.True(top.Count(190, 400, 880, 570, Near(0x1F, 0x2A, 0x44)) > 40_000, "the coloured post");
        ScreenshotPixels older = Shot("older");
        // The developers' news card in its cream, its title band in navy.
        Assert.True(older.Count(190, 80, 880, 640, Near(0xFF, 0xF4, 0xD6)) > 20_000, "the developers' news");
        Assert.True(older.Count(190, 80, 880, 640, Near(0x1B, 0x2F, 0x4D)) > 5_000, "its title band");
    }

    [XvfbFact]
    public void TheEditorInThemeThreeWithTypedTextPublishesAPostThatTheFeedShowsFirst()
    {
        Run("NewsFeedCheck", "feed-post.input", ("editor", 405), ("feed", 560));

        ScreenshotPixels editor = Shot("editor");
        // The box and its gradient in theme 3; the typed text in white on the box.
        Assert.True(editor.Count(310, 180, 970, 375, Near(0xBB, 0x94, 0xFF)) > 60_000, "the box in lilac");
        Assert.True(editor.Count(310, 382, 970, 392, Near(0xFD, 0x78, 0xFF)) > 3_000, "the pink gradient");
        Assert.True(editor.Count(320, 250, 640, 310, p => p.R > 240 && p.G > 240 && p.B > 240) > 300, "the text");
        ScreenshotPixels feed = Shot("feed");
        // The new post right under the action bar, lilac with the pink gradient at its foot.
        Assert.True(feed.Count(190, 212, 880, 375, Near(0xBB, 0x94, 0xFF)) > 60_000, "the new post");
        Assert.True(feed.Count(190, 378, 880, 386, Near(0xFD, 0x78, 0xFF)) > 2_000, "its gradient");
    }

    [XvfbFact]
    public void ACommentPostedOnASeededPostShowsUnderTheBarOfItsCommentsPage()
    {
        Run("NewsFeedCommentsCheck", "feed-comment.input", ("before", 290), ("after", 560));

        // The post first, the bar second; the new comment, in theme 5's coral, is the newest, under the bar.
        Assert.True(Shot("before").Count(190, 480, 880, 640, Near(0xF2, 0x68, 0x6B)) < 100, "no coral before");
        ScreenshotPixels after = Shot("after");
        Assert.True(after.Count(190, 155, 880, 320, Near(0x1F, 0x2A, 0x44)) > 40_000, "the post");
        Assert.True(after.Count(190, 480, 880, 640, Near(0xF2, 0x68, 0x6B)) > 40_000, "the coral comment");
    }

    [XvfbFact]
    public void TheTopStoriesPageListsPostsAsCards()
    {
        Run("NewsFeedTopStoriesCheck", null, ("stories", 400));

        ScreenshotPixels stories = Shot("stories");
        // White cards with their blue comments buttons, no grey loading placeholders.
        Assert.True(stories.Count(190, 80, 880, 640, Near(255, 255, 255)) > 60_000, "the cards");
        Assert.True(stories.Count(895, 80, 1025, 640, Near(0x4D, 0x9B, 0xD2)) > 4_000, "comments buttons");
        Assert.True(stories.Count(190, 80, 880, 640, Near(0xD8, 0xD8, 0xD8)) < 2_000, "no placeholder");
    }

    [XvfbFact]
    public void TheReviewWithFourStarsIsPublishedAndShownFirstOnTheFeed()
    {
        Run("ReviewUnitCheck", "feed-review.input", ("review", 380), ("feed", 560));

        ScreenshotPixels review = Shot("review");
        // Four yellow stars and one grey; the typed text in grey on the white box.
        Assert.True(review.Count(510, 270, 715, 325, p => p.R > 240 && p.G > 190 && p.B < 110) > 3_000, "stars");
        Assert.True(review.Count(715, 270, 770, 325, p => p.R < 110 && p.G < 110 && p.B < 110) > 600, "grey star");
        Assert.True(review.Count(320, 360, 700, 520, p => p.R < 160 && p.R > 100 && p.G < 160) > 200, "the text");
        ScreenshotPixels feed = Shot("feed");
        // The review card under the action bar: its four yellow stars beside the unit's card.
        Assert.True(feed.Count(425, 320, 570, 360, p => p.R > 240 && p.G > 190 && p.B < 110) > 2_000, "its stars");
        Assert.True(feed.Count(570, 320, 605, 360, p => p.R < 110 && p.G < 110 && p.B < 110) > 300, "one grey");
    }
}
