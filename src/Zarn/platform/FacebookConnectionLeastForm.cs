namespace Zarn.Platform;

/// <summary>
/// The Facebook place in the connection pass, in its least form until the Facebook interface comes whole: it
/// initialises the platform's library, confirms its attempt at once and signs nobody in. The shell's permission
/// lists and login status stay on <see cref="SocialInterfaceFacebook"/>.
/// </summary>
public sealed class FacebookConnectionLeastForm : SocialInterface
{
    public override bool IsInitialized() => DesktopFacebook.Current.IsInitialized;

    public override void ConnectToServiceImpl()
    {
        DesktopFacebook.Current.Init();
        ConfirmServiceConnection();
    }
}
