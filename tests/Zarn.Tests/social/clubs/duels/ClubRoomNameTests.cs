using Online.Match;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.duels;

/// <summary>A club room's name, made from the backend's real ids, is one the duel start accepts.</summary>
public sealed class ClubRoomNameTests
{
    [Theory]
    [InlineData("c1ab0c4a7f2e4d5b9a6c3e8f1d2b7a90", "4f88af08-2eb5-4723-aff1-c4d9aa5e4036")]
    [InlineData("G", "me")]
    public void ARoomMadeForAClubMemberIsAPlainDuelRoomName(string group, string profile)
    {
        string room = PrivateRoomInvitationModel.MakeRoomID(group, profile, new DateTime(2026, 12, 30, 23, 59, 59, 999,
            DateTimeKind.Utc));

        Assert.True(NetworkManager.IsPlainRoomName(room), room);
        Assert.False(NetworkManager.IsPlainRoomName(new string('a', Zarn.Relay.Protocol.WireLimits.MaxNameBytes + 1)));
    }
}
