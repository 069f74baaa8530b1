using System.Globalization;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// The club chat under Xvfb on a backend the test hosts: the game, from a founder's save, founds a club through
/// --club-steps; the test writes the chat fixture's entries (every row type, by four other members) into the club's
/// journal; the input script opens the club page from the menu and goes through the chat once (filters, scrolling,
/// a typed message, a duel room, a card request, the general message's pop-up), each shot taken when what it shows
/// has been read from the backend. On 1280 × 720 the chat's filters stand on row 313, its list
/// on rows 400–669 over x 320–975, above the panel's lower edge at row 675, and the message bar, while in view, on
/// rows 597–668.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed partial class ClubChatScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string Typed = "typed by the game";
    private static readonly (int R, int G, int B) Selected = (0x52, 0xA9, 0xFF);
    private static readonly (int R, int G, int B) NotSelected = (0xA1, 0xA1, 0xA1);
    private static readonly (int R, int G, int B) BarGreen = (0x3F, 0xAE, 0x49);
    private static readonly (int R, int G, int B) DuelOrange = (0xE0, 0x86, 0x2B);
    private static readonly (int R, int G, int B) LeagueViolet = (0x6B, 0x4F, 0xA0);
    private static readonly (int R, int G, int B) SeasonBrown = (0x7F, 0x4A, 0x3D);
    private static readonly (int R, int G, int B) Bubble = (0xF8, 0xFB, 0xFF);
    private static readonly (int R, int G, int B) LikePink = (0xE0, 0x5A, 0x8A);
    private static readonly (int R, int G, int B) ReplayBlue = (0x2D, 0x6B, 0x96);
    private static readonly (int R, int G, int B) BackRed = (0xB0, 0x3A, 0x2E);
    private static readonly (int R, int G, int B) Greyed = (0x8A, 0x8F, 0x99);
    private static readonly (int R, int G, int B) Dimmed = (0x0C, 0x15, 0x22);
    private static readonly (int R, int G, int B) OwnBubble = (0x24, 0x82, 0xEA);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-chat-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubChatScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private string Flag(string name) => Path.Combine(_folder, name + ".flag");

    [XvfbFact]
    public async Task ASeededChatGoesThroughItsFiltersAndScrollingATypedMessageARoomACardRequestAndTheGeneralMessage()
    {
        await using BackendHost host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Port = 0,
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "backend.db") },
        });
        // Each shot and each touch follows a wait on what the backend brought, and the frames after it only let
        // the page and the list glide to their ends, which the run's fixed 1/60 s steps make the same on any
        // machine.
        string script = $"""
            0 wait-file {Flag("seeded")}
            1 tap MainMenu/SiderBar/SocialButton
            2 wait MainMenu/ChatZone bob-name needs a donation
            80 drag MainMenu/ChatZone/ChatClubBonus MainMenu/ChatZone/SendButton 20
            155 drag MainMenu/ChatZone/ChatClubNewLeagueReached MainMenu/ChatZone/ChatClubBonus 20
            230 tap MainMenu/MessageFilter
            300 tap MainMenu/DonationFilter
            370 tap MainMenu/AllFilter
            430 tap MainMenu/ChatZone/SendButton
            440 type {Typed}
            441 wait MainMenu/ChatZone {Typed}
            520 wait-file {Flag("room")}
            521 wait MainMenu/ChatZone/JoinButton
            600 tap MainMenu/ChatZone/DonationButton
            601 wait MainMenu/ClubSelectDonation/CardHolder
            660 tap MainMenu/ClubSelectDonation/CardHolder
            661 wait MainMenu/ChatZone 0/
            740 tap MainMenu/AdminButton
            741 wait MainMenu/ClubAdmin/GeneralMessageButton
            800 tap MainMenu/ClubAdmin/GeneralMessageButton
            801 wait ClubGeneralMessage
            """;
        string input = Path.Combine(_folder, "chat.input");
        File.WriteAllText(input, script);
        var shots = new (string Name, int Frame)[]
        {
            ("all", 75), ("scrolled", 150), ("older", 225), ("message", 295), ("donation", 365), ("typed", 510),
            ("room", 590), ("choice", 655), ("asked", 730), ("general", 860),
        };
        var args = new List<string>
        {
            "--log", "--club-steps", "--backend", host.Url.ToString(), "--input", input,
            "--data", _saves.CopyOf(PreparedSaves.ClubFounder, _folder),
        };
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        using var game = new RunningGame(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args, withInput: true);
        game.WaitFor("[Online] Logged in as ");
        string me = LoggedIn().Match(game.Output).Groups[1].Value;
        game.Send("create Owls");
        game.WaitFor("[Club] create ");
        string club = Regex.Match(game.Output, @"\[Club\] create ([0-9a-f]+)").Groups[1].Value;

        var fixture = new ChatJournalFixture(host, club, me);
        await fixture.SeedAsync(entry => entry != "room");
        File.WriteAllText(Flag("seeded"), "");
        game.WaitFor(ScriptedRunTaken + Shot("typed"));
        // The room opens once the game stands at its wait, so its 45 s run from a moment the game is ready for.
        await fixture.SeedAsync(entry => entry == "room");
        File.WriteAllText(Flag("room"), "");
        game.WaitForExit();
        Assert.DoesNotContain("no element at", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", game.Output, StringComparison.Ordinal);

        AssertShots();
    }

    private const string ScriptedRunTaken = "Scripted run: shot written ";

    private void AssertShots()
    {
        // The newest rows at the list's end, the message bar last; the league notice is far above.
        var all = new ScreenshotPixels(Shot("all"));
        AssertFilter(all, 379);
        Assert.True(all.Count(565, 606, 750, 658, Near(DuelOrange)) > 5000, "the bar's duel button");
        Assert.Equal(0, all.Count(330, 400, 980, 669, Near(LeagueViolet)));
        // The bar stands inside the panel: none of its buttons reaches the panel's edge or the frame below.
        Assert.Equal(0, all.Count(330, 671, 980, 720,
            p => Near(DuelOrange)(p) || Near(ReplayBlue)(p) || Near(BarGreen)(p)));

        // Each drag brings older rows in from the top, and the bar leaves the list with the rows after it: first
        // the league and season notices, then the shared deck with its like button.
        var scrolled = new ScreenshotPixels(Shot("scrolled"));
        Assert.Equal(0, scrolled.Count(565, 606, 750, 658, Near(DuelOrange)));
        Assert.True(scrolled.Count(330, 400, 980, 669, Near(LeagueViolet)) > 1000, "the league notice");
        Assert.True(scrolled.Count(330, 400, 980, 669, Near(SeasonBrown)) > 1000, "the season's notice");
        // The shared deck's row at the list's top edge: its like button's lower part at least.
        var older = new ScreenshotPixels(Shot("older"));
        Assert.True(older.Count(330, 400, 980, 669, Near(LikePink)) > 500, "the shared deck's like button");
        // The rows are drawn within the list only, never in the gap between it and the filters.
        Assert.Equal(0, older.Count(330, 336, 980, 398, p => Near(LikePink)(p) || Near(Bubble, 4)(p)));
        Assert.Equal(0, scrolled.Count(330, 336, 980, 398,
            p => Near(LeagueViolet)(p) || Near(SeasonBrown)(p) || Near(Bubble, 4)(p)));
        // Nor below its bottom edge, at row 669, where the panel ends and its frame begins.
        foreach (ScreenshotPixels shot in (ScreenshotPixels[])[scrolled, older])
        {
            Assert.Equal(0, shot.Count(330, 671, 980, 720, p => Near(ReplayBlue)(p) || Near(Bubble, 4)(p)));
        }

        // Talk only: bubbles, and none of the notices' or requests' green; requests only: no bubble.
        var message = new ScreenshotPixels(Shot("message"));
        AssertFilter(message, 506);
        Assert.Equal(0, message.Count(330, 400, 980, 590, Near(BarGreen)));
        Assert.True(message.Count(330, 400, 980, 590, Near(Bubble, 4)) > 10000, "the talk bubbles");
        var donation = new ScreenshotPixels(Shot("donation"));
        AssertFilter(donation, 649);
        Assert.True(donation.Count(330, 400, 980, 590, Near(BarGreen)) > 2000, "the bonus and the request's bar");
        Assert.Equal(0, donation.Count(330, 400, 980, 590, Near(OwnBubble)));

        // The typed message, read back from the backend, is the player's own bubble just above the bar.
        var typed = new ScreenshotPixels(Shot("typed"));
        AssertFilter(typed, 379);
        Assert.True(typed.Count(346, 533, 915, 590, Near(OwnBubble)) > 15000, "the player's bubble");

        // The room opened last: its join button and its orange title just above the bar.
        var room = new ScreenshotPixels(Shot("room"));
        Assert.True(room.Count(800, 518, 970, 590, Near(BarGreen)) > 3000, "the room's join button");
        Assert.True(room.Count(470, 548, 620, 578, Near(DuelOrange)) > 100, "the room's title");

        // The card choice in place of the chat, with its red back button; then the chat again with the player's
        // new request read back and the bar's request button greyed by the 8 h wait.
        var choice = new ScreenshotPixels(Shot("choice"));
        Assert.True(choice.Count(885, 305, 1000, 338, Near(BackRed)) > 2000, "the choice's back button");
        Assert.Equal(0, choice.Count(565, 606, 750, 658, Near(DuelOrange)));
        var asked = new ScreenshotPixels(Shot("asked"));
        Assert.True(asked.Count(342, 608, 520, 658, Near(Greyed)) > 4000, "the greyed request button");
        Assert.Equal(0, asked.Count(342, 608, 520, 658, Near(BarGreen)));

        // The general message's pop-up over the admin screen, frozen and dimmed behind it.
        var general = new ScreenshotPixels(Shot("general"));
        Assert.True(general.Count(670, 438, 836, 490, Near(BarGreen)) > 4000, "the pop-up's send button");
        Assert.True(general.Count(1030, 560, 1120, 640, Near(Dimmed, 8)) > 6000, "the dimmed screen behind");
    }

    // The filter button centred at x is the one selected, on a band of its rows above its caption.
    private static void AssertFilter(ScreenshotPixels shot, int x)
    {
        foreach (int at in (int[])[379, 506, 649])
        {
            (int R, int G, int B) colour = at == x ? Selected : NotSelected;
            Assert.True(shot.Count(at - 50, 298, at + 50, 304, Near(colour)) > 500, $"the filter at {at}");
        }
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int within = 14) => p =>
        Math.Abs(p.R - c.R) < within && Math.Abs(p.G - c.G) < within && Math.Abs(p.B - c.B) < within;

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
