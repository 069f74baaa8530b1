using Framework.Core;

namespace Kruv;

/// <summary>
/// The account holder. The desktop has no account service: a login starts, finds none and says so, and the player
/// plays as a guest.
/// </summary>
public sealed class QRUser : StrictSingleton<QRUser>
{
    private QRUser()
    {
    }

    /// <summary>How many logins were started.</summary>
    public int LoginAttempts { get; private set; }

    /// <summary>Whether an account is signed in; never on the desktop.</summary>
    public bool IsLoggedIn => false;

    /// <summary>Starts a login.</summary>
    public void Login()
    {
        LoginAttempts++;
        Log.TraceCategory("QRUser", "No account service on this device: playing as a guest");
    }

    /// <summary>Nothing to reset in this system.</summary>
    public static void Reset()
    {
    }
}
