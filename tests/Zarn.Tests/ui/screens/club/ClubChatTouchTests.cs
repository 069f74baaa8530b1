using QuorWin;
using Vexel;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The chat's rows reached through the touch input, where the player sees them.</summary>
[Collection(ClubChatCollection.Name)]
public sealed class ClubChatTouchTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly ClubChatRig _chat;

    public ClubChatTouchTests(ShippedContent content)
    {
        _chat = new ClubChatRig(content, _input);
        _chat.ReadFixture();
        _chat.ShowChat();
        // The area glides to its newest rows: a touch lands where the rows stand once it has.
        _chat.Rig.Seconds(1f);
    }

    public void Dispose() => _chat.Dispose();

    private void Touch(QRWElement element)
    {
        Vector3 at = element.GetScreenPos();
        _input.MoveTo(new Vector2(at.x, at.y)).Press(new Vector2(at.x, at.y)).Release();
        _chat.Rig.Seconds(0.5f);
    }

    [Fact]
    public void ATouchOnTheBarsRequestButtonOpensTheChoice()
    {
        Touch(ClubRig.Find(_chat.Row(nameof(ChatMessageType.UI_MESSAGE_BAR)), "DonationButton"));

        Assert.Equal(["ClubSelectDonation"], ClubRig.Shown(ClubRig.Holder));
    }

    // The choice's cards stand in a scroll area of their own, whose panel must stand over the menu's.
    [Fact]
    public void ACardTouchedInTheChoiceAsksForItAndTheChatComesBackWithTheRequestSpent()
    {
        Touch(ClubRig.Find(_chat.Row(nameof(ChatMessageType.UI_MESSAGE_BAR)), "DonationButton"));

        Touch(ClubRig.Find(ClubRig.Holder, "CardHolder"));

        Assert.Equal(["ClubChat"], ClubRig.Shown(ClubRig.Holder));
        Assert.False(ClubRig.Clubs.CanAskDonation());
    }
}
