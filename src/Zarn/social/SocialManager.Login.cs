using System.Collections;
using System.Runtime.CompilerServices;
using Framework.Core;
using Online;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// What follows each backend login: the club logic starts on the next frame.
public sealed partial class SocialManager
{
    private static readonly WorldLocal<StrongBox<bool>> _subscribedToLogin = new(static () => new StrongBox<bool>());

    /// <summary>From now on, each backend login of this world starts the club logic on the frame after it.</summary>
    public static void SubscribeToLogin()
    {
        if (_subscribedToLogin.Value.Value) return;
        _subscribedToLogin.Value.Value = true;
        IdentityService.OnLogin += static _ => SystemUpdaterComponent.Instance?.StartCoroutine(AfterLogin());
    }

    private static IEnumerator AfterLogin()
    {
        yield return null;
        ClubManager.Instance.StartClubLogic();
    }
}
