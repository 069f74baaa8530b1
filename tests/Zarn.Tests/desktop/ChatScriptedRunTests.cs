namespace Zarn.Tests.desktop;

/// <summary>
/// The live chat screen reached under Xvfb through the club page's option button, from a prepared save. On
/// 1280 × 720 the screen's tab row stands on rows 210–262 from x 320, its channel area on x 320–1040 over rows
/// 275–625, and its duel button on x 348–632 over rows 635–700.
/// </summary>
public sealed class ChatScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) RestingTab = (0x67, 0x7B, 0x96);
    private static readonly (int R, int G, int B) EmptyChannel = (0x24, 0x47, 0x6F);
    private static readonly (int R, int G, int B) DuelOrange = (0xE0, 0x86, 0x2B);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-chat-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ChatScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 12) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    [XvfbFact]
    public void TheClubPagesOptionButtonOpensTheChatWithOneEmptyGlobalTab()
    {
        string shot = Path.Combine(_folder, "chat.png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "chat-open.input"),
            "--data", _saves.CopyOf(PreparedSaves.FivePractices, _folder), "--screenshot", shot + "@150");
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        var chat = new ScreenshotPixels(shot);

        Assert.True(chat.Count(325, 214, 505, 258, Near(RestingTab)) > 5000, "the Global tab");
        Assert.True(chat.Count(360, 222, 470, 250, p => p.R > 230 && p.G > 230 && p.B > 230) > 150, "its name");
        Assert.Equal(0, chat.Count(520, 214, 1040, 258, Near(RestingTab)));
        // No message: the channel area is its bare colour throughout.
        Assert.True(chat.Count(325, 280, 1035, 620, Near(EmptyChannel, 5)) > 0.98 * 710 * 340, "an empty channel");
        Assert.True(chat.Count(355, 640, 625, 695, Near(DuelOrange)) > 8000, "the duel button");
    }
}
