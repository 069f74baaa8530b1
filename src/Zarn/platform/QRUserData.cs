using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Save;

namespace Zarn.Platform;

/// <summary>
/// The saved account record, in its least form: the player's names by origin and the trusted clock's offline
/// correction. No sign-in exists on desktop, so only the custom name is ever set.
/// </summary>
// Declared as the storage table gives it: a frequency of 0.01 without a kind truncates to a frame timer of 0,
// so a dirty record is written in every frame.
[Storage("User", "User.dat", Frequency = 0.01f, Contract = typeof(QRUserDataJson))]
public sealed class QRUserData : SaveObject, IGameLogic
{
    /// <summary>The provider's account record; none before the game logics are loaded.</summary>
    public static QRUserData? Instance => GameLogicProvider.Instance.GetLogic<QRUserData>();

    /// <summary>The name the player chose.</summary>
    public string? CustomName
    {
        get => GetProperty<string>(nameof(CustomName));
        set => SetProperty(nameof(CustomName), value);
    }

    /// <summary>The trusted clock's correction kept for offline use.</summary>
    public long UnbiasedTimeLocalOffset
    {
        get => GetProperty<long>(nameof(UnbiasedTimeLocalOffset));
        set => SetProperty(nameof(UnbiasedTimeLocalOffset), value);
    }

    /// <summary>The names the platform sign-ins gave; none on desktop.</summary>
    [JsonIgnore]
    public string? FacebookShortName { get; set; }

    [JsonIgnore]
    public string? GameCenterName { get; set; }

    [JsonIgnore]
    public string? GooglePlayName { get; set; }

    /// <summary>The country code found by geolocation; empty until known.</summary>
    [JsonIgnore]
    public string GeolocalizedCountry { get; set; } = string.Empty;

    /// <summary>The install attribution data; none until received.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, object?>? Install { get; set; }

    /// <summary>The custom name, else the first sign-in name that is set, else an empty text.</summary>
    public string GetPlayerName() => FirstSet(CustomName, FacebookShortName, GameCenterName, GooglePlayName);

    public void OnDataUpdated()
    {
    }

    private static string FirstSet(params string?[] names)
    {
        foreach (string? name in names)
        {
            if (!string.IsNullOrEmpty(name)) return name;
        }
        return string.Empty;
    }
}
