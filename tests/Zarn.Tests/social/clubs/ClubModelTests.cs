/*
 * Plays private duel rooms of a club inside a fully booted game that is offline. Each test gives
 * the manager a club, lets ClubModel open a room, steps the game, and then looks at the battles
 * and time-outs of the NetworkManager and at the chat posts caught by a recorder. The manager
 * needs both the group id and the club model before a room is opened.
 */
using Framework.Core;
using Online.Match;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.social.clubs;

public sealed class ClubModelTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public ClubModelTests(ShippedContent content)
    {
        // The built content is shared by the class, but each test boots a game of its own, so no
        // room or battle is left over from another.
        _game = new BootedGame(content.OutputRoot);
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    private static NetworkManager Network => NetworkManager.Instance;

    [Fact]
    public void ARoomOpensInTheRelaysRegionAndAJoinInAnotherRegionMovesThereFirst()
    {
        // Set up before the room is opened, because the invitation is posted as part of that.
        using var chat = new Zarn.Tests.social.clubs.chat.ChatPostRecorder();
        _game.Host.Step(0f);
        ClubManager.Instance.playerGroupID = "G";
        var club = new ClubModel("G");
        ClubManager.Instance.clubModel = club;

        PrivateRoomInvitationModel room = club.CreatePrivateRoom();
        _game.Host.Step(0.1f);

        Assert.Equal(("Friendly_Duel", room.roomID), Network.startedBattles.Single());
        Assert.StartsWith("G_me_", room.roomID);
        // Offline, the relay client is in no region: the room says so, and a join from a region moves there.
        Assert.Equal(-1, room.region);
        ChatMessageModel invitation = chat.Posts.Single();
        Assert.Equal((ChatMessageType.PRIVATE_ROOM_INVITE, room.roomID, "Friendly_Duel"),
            (invitation.type, invitation.privateRoomModel!.roomID, invitation.privateRoomModel.battleRefID));
        // An offer from another player in region 2, pointing at the recorded invitation, so that
        // the join has a message to close.
        var offer = new PrivateRoomInvitationModel { roomID = "G_other_1_2_3_4", region = 2, message = invitation };

        offer.JoinDuel();
        _game.Host.Step(0.1f);

        // Still just the battle from the player's own room: the join tried to change region first
        // and started none.
        Assert.Single(Network.startedBattles);
        Assert.Contains(_game.Host.Console.Lines, l => l.Message.Contains("region 2 is not a configured region"));
        // The join withdrew the invitation for everybody.
        Assert.Equal((ChatMessageType.PRIVATE_ROOM_CLOSE, invitation.id), (chat.Posts[^1].type,
            chat.Posts[^1].donateToMessageID));
    }

    [Fact]
    public void TheCreatorsOwnRoomRunningOutCancelsHisSearch()
    {
        using var chat = new Zarn.Tests.social.clubs.chat.ChatPostRecorder();
        _game.Host.Step(0f);
        ClubManager.Instance.playerGroupID = "G";
        var club = new ClubModel("G");
        ClubManager.Instance.clubModel = club;
        PrivateRoomInvitationModel room = club.CreatePrivateRoom();
        // Marks the invitation as the player's own, which is the case under test: the creator's
        // room runs out.
        room.message!.profileID = "me";
        // Stands for the running search; there has to be one for the expiry to cancel.
        Network.StartTimeOut(30f);

        // Steps the game 46 times by one second, enough for the room to expire.
        _game.Host.Step(1f, 46);

        // An expired room is closed as well and has dropped its timer.
        Assert.True(room is { isClosed: true, hasExpired: true, timerInvitation: null });
        Assert.Null(Network.runningTimeOut);
    }
}
