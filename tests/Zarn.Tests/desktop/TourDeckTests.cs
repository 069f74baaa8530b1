using System.Globalization;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The tour's deck step on its own, from the prepared deck page's save: a card swapped into the deck through the
/// edit zone, read back from the saved record by a second boot of the folder. (The level-up paid from the deck
/// page is read back the same way by the unit info's scripted run.) The shot goes to the test output's "tour"
/// folder beside the other tour steps'.
/// </summary>
public sealed class TourDeckTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const int Swapped = 2;

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-tour-deck-").FullName;
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "tour");
    private readonly PreparedSaveFolders _saves;

    public TourDeckTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_shots, name + ".png");

    [XvfbFact]
    public void ACardSwappedIntoTheDeckThroughTheEditZoneIsInTheSavedDeck()
    {
        Directory.CreateDirectory(_shots);
        Record before = Read(_saves.CopyOf(PreparedSaves.DeckPage,
            Directory.CreateDirectory(Path.Combine(_folder, "before")).FullName));
        string medic = PreparedSaves.DeckPageExtraUnits[0];
        Assert.DoesNotContain(medic, before.Deck);

        string data = _saves.CopyOf(PreparedSaves.DeckPage, _folder);
        var shots = new (string Name, int Frame)[] { ("43-deck-card-swapped", 310) };
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "deck-swap.input"),
            "--data", data,
        };
        foreach ((string name, int frame) in shots)
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));

        // The medic took the middle slot and nothing else moved; a swap costs nothing.
        Record after = Read(data);
        string[] expected = [.. before.Deck];
        expected[Swapped] = medic;
        Assert.Equal(expected, after.Deck);
        Assert.Equal(before.Coins, after.Coins);
        foreach ((string name, _) in shots) Assert.True(File.Exists(Shot(name)), "the shot " + name);
    }

    private sealed record Record(string[] Deck, int Coins);

    // What a boot of the folder reads: the active deck and the coins.
    private static Record Read(string data)
    {
        using var game = new BootedGame(DesktopContent(), data);
        game.Boot(traces: false);
        User player = User.Instance!;
        return new Record([.. player.GetActiveDeck()], player.coins);
    }

    private static string DesktopContent() => Path.Combine(
        Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");
}
