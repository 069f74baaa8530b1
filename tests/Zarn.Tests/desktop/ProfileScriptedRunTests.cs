using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The player's own profile page under Xvfb, from prepared saves, reached through the side bar: its statistics
/// and last battles, a bio written through the keyboard stand-in, the mailbox tab's cards and the composer. On
/// 1280 × 720 the tab band stands on rows 195–275, the statistics on x 315–650 and the battle tiles on x 670–1025
/// from row 428 down.
/// </summary>
public sealed class ProfileScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-profile-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ProfileScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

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
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
    }

    private static bool White((int R, int G, int B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 14) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    // How many pixels of the region differ between two shots.
    private static int Changed(ScreenshotPixels before, ScreenshotPixels after, int x0, int y0, int x1, int y1)
    {
        int changed = 0;
        for (int x = x0; x < x1; x++)
        {
            for (int y = y0; y < y1; y++)
            {
                if (before.Pixel(x, y) != after.Pixel(x, y)) changed++;
            }
        }
        return changed;
    }

    [XvfbFact]
    public void TheProfileTabShowsTheStatisticsAndThreeBattleTilesAndTakesABioTypedThroughTheKeyboard()
    {
        Run("profile-bio.input", PreparedSaves.ProfileHistory, ("profile", 110), ("bio", 190));

        var profile = new ScreenshotPixels(Shot("profile"));
        Assert.True(profile.Count(360, 212, 630, 258, White) > 5000, "the Profile tab is not shown selected");
        Assert.Equal(0, profile.Count(700, 212, 975, 258, White));
        // Six statistic bars in their tint, one column.
        Assert.True(profile.Count(315, 435, 650, 680, Near((0xC0, 0xD3, 0xD9))) > 20000, "the statistic bars");
        // The newest battle first: the practice draw, the defeat, the win, each in its result's colour.
        Assert.True(profile.Count(675, 430, 1020, 505, p => p.R > 150 && Math.Abs(p.R - p.B) < 12) > 8000, "draw");
        Assert.True(profile.Count(675, 525, 1020, 600, p => p.R > 200 && p.G < 130 && p.B < 130) > 8000, "defeat");
        Assert.True(profile.Count(675, 620, 1020, 695, p => p.B > 200 && p.R < 120) > 8000, "win");

        // The bio band shows the typed text in place of the layout's invitation.
        var bio = new ScreenshotPixels(Shot("bio"));
        int changed = Changed(profile, bio, 330, 395, 1005, 418);
        Assert.True(changed > 300, $"the bio band did not change ({changed} pixels)");
        Assert.True(bio.Count(330, 395, 1005, 418, p => p.R > 150 && p.B > 180) > 200, "no bio text");
    }

    [XvfbFact]
    public void TheMailTabShowsItsCardsInAScrolledListAndTheComposerRefusesAnEmptyReplyThenSendsATypedOne()
    {
        Run("mail-reply.input", PreparedSaves.Mail, ("mail", 160), ("scrolled", 240), ("composer", 320),
            ("refused", 370), ("back", 440), ("typed", 560), ("sent", 650));

        var mail = new ScreenshotPixels(Shot("mail"));
        Assert.True(mail.Count(700, 212, 975, 258, White) > 5000, "the Mailbox tab is not shown selected");
        // From the top: the gift's "Collect", the message's bubble with its Reply button.
        Assert.True(mail.Count(882, 440, 996, 478, Near((0x3F, 0xAE, 0x49), 20)) > 2500, "the gift's button");
        Assert.True(mail.Count(642, 527, 856, 590, White) > 8000, "the private message");
        Assert.True(mail.Count(644, 608, 740, 633, Near((0x2F, 0x7B, 0xD8), 20)) > 1500, "the Reply button");

        // Dragged up, the list shows the mission below the message, and the gift's top is clipped away.
        var scrolled = new ScreenshotPixels(Shot("scrolled"));
        Assert.True(scrolled.Count(882, 638, 996, 676, Near((0x3F, 0xAE, 0x49), 20)) > 2500, "the mission's button");
        Assert.True(scrolled.Count(642, 438, 856, 501, White) > 8000, "the private message, scrolled");
        Assert.Equal(0, scrolled.Count(315, 280, 460, 340, static p => p.R > 200 && p.G > 160 && p.B < 90));

        // The composer over the page, dimmed behind it: its panel, its prompt and its Send button.
        var composer = new ScreenshotPixels(Shot("composer"));
        Assert.True(composer.Count(400, 285, 880, 405, Near((0x2A, 0x2A, 0x2E), 20)) > 20000, "the message box");
        Assert.True(composer.Count(652, 455, 855, 502, Near((0x3F, 0xAE, 0x49), 20)) > 5000, "the Send button");
        Assert.True(composer.Pixel(640, 660).B < scrolled.Pixel(640, 660).B, "the page behind is not dimmed");

        // Sent without a text: the hint, and the message is still in the mailbox once the composer is closed.
        var refused = new ScreenshotPixels(Shot("refused"));
        Assert.True(refused.Count(535, 400, 975, 447, p => p.R > 225 && p.G > 225) > 10000, "no hint");
        var back = new ScreenshotPixels(Shot("back"));
        Assert.True(back.Count(642, 438, 856, 501, White) > 8000, "the private message was lost");
        Assert.True(back.Count(700, 212, 975, 258, White) > 5000, "not back on the mailbox");

        // Typed through the keyboard stand-in, the text stands in the box in place of the prompt.
        var typed = new ScreenshotPixels(Shot("typed"));
        int changed = Changed(composer, typed, 400, 325, 880, 362);
        Assert.True(changed > 300, $"the typed text is not shown ({changed} pixels)");

        // Sent: the composer is gone and the list is drawn afresh from the top, the gift then the mission, the
        // answered message no longer among them.
        var sent = new ScreenshotPixels(Shot("sent"));
        Assert.True(sent.Count(700, 212, 975, 258, White) > 5000, "not back on the mailbox after sending");
        Assert.True(sent.Count(882, 440, 996, 478, Near((0x3F, 0xAE, 0x49), 20)) > 2500, "the gift after sending");
        Assert.True(sent.Count(882, 584, 996, 622, Near((0x3F, 0xAE, 0x49), 20)) > 2500, "the mission after sending");
        Assert.True(sent.Count(642, 420, 856, 660, White) < 500, "the answered message is still shown");
    }
}
