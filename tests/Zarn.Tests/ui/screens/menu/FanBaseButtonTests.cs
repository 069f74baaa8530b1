/*
 * Sets the follower count while no button is registered, then registers one and expects its label
 * to be filled at once.
 */
using QuorWin;
using Zarn.Social;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The home page's fan-base button and a follower count that arrived before the button registered.</summary>
public sealed class FanBaseButtonTests : IDisposable
{
    private readonly HomePageRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AButtonRegisteredAfterTheCountArrivedShowsIt()
    {
        var label = (QRWLabel)_rig.Element("followersLabel");
        label.Text = string.Empty;
        // With no button registered, the refresh below cannot write the label, so its final text
        // must come from the later registration.
        SocialManager.Instance.RegisterFriendMenuButton(null);
        SocialManager.Instance.followers = 3;
        SocialManager.Instance.RefreshFriendMenuButton();

        SocialManager.Instance.RegisterFriendMenuButton(_rig.Element("SocialContainer"));

        Assert.Equal("3 followers", label.Text);
    }
}
