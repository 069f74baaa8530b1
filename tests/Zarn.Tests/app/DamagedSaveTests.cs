using Framework.Save;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.app;

/// <summary>
/// A damaged player record met by a whole start-up without the framework log: one line about it, no stack trace,
/// and a word on screen when nothing of it could be read.
/// </summary>
public sealed class DamagedSaveTests : IClassFixture<ShippedContent>, IDisposable
{
    private static readonly byte[] Damaged = "not a save file"u8.ToArray();

    private readonly ShippedContent _content;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-damaged-" + Guid.NewGuid().ToString("N"));

    public DamagedSaveTests(ShippedContent content)
    {
        _content = content;
    }

    private string SaveFolder => Path.Combine(_data, SaveManager.SaveFolder);

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void EveryCopyDamagedIsOneLineAndOneNoticeOverTheMenuAfterWhichTheRecordStartsOver()
    {
        PlayTwoRuns();
        foreach (string file in Directory.GetFiles(SaveFolder, "*Player.dat")) File.WriteAllBytes(file, Damaged);

        using (var game = new BootedGame(_content.OutputRoot, _data))
        {
            game.Boot(traces: false, untilMenu: true);

            string line = Assert.Single(SaveLines(game));
            Assert.Contains("No copy of " + SaveFolder.Replace('\\', '/') + "/Player.dat could be read", line);
            Assert.Equal(0, User.Instance!.trophies);
            // The shipped texts of the notice's keys, in the game's first language.
            Assert.Equal("Your progress could not be read.", Label("Title"));
            Assert.StartsWith("Every copy of your saved progress was damaged", Label("Description"));
            UIManager.Get(GameInterface.GenericPopupWindow)!.FindChild("Choice0", true)!.OnClick();
            game.Host.Step(0.05f, 5);
            Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
        }

        using var next = new BootedGame(_content.OutputRoot, _data);
        next.Boot(traces: false, untilMenu: true);
        Assert.Empty(SaveLines(next));
        Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
    }

    [Fact]
    public void AMainFileRestoredFromItsBackupIsOneLineAndNoNotice()
    {
        PlayTwoRuns();
        File.WriteAllBytes(Path.Combine(SaveFolder, "Player.dat"), Damaged);

        using var game = new BootedGame(_content.OutputRoot, _data);
        game.Boot(traces: false, untilMenu: true);

        string line = Assert.Single(SaveLines(game));
        Assert.Matches("Player.dat could not be read; restored from _backup_\\d_Player.dat, and the damaged file is " +
                       "kept as _damaged_0_Player.dat.$", line);
        Assert.Equal(Damaged, File.ReadAllBytes(Path.Combine(SaveFolder, "_damaged_0_Player.dat")));
        Assert.True(User.Instance!.trophies > 0);
        Assert.False(UIManager.IsOpened(GameInterface.GenericPopupWindow));
    }

    // Two runs that each save a record with trophies, so the main file has a backup behind it.
    private void PlayTwoRuns()
    {
        for (int run = 1; run <= 2; run++)
        {
            using var game = new BootedGame(_content.OutputRoot, _data);
            game.Boot(untilMenu: true);
            User.Instance!.trophies = 10 * run;
            game.Host.Step(0.05f, 5);
        }
        Assert.True(File.Exists(Path.Combine(SaveFolder, "_backup_0_Player.dat")));
    }

    // Every complaint of the save code; none may carry a stack trace without the framework log.
    private static List<string> SaveLines(BootedGame game)
    {
        var complaints = game.Complaints.ToList();
        Assert.DoesNotContain(complaints, c => c.Contains("\n   at ", StringComparison.Ordinal));
        return complaints.Where(c => c.Contains("[Save]", StringComparison.Ordinal)).ToList();
    }

    private static string Label(string id) =>
        ((QRWLabel)UIManager.Get(GameInterface.GenericPopupWindow)!.FindChild(id, true)!).Text ?? "";
}
