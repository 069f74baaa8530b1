using Framework.Core;

namespace Kruv;

/// <summary>The account holder.</summary>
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
