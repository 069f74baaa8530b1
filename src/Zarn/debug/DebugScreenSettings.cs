using Framework.Core;

namespace Zarn.Debug;

/// <summary>
/// What the debug test screens send besides the player's own data, from settings (environment variables by
/// default): the two test player names of the friendly-duel result, the public video link of the developer-news
/// test, and the account the trophy-penalty test names. A missing or blank setting keeps its default.
/// </summary>
public sealed record DebugScreenSettings(
    string DuelWinnerName,
    string DuelLoserName,
    string PublicVideoLink,
    string DebugPenaltyProfileId)
{
    public const string DuelWinnerNameKey = "ZARN_DEBUG_DUEL_WINNER";
    public const string DuelLoserNameKey = "ZARN_DEBUG_DUEL_LOSER";
    public const string PublicVideoLinkKey = "ZARN_DEBUG_VIDEO_LINK";
    public const string DebugPenaltyProfileIdKey = "ZARN_DEBUG_PENALTY_PROFILE_ID";

    public const string DefaultDuelWinnerName = "TestWinner";
    public const string DefaultDuelLoserName = "TestLoser";
    public const string DefaultPublicVideoLink = "https://youtu.be/Zarn0Debug1";

    /// <summary>The test account the trophy penalty goes to unless the setting names another.</summary>
    public const string DefaultDebugPenaltyProfileId = "7c2e9b31-5d48-1a36-b2f4-92b0c6d4f857";

    private static readonly WorldLocal<DebugScreenSettings> _current =
        new(static () => FromSettings(Environment.GetEnvironmentVariable));

    /// <summary>The current world's settings, read on first use.</summary>
    public static DebugScreenSettings Current
    {
        get => _current.Value;
        internal set => _current.Current = value;
    }

    public static DebugScreenSettings FromSettings(Func<string, string?> settings) => new(
        NonBlank(settings(DuelWinnerNameKey)) ?? DefaultDuelWinnerName,
        NonBlank(settings(DuelLoserNameKey)) ?? DefaultDuelLoserName,
        NonBlank(settings(PublicVideoLinkKey)) ?? DefaultPublicVideoLink,
        NonBlank(settings(DebugPenaltyProfileIdKey)) ?? DefaultDebugPenaltyProfileId);

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
