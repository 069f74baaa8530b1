using System.Globalization;
using Framework.UI;
using QuorWin;
using Zarn.Social;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The prepared mailbox under Xvfb, from the folder the save maker writes: the home page's profile button (the
/// side bar's right edge, x 1218–1279, rows 296–378 on 1280 × 720) carries the mail badge, a red disc of
/// diameter 32 centred on its top right corner, so that the screen's edge cuts its right part; without mail there
/// is none. The folder is written at the present date and read on the wall clock, as the program runs.
/// </summary>
public sealed class MailScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const int Frame = 60;
    private static readonly (int R, int G, int B) BadgeRed = (224, 36, 36);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-mail-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public MailScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private ScreenshotPixels Run(string save)
    {
        string shot = Path.Combine(_folder, save + ".png");
        string[] args =
        [
            "--data", _saves.CopyOf(save, _folder),
            "--screenshot", shot + "@" + Frame.ToString(CultureInfo.InvariantCulture),
        ];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        return new ScreenshotPixels(shot);
    }

    private static bool IsBadgeRed((int R, int G, int B) p) =>
        Math.Abs(p.R - BadgeRed.R) < 20 && Math.Abs(p.G - BadgeRed.G) < 20 && Math.Abs(p.B - BadgeRed.B) < 20;

    [XvfbFact]
    public void TheProfileButtonCarriesTheMailBadgeOnlyWhenMailIsPending()
    {
        ScreenshotPixels mail = Run(PreparedSaves.Mail);
        ScreenshotPixels none = Run(PreparedSaves.FivePractices);

        Assert.True(mail.Count(1255, 292, 1279, 334, IsBadgeRed) > 300, "the mail badge's red disc");
        // The count's white figure inside the disc, clear of its white ring.
        Assert.True(mail.Count(1264, 302, 1279, 323, static p => p.R > 200 && p.G > 200 && p.B > 200) > 25,
            "the badge's figure");
        Assert.Equal(0, none.Count(1240, 285, 1279, 340, IsBadgeRed));
    }

    [Fact]
    public void ThePreparedMailboxHoldsItsThreeMailsAndTheProfileBadgeCountsThem()
    {
        string content = Path.Combine(
            Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!,
            "content");
        using var game = new BootedGame(content, _saves.CopyOf(PreparedSaves.Mail, _folder),
            clock: new Vexel.ManualClock(TimeProvider.System.GetUtcNow().UtcDateTime));
        game.Boot(traces: false, untilMenu: true);

        MailModel[] mails = [.. MailManager.Instance.allPendingMail!];
        Assert.Equal([MailType.LOOT_DATA, MailType.PRIVATE_MESSAGE, MailType.OBJECTIVE], mails.Select(m => m.type));
        Assert.Equal([MailModel.LocalIssuer, PreparedSaves.MailSender, MailModel.LocalIssuer],
            mails.Select(m => m.issuer));
        Assert.NotNull(mails[2].objective!.data);
        QRWElement profile = UIManager.Get("MainMenu")!.FindChild("Profile", true)!;
        var label = (QRWLabel)profile.FindChild("LittleNotification", true)!.FindChild("NotificationLabel", true)!;
        Assert.Equal("3", label.Text);
    }
}
