using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Tests.desktop;

// The club chat between the game, driven by an input script in its window, and the probe in one club: talk both
// ways, the game's card request given to by the probe and paid on the game's next pass, and the probe's duel room
// shown in the game's chat with its join button.
public sealed partial class ClubTwoProcessTests
{
    private const string GameSays = "hello from the game";
    private const string ProbeSays = "hello from the probe";

    private string Flag(string name) => Path.Combine(_folder, name + ".flag");

    // The request's "collected" count as the journal holds it, once the requester's rewrite has come (bounded).
    private static async Task<int> Collected(BackendHost host, string club, string request)
    {
        var query = new JournalQueryWire { JournalId = club + "_chat", Ascending = true };
        for (int attempt = 0; ; attempt++)
        {
            var entries = await host.Services.Journals.QueryAsync(query, 100, default);
            string payload = Encoding.UTF8.GetString(entries.Single(e => e.EntryId == request).Payload ?? []);
            Match collected = Regex.Match(payload, @"""collected"":(\d+)");
            if ((collected.Success && collected.Groups[1].Value != "0") || attempt == 40)
            {
                return collected.Success ? int.Parse(collected.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
            }
            await Task.Delay(500);
        }
    }

    [XvfbFact]
    public async Task TheGameAndTheProbeReadEachOthersTalkTheGamesCardRequestIsGivenToAndPaidAndTheProbesRoomShows()
    {
        await using BackendHost host = await Host(_folder);
        // A touch comes a second after the wait for what the backend brought, once the list has glided to it.
        string script = $"""
            0 wait-file {Flag("joined")}
            1 tap MainMenu/SiderBar/SocialButton
            2 wait MainMenu/ChatZone joined the Club
            70 tap MainMenu/ChatZone/SendButton
            80 type {GameSays}
            81 wait MainMenu/ChatZone {GameSays}
            82 wait MainMenu/ChatZone {ProbeSays}
            150 tap MainMenu/ChatZone/DonationButton
            151 wait MainMenu/ClubSelectDonation/CardHolder
            210 tap MainMenu/ClubSelectDonation/CardHolder
            211 wait MainMenu/ChatZone/Progress
            212 wait MainMenu/ChatZone/Progress 1/
            213 wait-file {Flag("duel")}
            214 wait MainMenu/ChatZone/JoinButton
            """;
        string input = Path.Combine(_folder, "chat-two.input");
        File.WriteAllText(input, script);
        using var game = new RunningGame(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            [
                "--frames", "1000000", "--log", "--club-steps", "--backend", host.Url.ToString(), "--input", input,
                "--data", _saves.CopyOf(PreparedSaves.ClubFounder, _folder),
            ], withInput: true);
        string leader = Profile(game);
        using var probe = new RunningProbe(host.Url.ToString(), Path.Combine(_folder, "probe"));
        string club = Line(Club(game, "create Owls"), @"\[Club\] create ([0-9a-f]+) coins");
        Assert.Contains($"join member {probe.Profile} rank 10", probe.Step("join " + club));
        File.WriteAllText(Flag("joined"), "");

        // The game's typed message, read back by its own walk, then by the probe's.
        game.WaitFor("--input line 6: waited until");
        Assert.Matches($@"read-chat USER_TALKING \S+ {leader} {GameSays}", probe.Step("read-chat"));
        Assert.Contains($"say USER_TALKING", probe.Step("say " + ProbeSays));
        game.WaitFor("--input line 7: waited until");

        // The game's request, given to by the probe: the game's next pass counts the gift on its row, collects
        // it and rewrites the request in the journal.
        game.WaitFor("--input line 11: waited until");
        string asked = probe.StepUntil("read-chat", "REQUEST_DONATION");
        string request = Line(asked, $@"read-chat REQUEST_DONATION (\S+) {leader} \S+ progress 0 collected 0");
        Assert.Matches($@"donate SEND_DONATION \S+ {probe.Profile} to {request}", probe.Step("donate"));
        Assert.Matches($@"REQUEST_DONATION {request} {leader} \S+ progress 1 ", probe.Step("read-chat"));
        game.WaitFor("--input line 12: waited until");
        Assert.Equal(1, await Collected(host, club, request));

        // The probe's room, in the game's chat with its join button within a poll.
        string room = Line(probe.Step("duel"), $@"PRIVATE_ROOM_INVITE \S+ {probe.Profile} room (\S+) open");
        Assert.StartsWith(club + "_" + probe.Profile + "_", room, StringComparison.Ordinal);
        File.WriteAllText(Flag("duel"), "");
        game.WaitFor("--input line 14: waited until");
        Assert.DoesNotContain("no element at", game.Output, StringComparison.Ordinal);
    }
}
