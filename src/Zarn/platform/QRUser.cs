using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The account holder. The desktop has no account service: a login starts, finds none and says so, and the player
/// plays as a guest.
/// </summary>
public sealed class QRUser : StrictSingleton<QRUser>
{
    private static readonly WorldLocal<SocialLoginHandlers> _socialLogins = new(static () => new SocialLoginHandlers());

    private QRUser()
    {
    }

    /// <summary>Raised, in the current world, with the social interface of each completed social sign-in.</summary>
    public static event Action<object?>? OnSocialLoginDone
    {
        add => _socialLogins.Value.Handlers += value;
        remove => _socialLogins.Value.Handlers -= value;
    }

    /// <summary>Tells the current world's subscribers that a social sign-in completed.</summary>
    public static void RaiseSocialLoginDone(object? socialInterface) =>
        _socialLogins.Value.Handlers?.Invoke(socialInterface);

    /// <summary>How many logins were started.</summary>
    public int LoginAttempts { get; private set; }

    /// <summary>Whether an account is signed in; never on the desktop.</summary>
    public bool IsLoggedIn => false;

    /// <summary>Starts a login.</summary>
    public void Login()
    {
        LoginAttempts++;
        Log.TraceCategory("QRUser", "No account service on this device: playing as a guest");
        Framework.SocialManagement.AchievementsManager.Instance.Initialize(
            new Framework.SocialManagement.AchievementsSource());
    }

    /// <summary>Nothing to reset in this system.</summary>
    public static void Reset()
    {
    }

    // The subscribers of one world.
    private sealed class SocialLoginHandlers
    {
        public Action<object?>? Handlers { get; set; }
    }
}
