using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// Which stamped issuers speak for the game: the backend's system identity, the same setting that moderation
/// penalties are checked against. Every other issuer is a player.
/// </summary>
public static class MailTrust
{
    /// <summary>Whether the issuer is the system identity; never when that setting is empty.</summary>
    public static bool IsSystem(string? issuer) =>
        PenaltyNotifications.SystemIdentity is { Length: > 0 } system && issuer == system;
}
