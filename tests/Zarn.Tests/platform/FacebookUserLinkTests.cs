using Zarn.Platform;
using Zarn.Tests.online.legacy;

namespace Zarn.Tests.platform;

/// <summary>The address that links Facebook ids to players, on the legacy host's "users" service.</summary>
public sealed class FacebookUserLinkTests : IDisposable
{
    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachIdIsEscapedIntoTheUsersServicesQuery()
    {
        string users = _rig.Host!.OwnConfiguration!.GetEndpointUrl("users")!;

        string? address = new SocialInterfaceFacebook().CreateFacebookToUserRequest(["1001", "a&b=c", "x y"]);

        Assert.Equal(users + "/facebook/links?facebookIds=1001,a%26b%3Dc,x%20y", address);
    }
}
