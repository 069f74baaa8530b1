using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// What the desktop's Google Play Games stand-in answers: whether a sign-in succeeds, the player's id and name,
/// the ten statistics (none: the platform answers them as not valid), the advertising id the native plug-in gives,
/// and how many frames each answer takes (0: at once). The default is a player who is signed out and whose
/// sign-in is refused.
/// </summary>
public sealed class PlayGamesFixture
{
    // A fixture is a handful of fields; anything larger is not one.
    private const int MaxFileBytes = 64 << 10;

    public bool SignedIn { get; init; }

    public string Id { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public PlayGamesStats? Stats { get; init; }

    /// <summary>Empty: the plug-in answers the all-zero id.</summary>
    public string AdvertisingId { get; init; } = string.Empty;

    public int AnswerFrames { get; init; }

    /// <summary>
    /// Reads a fixture file. None named, or one that is missing, too large or unreadable, gives the signed-out
    /// default; the two last with a warning that names the file, never its content.
    /// </summary>
    public static PlayGamesFixture Read(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return new PlayGamesFixture();
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("too large");
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), PlayGamesFixtureJson.Default.PlayGamesFixture)
                ?? new PlayGamesFixture();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException
            or UnauthorizedAccessException)
        {
            Log.WarningCategory(SocialInterfaceGooglePlay.LogId, "Ignored the Play Games fixture {0}: {1}",
                Path.GetFileName(path), e.GetType().Name);
            return new PlayGamesFixture();
        }
    }
}

/// <summary>The player statistics the platform answers, as the statistics event carries them.</summary>
public sealed record PlayGamesStats(
    float AvgSessonLength,
    float ChurnProbability,
    int DaysSinceLastPlayed,
    int NumberOfPurchases,
    int NumberOfSessions,
    float SessPercentile,
    float SpendPercentile,
    float SpendProbability,
    float HighSpenderProbability,
    float TotalSpendNext28Days);

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(PlayGamesFixture))]
internal sealed partial class PlayGamesFixtureJson : JsonSerializerContext;
