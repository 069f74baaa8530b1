/*
 * Checks that a profile id survives the trip to its short code and back, and that a malformed code
 * decodes to null instead of throwing. One fixed pair pins the exact text and fifty random ids
 * test the round trip.
 */
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>The 22-character friend code made from a profile id, and what a typed code decodes to.</summary>
public sealed class FriendCodeTests
{
    [Fact]
    public void AProfileIdAndItsCodeTurnIntoEachOther()
    {
        const string id = "00112233-4455-6677-8899-aabbccddeeff";

        // The code begins with the bytes 33 22 11, not 00 11 22, because a Guid stores its first
        // field in reversed byte order.
        Assert.Equal("MyIRAFVEd2aImaq7zN3u_w", SocialManager.ToShortString(id));
        Assert.Equal(id, SocialManager.FromShortString("MyIRAFVEd2aImaq7zN3u_w")!.Value.ToString("D"));
        for (int i = 0; i < 50; i++)
        {
            var guid = Guid.NewGuid();
            Assert.Equal(guid, SocialManager.FromShortString(SocialManager.ToShortString(guid.ToString("D"))));
        }
    }

    /// <summary>
    /// The first two rows have 21 and 23 characters; the next four keep 22 but put a forbidden
    /// character in the 21st place.
    /// </summary>
    [Theory]
    [InlineData("MyIRAFVEd2aImaq7zN3u_")]
    [InlineData("MyIRAFVEd2aImaq7zN3u_ww")]
    [InlineData("MyIRAFVEd2aImaq7zN3u+w")]
    [InlineData("MyIRAFVEd2aImaq7zN3u/w")]
    [InlineData("MyIRAFVEd2aImaq7zN3u=w")]
    [InlineData("MyIRAFVEd2aImaq7zN3u w")]
    [InlineData("")]
    [InlineData(null)]
    public void ACodeOfAnotherLengthOrOutsideTheUrlSafeAlphabetGivesNone(string? code) =>
        Assert.Null(SocialManager.FromShortString(code));
}
