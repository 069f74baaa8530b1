using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The club search under Xvfb, over the seeded community of the backend the game hosts. From a player of Germany
/// at 2400 trophies in no club, Night Owls of France is found in the world, not in the player's country; from a
/// player of France at 3000 the country's search finds its two public clubs open to him, largest first; a name
/// search finds the one club whose name starts with the text.
/// On 1280 × 720 the zone buttons stand on rows 305–350 (the country's from x 318, its flag on x 327–365; the
/// world's from x 470), and the cards 85 rows apart from rows 375–458, their flags on x 922–965.
/// </summary>
public sealed class ClubSearchScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Chosen = (0x2F, 0x7B, 0xD8);
    private static readonly (int R, int G, int B) Other = (0x8A, 0x8F, 0x99);
    private static readonly (int R, int G, int B) Card = (0x2B, 0x45, 0x66);
    private static readonly (int R, int G, int B) France = (0x2B, 0x4F, 0xA8);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-search-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubSearchScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 12) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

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
        // The chosen zone's button blue, the other grey; the country's button carries the player's flag.
        Assert.True(country.Count(330, 312, 450, 345, Near(Chosen)) > 1000, "the country chosen first");
        Assert.True(country.Count(475, 312, 600, 345, Near(Other)) > 1000, "the world not chosen first");
        Assert.True(country.Count(328, 316, 364, 338, p => p.R > 220 && p.G > 170 && p.B < 60) > 200, "the flag");
        Assert.True(world.Count(475, 312, 600, 345, Near(Chosen)) > 1000, "the world chosen");
        Assert.True(world.Count(330, 312, 450, 345, Near(Other)) > 1000, "the country no longer chosen");
        // No club of Germany; the world lists the club of France on its card, with its flag.
        Assert.Equal(0, country.Count(420, 380, 900, 450, Near(Card)));
        Assert.True(world.Count(420, 380, 900, 450, Near(Card)) > 5000, "the seeded club's card");
        Assert.True(world.Count(924, 408, 962, 430, Near(France)) > 150, "the card's flag");
    }

    [XvfbFact]
    public void TheSeededClubsDetailsListItsLeaderCoLeaderAndMember()
    {
        string input = Path.Combine(_folder, "details.input");
        File.WriteAllText(input, """
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 wait MainMenu/WorldButton
            90 tap MainMenu/WorldButton
            100 wait MainMenu/ClubZone Night Owls
            110 tap MainMenu/ClubZone/ClubName
            120 wait MainMenu/MemberZone Co-leader
            130 wait MainMenu/MemberZone Leader
            140 wait MainMenu/MemberZone Jonas
            """);
        var args = new List<string>
        {
            "--log", "--input", input, "--data", _saves.CopyOf(PreparedSaves.SocialPeer, _folder),
            "--screenshot", Shot("details") + "@200",
        };
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));
        var details = new ScreenshotPixels(Shot("details"));
        // Each row's place bar (x 320–330) in its place's colour, the rows in another player's colour, and a role
        // in yellow under the leader's and the co-leader's names only.
        Assert.True(details.Count(320, 480, 330, 530, Near((0xFF, 0xC3, 0x00))) > 200, "the first place's bar");
        Assert.True(details.Count(320, 555, 330, 605, Near((0xAC, 0xC5, 0xCC))) > 200, "the second place's bar");
        Assert.True(details.Count(320, 630, 330, 680, Near((0xCA, 0x88, 0x34))) > 200, "the third place's bar");
        Assert.True(details.Count(440, 475, 660, 690, Near((0x4D, 0x71, 0x94))) > 20000, "the member rows");
        Func<(int R, int G, int B), bool> yellow = p => p.R > 200 && p.G > 170 && p.B < 80;
        Assert.True(details.Count(520, 515, 610, 535, yellow) > 60, "the leader's role");
        Assert.Equal(0, details.Count(520, 591, 610, 611, yellow));
        Assert.True(details.Count(520, 667, 610, 687, yellow) > 60, "the co-leader's role");
    }

    [XvfbFact]
    public void TheCountrySearchFindsTheSeededClubsOfThePlayersCountryUnderItsFlag()
    {
        string input = Path.Combine(_folder, "country.input");
        File.WriteAllText(input, """
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 wait MainMenu/ClubZone Les Rapides
            90 wait MainMenu/ClubZone Night Owls
            """);
        var args = new List<string>
        {
            "--log", "--input", input, "--data", _saves.CopyOf(PreparedSaves.Social, _folder),
            "--screenshot", Shot("french") + "@110",
        };
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));

        var french = new ScreenshotPixels(Shot("french"));
        // The country's button chosen, carrying the player's flag of France; the world's not chosen.
        Assert.True(french.Count(330, 312, 450, 345, Near(Chosen)) > 1000, "the country chosen");
        Assert.True(french.Count(475, 312, 600, 345, Near(Other)) > 1000, "the world not chosen");
        Assert.True(french.Count(328, 316, 364, 338, Near(France)) > 200, "the player's flag on the button");
        // Two cards, each under the flag of France; the private club of France makes no third.
        Assert.True(french.Count(420, 380, 900, 450, Near(Card)) > 5000, "the first card");
        Assert.True(french.Count(420, 465, 900, 535, Near(Card)) > 5000, "the second card");
        Assert.Equal(0, french.Count(420, 550, 900, 620, Near(Card)));
        Assert.True(french.Count(924, 408, 962, 430, Near(France)) > 150, "the first card's flag");
        Assert.True(french.Count(924, 493, 962, 515, Near(France)) > 150, "the second card's flag");
    }

    [XvfbFact]
    public void ANameSearchFindsTheOneSeededClubOfThatName()
    {
        string input = Path.Combine(_folder, "name.input");
        File.WriteAllText(input, """
            30 tap MainMenu/SiderBar/SocialButton
            60 wait MainMenu/JoinClubBar
            70 tap MainMenu/JoinClubBar/JoinClub
            80 tap MainMenu/SearchField
            90 type moor
            100 tap MainMenu/World2
            110 wait MainMenu/ClubZone Moor Ramblers
            """);
        var args = new List<string>
        {
            "--log", "--input", input, "--data", _saves.CopyOf(PreparedSaves.SocialPeer, _folder),
            "--screenshot", Shot("name") + "@130",
        };
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Exception", StringComparison.Ordinal));

        // The one club of Great Britain whose name starts so, on one card under a flag that is not France's.
        var name = new ScreenshotPixels(Shot("name"));
        Assert.True(name.Count(420, 380, 900, 450, Near(Card)) > 5000, "the found club's card");
        Assert.Equal(0, name.Count(420, 465, 900, 535, Near(Card)));
        Assert.Equal(0, name.Count(924, 408, 962, 430, Near(France)));
    }
}
