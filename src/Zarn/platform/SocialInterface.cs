namespace Zarn.Platform;

/// <summary>
/// The game's adapter to one social platform: it connects, confirms once when a connection attempt has ended
/// (whether it succeeded or not), and gives the player's id and name there. The base connects to nothing.
/// </summary>
public class SocialInterface
{
    /// <summary>"GameCenter", "Facebook" or "Google", set by the account holder at creation.</summary>
    public string? SocialBundleID { get; set; }

    /// <summary>From the start of a connection attempt until the interface confirms it.</summary>
    public bool IsConnecting { get; set; }

    public virtual string GetUserId() => string.Empty;

    public virtual string GetUserName() => string.Empty;

    public virtual bool IsInitialized() => false;

    public virtual bool IsConnected() => false;

    /// <summary>Without a connection step the attempt ends at once, without a confirmation.</summary>
    public virtual void ConnectToServiceImpl() => IsConnecting = false;

    /// <exception cref="NotImplementedException">Always, on an interface without a screen of its own.</exception>
    public virtual void ShowInterface() =>
        throw new NotImplementedException($"ShowInterface() not implemented yet for: {SocialBundleID}");

    public void ConnectToService()
    {
        IsConnecting = true;
        ConnectToServiceImpl();
    }

    /// <summary>Ends the connection attempt and tells the account holder.</summary>
    public void ConfirmServiceConnection()
    {
        IsConnecting = false;
        QRUser.Instance?.OnSocialInterfaceConnectionEnd(this);
    }
}

/// <summary>Game Center, which this platform does not have: the base's behaviour, unchanged.</summary>
public sealed class SocialInterfaceGameCenter : SocialInterface
{
}
