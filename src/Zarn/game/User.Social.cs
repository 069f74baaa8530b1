using System.Text.Json.Serialization;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>Whether the social login reports the player signed in; not saved, as the login reports it each
    /// run.</summary>
    [JsonIgnore]
    public bool isFacebookConnected { get; private set; }

    /// <summary>The social login's status changed.</summary>
    public void OnFacebookConnection(bool isLoggedIn) => isFacebookConnected = isLoggedIn;
}
