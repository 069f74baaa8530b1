using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The gate of "penalty" notifications: only one the backend marks as issued by its moderation identity is
/// applied. Anyone can send a player a notification, so a penalty from any other sender is logged and dropped.
/// </summary>
public static class PenaltyNotifications
{
    /// <summary>The setting naming the backend's moderation identity.</summary>
    public const string SystemIdentityKey = "ZARN_MODERATION_IDENTITY";

    /// <summary>The notification kind that carries a penalty.</summary>
    public const string Kind = "penalty";

    private static readonly WorldLocal<Holder> _identity = new(static () =>
        new Holder { Value = Environment.GetEnvironmentVariable(SystemIdentityKey) ?? string.Empty });

    /// <summary>
    /// Takes the configured system identity as the moderation identity, unless the setting names another; the
    /// hosting and the joining games read one configuration, so both trust the same issuer.
    /// </summary>
    public static void TrustConfigured(string? configured)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SystemIdentityKey))) return;
        SystemIdentity = configured ?? string.Empty;
    }

    /// <summary>The backend's moderation identity; empty accepts no penalty at all.</summary>
    public static string SystemIdentity
    {
        get => _identity.Value.Value;
        set => _identity.Value.Value = value ?? string.Empty;
    }

    /// <summary>
    /// Applies a notification's penalty when the kind is "penalty", the issuer is the moderation identity and
    /// the payload is a well-formed penalty. Returns whether it was applied.
    /// </summary>
    public static bool Receive(string? kind, string? issuerId, ReadOnlySpan<byte> payload)
    {
        if (kind != Kind) return false;
        string system = SystemIdentity;
        if (system.Length == 0 || issuerId != system)
        {
            Log.Warning("Penalty ignored: not issued by the moderation identity");
            return false;
        }
        PenaltyModel penalty;
        try
        {
            penalty = PenaltyModel.Parse(payload);
        }
        catch (FormatException e)
        {
            Log.Warning("Penalty ignored: " + e.Message);
            return false;
        }
        penalty.Apply();
        return true;
    }

    private sealed class Holder
    {
        public string Value { get; set; } = string.Empty;
    }
}
