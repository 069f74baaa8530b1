/*
 * Calls UpdateOnTimeline on a message that already has an id and inspects the request that reaches
 * the journal service. The call only starts the work, so the tests step the host until the request
 * is recorded, or for a few frames to show that none comes. ClubManager's playerGroupID must be
 * set first, as it names the journal and, when null, stops the sending.
 */
using System.Text;
using Online;
using Zarn.Social;
using ClubManager = Zarn.Social.Clubs.ClubManager;
using DonationModel = Zarn.Social.Clubs.DonationModel;
using Zarn.Tests.online;

namespace Zarn.Tests.social.timeline;

/// <summary>A club message written again over its own journal entry.</summary>
public sealed class MessageRewriteTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ServiceRig<JournalService> _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheEntryKeepsItsIdAndFirstDateAndTheTextAsTyped()
    {
        ClubManager.Instance.playerGroupID = "g1";
        var message = new ChatMessageModel
        {
            id = "e7", originDate = Noon, message = "see https://a.example/X [b]", lg = null,
            type = ChatMessageType.REQUEST_DONATION, donationModel = new DonationModel { refID = "Rifle", currentProgress = 3 },
        };
        // Scanning finds the link; the payload checked later must still hold the text as typed,
        // without the game's underline.
        message.ScanMessageForURL();

        message.UpdateOnTimeline();
        for (int i = 0; i < 20 && _rig.Calls.Count == 0; i++) _rig.Rig.Host.Step(0.1f);

        RecordedRequestAssert(Assert.Single(_rig.Calls));
    }

    [Fact]
    public void OutsideAClubNothingIsSent()
    {
        ClubManager.Instance.playerGroupID = null;

        new ChatMessageModel { id = "e7", message = "x" }.UpdateOnTimeline();
        // Five frames give a request sent late the chance to show up before the list is checked.
        for (int i = 0; i < 5; i++) _rig.Rig.Host.Step(0.1f);

        Assert.Empty(_rig.Calls);
    }

    private static void RecordedRequestAssert(Vexel.Tests.Support.RecordedRequest call)
    {
        Assert.Equal("/api/journal/add", call.Target);
        var sent = ServiceRig<JournalService>.Map(call.Body);
        // A rewrite names no kind: the journal keeps the entry's own.
        Assert.Equal(("e7", "g1_chat", null), (sent["entryId"], sent["journalId"], sent.GetValueOrDefault("kind")));
        // The first date goes out again, not the time of the rewrite, so the entry keeps its place
        // in time.
        Assert.Equal(new DateTimeOffset(Noon).ToUnixTimeMilliseconds(), Convert.ToInt64(sent["time"]));
        // The whole string is compared, so field order matters and unset fields such as lg must be
        // left out. The type is written as its number, here 2 for REQUEST_DONATION.
        Assert.Equal("{\"message\":\"see https://a.example/X [b]\",\"donationModel\":{\"refID\":\"Rifle\"," +
            "\"currentProgress\":3},\"type\":2}", Encoding.UTF8.GetString((byte[])sent["payload"]!));
    }
}
