namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>Whether the social login reports the player signed in; not saved, as the login reports it each
    /// run.</summary>
    public bool isFacebookConnected { get; private set; }

    /// <summary>The social login's status changed.</summary>
    public void OnFacebookConnection(bool isLoggedIn) => isFacebookConnected = isLoggedIn;
}
