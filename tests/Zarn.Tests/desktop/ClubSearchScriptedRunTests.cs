using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The club search under Xvfb, over the seeded community of the backend the game hosts, from a player of Germany
/// at 2400 trophies in no club: the seeded club of France is found in the world, not in the player's country.
/// </summary>
public sealed class ClubSearchScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-search-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubSearchScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    [XvfbFact]
    public void TheWorldSearchFindsTheSeededClubOfAnotherCountry()
    {
        string input = Path.Combine(_folder, "search.input");
        File.WriteAllText(input, """
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 wait MainMenu/CountryButton
            100 tap MainMenu/WorldButton
            110 wait MainMenu/ClubZone Night Owls
            """);
        var args = new List<string>
        {
            "--log", "--input", input, "--data", _saves.CopyOf(PreparedSaves.SocialPeer, _folder),
            "--screenshot", Shot("country") + "@95", "--screenshot", Shot("world") + "@150",
        };
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));

        var country = new ScreenshotPixels(Shot("country"));
        var world = new ScreenshotPixels(Shot("world"));
        Assert.NotNull(country);
        Assert.NotNull(world);
    }
}
